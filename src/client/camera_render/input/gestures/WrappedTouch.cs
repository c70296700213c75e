using Kiln;

namespace Gearloft;

/// <summary>A finger and its place on the screen, in pixels from the bottom left.</summary>
public sealed class WrappedTouch
{
    public Vector3 Position { get; set; }
    public int FingerId { get; set; } = -1;

    public static WrappedTouch FromTouch(Touch touch) => new() { Position = touch.Position, FingerId = touch.FingerId };
}
