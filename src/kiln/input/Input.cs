namespace Kiln;

/// <summary>This frame's input. The left mouse button is finger 0, and the wheel is a two-finger pinch unless it is over the UI.</summary>
public static class Input
{
    /// <summary>Where the window, or a test, puts what the user does. It shows from the next frame on.</summary>
    public static InputFeed Feed { get; internal set; } = new();

    public static int TouchCount => Feed.Touches.Count;

    /// <summary>A copy of the touch list; <see cref="GetTouch"/> reads it without one.</summary>
    public static Touch[] Touches => [.. Feed.Touches];

    /// <summary>In pixels from the bottom left.</summary>
    public static Vector2 MousePosition => Feed.MousePosition;

    /// <summary>The notches that the wheel turned over the UI; up and right are positive.</summary>
    public static Vector2 ScrollDelta => Feed.ScrollDelta;

    /// <summary>The text that was typed.</summary>
    public static string TypedText => string.Concat(Feed.Keystrokes.Select(stroke => stroke.Text));

    public static Touch GetTouch(int index) => Feed.Touches[index];

    /// <summary>Whether a UI that takes input covers a point of the screen.</summary>
    public static bool IsOverUi(Vector2 position) => Feed.IsClaimed(position);

    /// <summary>
    /// Whether a finger was over the UI as this frame began, whatever its click has closed since. False for a finger that is not in this
    /// frame's list, and for the wheel's, which lie far from the pointer.
    /// </summary>
    public static bool IsPointerOverUi(int fingerId) => Feed.FingersOverUi.Contains(fingerId);

    public static bool GetKey(KeyCode key) => Feed.KeysHeld.Contains(key);

    public static bool GetKeyDown(KeyCode key) => Feed.KeysPressed.Contains(key);

    public static bool GetKeyUp(KeyCode key) => Feed.KeysReleased.Contains(key);
}
