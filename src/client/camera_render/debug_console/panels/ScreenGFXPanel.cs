using Kiln;
using Kiln.Rendering;

/// <summary>Sets the render scale, the resolution and the frame rate.</summary>
public sealed class ScreenGFXPanel() : BaseGFXPanel("屏幕")
{
    private const float SmallestScale = 0.25f;

    [FixedName]
    private readonly int initScreenWidth = Math.Max(Screen.Width, Screen.Height);
    [FixedName]
    private readonly int initScreenHeight = Math.Min(Screen.Width, Screen.Height);
    [FixedName]
    private float rpxResolutionScale = 1;
    [FixedName]
    private float fullResolutionScale = 1;
    [FixedName]
    private int targetFramerate = Application.TargetFrameRate;

    public override void Init() => rpxResolutionScale = RenderPipeline.Asset.RenderScale;

    public override void DrawGUI()
    {
        var scaled = (Camera.Main is { } camera ? new Vector2(camera.PixelWidth, camera.PixelHeight) : default) * rpxResolutionScale;
        GuiLayout.Label($"原始屏幕分辨率:{initScreenWidth} {initScreenHeight}");
        GuiLayout.Label($"Rpx主相机分辨率:{(int)scaled.x} {(int)scaled.y}");
        rpxResolutionScale = DrawSlider("Rpx主相机缩放", rpxResolutionScale, SmallestScale, 1);
        if (GuiLayout.Button("确定切换"))
            RenderPipeline.Asset.RenderScale = rpxResolutionScale;

        GuiLayout.Space(Gap);
        fullResolutionScale = DrawSlider("总屏幕缩放", fullResolutionScale, SmallestScale, 1);
        if (GuiLayout.Button("确定切换"))
            Screen.SetResolution((int)(fullResolutionScale * initScreenWidth), (int)(fullResolutionScale * initScreenHeight));

        GuiLayout.Space(Gap);
        GuiLayout.Label($"帧频:{Application.TargetFrameRate}");
        targetFramerate = (int)GuiLayout.HorizontalSlider(targetFramerate, 5, 60);
        if (Gui.Changed)
            Application.TargetFrameRate = targetFramerate;

        GuiLayout.Space(Gap);
    }
}
