namespace Kiln;

/// <summary>Draws a band through given points.</summary>
public sealed class LineRenderer : RibbonRenderer
{
    private Vector3[] _points = [Vector3.Zero, Vector3.Forward];

    [Saved] public bool UseWorldSpace { get; set => Change(ref field, value); } = true;
    [Saved] public bool Loop { get; set; }

    /// <summary>Gives and takes a copy of all points.</summary>
    [Saved]
    public Vector3[] Positions
    {
        get => [.. _points];
        set => Change(ref _points, [.. value]);
    }

    public int PositionCount
    {
        get => _points.Length;
        set
        {
            Array.Resize(ref _points, Math.Max(value, 0));
            InvalidateBounds();
        }
    }

    public Vector3 GetPosition(int index) => (uint)index < (uint)_points.Length ? _points[index] : Vector3.Zero;

    /// <summary>A point beyond the count is ignored.</summary>
    public void SetPosition(int index, Vector3 position)
    {
        if ((uint)index < (uint)_points.Length)
            Change(ref _points[index], position);
    }

    /// <summary>Points beyond the count are ignored.</summary>
    public void SetPositions(Vector3[] positions)
    {
        Array.Copy(positions, _points, Math.Min(positions.Length, _points.Length));
        InvalidateBounds();
    }

    private protected override void GetPath(List<Vector3> path)
    {
        var toWorld = UseWorldSpace ? Matrix4x4.Identity : Transform.LocalToWorldMatrix;
        foreach (var point in _points)
            path.Add(toWorld.MultiplyPoint3x4(point));

        if (Loop && path.Count > 2)
            path.Add(path[0]);
    }
}
