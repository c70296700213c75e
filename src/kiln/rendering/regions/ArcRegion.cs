namespace Kiln;

/// <summary>A sector with its point at its object.</summary>
public sealed class ArcRegion : AreaRegion
{
    [Saved] public float Radius { get; set; } = 1;

    /// <summary>How wide the sector opens, in degrees.</summary>
    [Saved] public float Arc { get; set; } = 90;

    private protected override void Trace(List<Vector3> outline, float part)
    {
        outline.Add(Vector3.Zero);
        TraceArc(outline, Radius * part, Maths.Clamp(Arc, 0, 360));
    }
}
