/*
 * Traces 49 points, 360 / 7.5 steps and one more to close the ring, and tests points by squared
 * distance.
 */
namespace Kiln;

/// <summary>A round area about its object.</summary>
public sealed class CircleRegion : AreaRegion
{
    [Saved] public float Radius { get; set; } = 1;

    private protected override bool Covers(Vector2 point) => point.SqrMagnitude <= Radius * Radius;

    private protected override void Trace(List<Vector3> outline, float part) => TraceArc(outline, Radius * part, 360);
}
