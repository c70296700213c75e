namespace Kiln;

/// <summary>Draws a band through given points.</summary>
public sealed class LineRenderer : RibbonRenderer
{
    // The count moves within the buffer, which only grows: a march's line shortens and lengthens with every stretch of its route.
    private Vector3[] _points = [Vector3.Zero, Vector3.Forward];
    private int _count = 2;

    [Saved] public bool UseWorldSpace { get; set => Change(ref field, value); } = true;
    [Saved] public bool Loop { get; set; }

    /// <summary>Gives and takes a copy of all points.</summary>
    [Saved]
    public Vector3[] Positions
    {
        get => _points[.._count];
        set
        {
            _count = value.Length;
            Change(ref _points, [.. value]);
        }
    }

    /// <summary>Points that a larger count adds are at the origin.</summary>
    public int PositionCount
    {
        get => _count;
        set
        {
            var count = Math.Max(value, 0);
            if (count > _points.Length)
                Array.Resize(ref _points, Math.Max(count, 2 * _points.Length));
            if (count > _count)
                Array.Clear(_points, _count, count - _count);

            _count = count;
            InvalidateBounds();
        }
    }

    public Vector3 GetPosition(int index) => (uint)index < (uint)_count ? _points[index] : Vector3.Zero;

    /// <summary>A point beyond the count is ignored.</summary>
    public void SetPosition(int index, Vector3 position)
    {
        if ((uint)index < (uint)_count)
            Change(ref _points[index], position);
    }

    /// <summary>Points beyond the count are ignored.</summary>
    public void SetPositions(Vector3[] positions)
    {
        Array.Copy(positions, _points, Math.Min(positions.Length, _count));
        InvalidateBounds();
    }

    private protected override void GetPath(List<Vector3> path)
    {
        var toWorld = UseWorldSpace ? Matrix4x4.Identity : Transform.LocalToWorldMatrix;
        foreach (var point in _points.AsSpan(0, _count))
            path.Add(toWorld.MultiplyPoint3x4(point));

        if (Loop && path.Count > 2)
            path.Add(path[0]);
    }
}
