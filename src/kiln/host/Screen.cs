namespace Kiln;

/// <summary>The area that the engine draws in, in pixels. The orientation and sleep settings are stored only.</summary>
public static class Screen
{
    public const int NeverSleep = -1;
    public const int SystemSleepSetting = -2;

    private const ScreenOrientation DefaultOrientation = ScreenOrientation.LandscapeLeft;

    /// <summary>Raised at the start of the first frame that has the new size.</summary>
    public static event Action? Resized;

    public static int Width { get; private set; } = HeadlessWindow.DefaultSize.x;

    public static int Height { get; private set; } = HeadlessWindow.DefaultSize.y;

    public static Vector2 Size => new(Width, Height);

    /// <summary>The part that nothing covers, which on a desktop is all of it.</summary>
    public static Rect SafeArea => new(0, 0, Width, Height);

    public static float Dpi => 96;

    public static ScreenOrientation Orientation { get; set; } = DefaultOrientation;

    public static bool AutorotateToPortrait { get; set; }

    public static bool AutorotateToPortraitUpsideDown { get; set; }

    public static bool AutorotateToLandscapeLeft { get; set; }

    public static bool AutorotateToLandscapeRight { get; set; }

    /// <summary>Seconds, <see cref="NeverSleep"/> or <see cref="SystemSleepSetting"/>.</summary>
    public static int SleepTimeout { get; set; } = SystemSleepSetting;

    /// <summary>Asks the window for another size, which shows in a later frame.</summary>
    public static void SetResolution(int width, int height) => Engine.Options.Window.Size = new(Math.Max(width, 1), Math.Max(height, 1));

    /// <summary>Forgets what the last run stored and listened for, and takes the window's size.</summary>
    internal static void Begin()
    {
        Resized = null;
        Orientation = DefaultOrientation;
        AutorotateToPortrait = AutorotateToPortraitUpsideDown = AutorotateToLandscapeLeft = AutorotateToLandscapeRight = false;
        SleepTimeout = SystemSleepSetting;
        FollowWindow();
    }

    internal static void FollowWindow()
    {
        var size = Engine.Options.Window.Size;
        if (size.x <= 0 || size.y <= 0 || (size.x == Width && size.y == Height))
            return;

        (Width, Height) = (size.x, size.y);
        Resized.InvokeEach();
    }
}
