namespace Kiln;

/// <summary>A sector with its point at its object.</summary>
public sealed class ArcRegion : AreaRegion
{
    [Saved] public float Radius { get; set; } = 1;

    /// <summary>How wide the sector opens, in degrees.</summary>
    [Saved] public float Arc { get; set; } = 90;

    private protected override bool Covers(Vector2 point) =>
        point.SqrMagnitude <= Radius * Radius
        && (point == Vector2.Zero || MathF.Abs(Maths.Atan2(point.x, point.y) * Maths.Rad2Deg) <= Maths.Clamp(Arc, 0, 360) / 2);

    private protected override void Trace(List<Vector3> outline, float part)
    {
        outline.Add(Vector3.Zero);
        TraceArc(outline, Radius * part, Maths.Clamp(Arc, 0, 360));
    }
}
