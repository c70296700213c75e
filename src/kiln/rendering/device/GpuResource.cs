namespace Kiln.Rendering;

/// <summary>A texture, target, mesh or program on a graphics device.</summary>
public class GpuResource
{
    private readonly GpuResourceSet _set;
    private WeakReference? _owner;

    public GpuResource(GpuResourceSet set)
    {
        _set = set;
        set.Add(this);
    }

    public bool IsReleased { get; private set; }

    internal bool IsAbandoned => _owner is { IsAlive: false };

    public void Release()
    {
        if (IsReleased)
            return;

        IsReleased = true;
        _set.Remove(this);
        Delete();
    }

    /// <summary>Lets the resource be swept up should its owner be collected without having been destroyed.</summary>
    internal GpuResource OwnedBy(object owner)
    {
        _owner = new WeakReference(owner);
        return this;
    }

    protected virtual void Delete()
    {
    }
}
