namespace Kiln;

/// <summary>What a touch was made from.</summary>
public enum TouchSource
{
    Finger,
    Mouse,
    Wheel,
}
