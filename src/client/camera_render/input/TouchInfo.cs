using Kiln;

namespace Framework.Utils.KilnEx;

/// <summary>The payload of the screen-touch events: a finger, its place in pixels, and for a move how far it went.</summary>
[FixedName]
public struct TouchInfo(int pointerId, Vector2 pointerPos, Vector2 deltaPos)
{
    public int pointerId = pointerId;
    public Vector2 pointerPos = pointerPos;
    public Vector2 deltaPos = deltaPos;
}
