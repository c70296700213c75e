/*
 * Records where the object has been and hands those positions to the base class as the band's
 * path. OnLateFrame drops expired points and then adds the current position if the object has
 * moved far enough; GetPath reads the list backwards.
 */
namespace Kiln;

/// <summary>Draws a band behind its moving object; the start is at the object.</summary>
public sealed class TrailRenderer : RibbonRenderer
{
    private readonly List<(Vector3 Position, float LeftAt)> _points = [];

    /// <summary>Seconds until a part of the trail is gone.</summary>
    [Saved] public float Lifetime { get; set; } = 5;

    [Saved] public float MinVertexDistance { get; set; } = 0.1f;
    [Saved] public bool Emitting { get; set => Change(ref field, value); } = true;

    public int PositionCount => _points.Count;

    public void Clear()
    {
        _points.Clear();
        InvalidateBounds();
    }

    protected override void OnLateFrame()
    {
        int expired = 0;
        // Points are appended in time order, so the scan can stop at the first that is still
        // alive.
        while (expired < _points.Count && Time.ScaledTime - _points[expired].LeftAt > Lifetime)
            expired++;

        _points.RemoveRange(0, expired);
        var position = Transform.Position;
        if (Emitting && (_points.Count == 0 || Vector3.Distance(_points[^1].Position, position) >= MinVertexDistance))
            _points.Add((position, Time.ScaledTime));

        if (expired > 0)
            InvalidateBounds();
    }

    private protected override void GetPath(List<Vector3> path)
    {
        // The live position leads, so the band reaches the object between recorded points;
        // DistinctPoints drops it if it equals the newest one.
        if (Emitting)
            path.Add(Transform.Position);

        for (int i = _points.Count - 1; i >= 0; i--)
            path.Add(_points[i].Position);
    }
}
