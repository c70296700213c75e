namespace Kiln.Rendering;

/// <summary>A texture, target, mesh or program on a graphics device.</summary>
public class GpuResource
{
    private readonly GpuResourceSet _set;
    private WeakReference? _owner;
    private string? _ownerKind;

    public GpuResource(GpuResourceSet set)
    {
        _set = set;
        set.Add(this);
    }

    public bool IsReleased { get; private set; }

    internal bool IsAbandoned => _owner is { IsAlive: false };

    /// <summary>The object whose copy on the device this is, while it lives; null for a program.</summary>
    internal object? Owner => _owner?.Target;

    /// <summary>What the resource is for: its owner's type, as Texture2D or Mesh; else "program", or "unowned".</summary>
    internal string Kind => _ownerKind ?? (this is GpuProgram ? "program" : "unowned");

    public void Release()
    {
        if (IsReleased)
            return;

        IsReleased = true;
        _set.Remove(this);
        Delete();
        NativeHeap.NoteFreed();
    }

    /// <summary>Lets the resource be swept up should its owner be collected without having been destroyed.</summary>
    internal GpuResource OwnedBy(object owner)
    {
        (_owner, _ownerKind) = (new WeakReference(owner), owner.GetType().Name);
        return this;
    }

    protected virtual void Delete()
    {
    }
}
