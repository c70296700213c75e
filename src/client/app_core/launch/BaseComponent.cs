/*
 * Holds the client's basic run settings and passes them to the engine through its property
 * setters. OnWake assigns each saved field to its own property, which is what makes the saved
 * values take effect. Pausing is simply a game speed of 0, with the earlier speed remembered for
 * ResumeGame. The UI cameras are placed on waking, and again at each screen resize and pause
 * change.
 */
using Kiln;

/// <summary>Sits on the framework object: sets the frame rate, game speed, sleep and orientation, and places the UI cameras.</summary>
public sealed class BaseComponent : KeystoneComponent
{
    private const float UICameraDepth = 10;

    private static readonly string[] UICameraPaths = ["UI/BlurCamera", "UI/UICamera"];

    [Saved] private int m_FrameRate = 50;
    [Saved] private float m_GameSpeed = 1;
    [Saved] private bool m_RunInBackground = true;
    [Saved] private bool m_NeverSleep = true;
    /// <summary>
    /// OnWake does not push this one anywhere; ApplicationLaunch reads it when it starts the script
    /// game.
    /// </summary>
    [Saved] private bool m_UsePtrForLua;

    [FixedName]
    private float m_GameSpeedBeforePause = 1;
    [FixedName]
    private int m_ScreenWidth;
    [FixedName]
    private int m_ScreenHeight;

    public int FrameRate
    {
        get => m_FrameRate;
        set => Application.TargetFrameRate = m_FrameRate = value;
    }

    public float GameSpeed
    {
        get => m_GameSpeed;
        // Negative speeds become 0, which counts as paused.
        set => Time.TimeScale = m_GameSpeed = Math.Max(value, 0);
    }

    public bool IsGamePaused => m_GameSpeed <= 0;

    public bool IsNormalGameSpeed => m_GameSpeed == 1;

    public bool RunInBackground
    {
        get => m_RunInBackground;
        set => Application.RunInBackground = m_RunInBackground = value;
    }

    public bool NeverSleep
    {
        get => m_NeverSleep;
        set
        {
            m_NeverSleep = value;
            Screen.SleepTimeout = value ? Screen.NeverSleep : Screen.SystemSleepSetting;
        }
    }

    /// <summary>Whether script text reaches the interpreter by address rather than as a copy.</summary>
    public bool UsePtrForLua
    {
        get => m_UsePtrForLua;
        set => m_UsePtrForLua = value;
    }

    public void PauseGame()
    {
        // Without this check a second pause would store 0 as the earlier speed, and ResumeGame
        // could not restart the game.
        if (IsGamePaused)
            return;

        m_GameSpeedBeforePause = GameSpeed;
        GameSpeed = 0;
    }

    public void ResumeGame()
    {
        if (IsGamePaused)
            GameSpeed = m_GameSpeedBeforePause;
    }

    /// <summary>
    /// This also ends a pause. From speed 2, pausing and then calling this leaves the speed at 1,
    /// and a later ResumeGame changes nothing.
    /// </summary>
    public void ResetNormalGameSpeed()
    {
        if (!IsNormalGameSpeed)
            GameSpeed = 1;
    }

    /// <summary>Places the UI cameras so that one world unit is one pixel.</summary>
    public void SetUICamera()
    {
        (m_ScreenWidth, m_ScreenHeight) = (Screen.Width, Screen.Height);
        foreach (var path in UICameraPaths)
        {
            if (Transform.Find(path) is not { } node)
                continue;

            // On a 1920 by 1080 screen this is (960, 540, 10), with an orthographic size of 540,
            // half the height. The halves are whole-number divisions, so an odd size loses half a
            // pixel.
            node.Position = new Vector3(m_ScreenWidth / 2, m_ScreenHeight / 2, UICameraDepth);
            node.GetComponent<Camera>()?.OrthographicSize = m_ScreenHeight / 2;
        }
    }

    protected override void OnWake()
    {
        base.OnWake();
        Screen.Orientation = ScreenOrientation.AutoRotation;
        Screen.AutorotateToPortrait = Screen.AutorotateToPortraitUpsideDown = false;
        Screen.AutorotateToLandscapeLeft = Screen.AutorotateToLandscapeRight = true;
        FrameRate = m_FrameRate;
        GameSpeed = m_GameSpeed;
        RunInBackground = m_RunInBackground;
        NeverSleep = m_NeverSleep;
        SetUICamera();
        // OnDestroy must remove this handler, or a resize would still call into the destroyed
        // component.
        Screen.Resized += SetUICamera;
    }

    /// <summary>
    /// Runs both on pausing and on returning, since the argument is ignored.
    /// </summary>
    protected override void OnPause(bool paused) => SetUICamera();

    protected override void OnDestroy() => Screen.Resized -= SetUICamera;
}
