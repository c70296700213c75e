using Kiln.Rendering;

namespace Kiln;

/// <summary>A ball around something.</summary>
public record struct BoundingSphere(Vector3 Position, float Radius);

/// <summary>A sphere came into view, left it, or moved to another distance band.</summary>
public readonly record struct CullingGroupEvent(int Index, bool IsVisible, bool WasVisible, int CurrentDistance, int PreviousDistance);

/// <summary>Watches the caller's array of spheres whenever a camera draws, and reports the ones whose state changed.</summary>
public sealed class CullingGroup : IDisposable
{
    private readonly RenderModule _module = RenderModule.Current;
    private BoundingSphere[] _spheres = [];
    private (bool Visible, int Band)[] _states = [];
    private float[] _distances = [];
    private int _count;

    public CullingGroup() => _module.CullingGroups.Add(this);

    public Camera? TargetCamera { get; set; }

    /// <summary>Where distances are measured from; the camera when null.</summary>
    public Transform? DistanceReference { get; set; }

    public Action<CullingGroupEvent>? StateChanged { get; set; }

    /// <summary>The array is read as it is at each frame, not copied. All of it counts until a count is set.</summary>
    public void SetBoundingSpheres(BoundingSphere[]? spheres)
    {
        _spheres = spheres ?? [];
        _count = _spheres.Length;
        Array.Resize(ref _states, _count);
    }

    public void SetBoundingSphereCount(int count)
    {
        _count = Math.Clamp(count, 0, _spheres.Length);
        _states.AsSpan(_count).Clear();
    }

    /// <summary>The outer edges of the distance bands, ascending. A sphere beyond the last is invisible.</summary>
    public void SetBoundingDistances(float[] distances) => _distances = [.. distances];

    /// <summary>Moves the last sphere, with what was last reported of it, into a slot that has become free.</summary>
    public void EraseSwapBack(int index)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)index, (uint)_count);
        (_spheres[index], _states[index]) = (_spheres[_count - 1], _states[_count - 1]);
        SetBoundingSphereCount(_count - 1);
    }

    public bool IsVisible(int index) => _states[index].Visible;

    public int GetDistance(int index) => _states[index].Band;

    public void Dispose()
    {
        _module.CullingGroups.Remove(this);
        _count = 0;
    }

    internal void Update(Camera camera, ReadOnlySpan<Plane> frustum)
    {
        var origin = (DistanceReference.Exists() ? DistanceReference : camera.Transform).Position;
        for (int i = 0; i < _count; i++)
        {
            int band = BandAt(Vector3.Distance(origin, _spheres[i].Position) - _spheres[i].Radius);
            bool visible = (band < _distances.Length || band == 0) && Frustum.Intersects(frustum, _spheres[i]);
            var before = _states[i];
            _states[i] = (visible, band);
            if (before != (visible, band))
                Report(new CullingGroupEvent(i, visible, before.Visible, band, before.Band));
        }
    }

    private int BandAt(float distance)
    {
        int band = 0;
        while (band < _distances.Length && distance > _distances[band])
            band++;

        return band;
    }

    private void Report(CullingGroupEvent change)
    {
        try
        {
            StateChanged?.Invoke(change);
        }
        catch (Exception error)
        {
            EngineLog.Exception(error);
        }
    }
}
