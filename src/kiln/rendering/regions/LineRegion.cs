/*
 * Tests and traces a rectangle centred on the forward axis, with its near edge at the object.
 */
namespace Kiln;

/// <summary>A strip that runs out from its object.</summary>
public sealed class LineRegion : AreaRegion
{
    [Saved] public float Length { get; set; } = 4;
    [Saved] public float Width { get; set; } = 1;

    private protected override bool Covers(Vector2 point) => MathF.Abs(point.x) <= Width / 2 && point.y >= 0 && point.y <= Length;

    private protected override void Trace(List<Vector3> outline, float part)
    {
        // The part scales the length alone: at 0.5 a strip 4 long and 1 wide is 2 by 1.
        var (side, end) = (Vector3.Right * (Width / 2), Vector3.Forward * (Length * part));
        outline.AddRange(-side, end - side, end + side, side);
    }
}
