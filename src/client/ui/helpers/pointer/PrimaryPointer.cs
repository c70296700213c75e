/*
 * Reads the first touch afresh on each call and keeps no state; Position gives the mouse's place
 * when there is no touch.
 */
using Kiln;

namespace Keystone;

/// <summary>The mouse's left button, or the first finger.</summary>
internal static class PrimaryPointer
{
    public static bool IsDown => Input.TouchCount > 0 && Input.GetTouch(0).Phase is not (TouchPhase.Ended or TouchPhase.Canceled);

    public static bool WasJustPressed => Input.TouchCount > 0 && Input.GetTouch(0).Phase == TouchPhase.Began;

    public static Vector2 Position => Input.TouchCount > 0 ? Input.GetTouch(0).Position : Input.MousePosition;
}
