/*
 * Holds no state: each property asks Input again when it is read, so a kept WrappedTouch does not
 * follow its finger.
 */
using Kiln;

namespace Gearloft;

/// <summary>The current touches, as the scripts read them.</summary>
public sealed class TouchWrapper
{
    public static int TouchCount => Input.TouchCount;
    public static bool IsFingerDown => TouchCount > 0;
    public static WrappedTouch? Touch0 => IsFingerDown ? WrappedTouch.FromTouch(Input.GetTouch(0)) : null;

    /// <summary>A new list on every read.</summary>
    public static List<WrappedTouch> Touches => [.. Enumerable.Range(0, TouchCount).Select(i => WrappedTouch.FromTouch(Input.GetTouch(i)))];

    public static Vector2 AverageTouchPos
    {
        get
        {
            var sum = Vector2.Zero;
            for (int i = 0; i < TouchCount; i++)
                sum += Input.GetTouch(i).Position;
            // With no finger down the sum is still zero and is returned undivided, as the count
            // would be 0.
            return IsFingerDown ? sum / TouchCount : sum;
        }
    }
}
