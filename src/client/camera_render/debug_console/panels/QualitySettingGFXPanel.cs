using Kiln;
using Kiln.Rendering;

/// <summary>Sets texture detail, dynamic range and anti-aliasing.</summary>
public sealed class QualitySettingGFXPanel() : BaseGFXPanel("品质设置")
{
    [FixedName]
    private static readonly string[] smaaQualityString = ["低", "中", "高"];
    private static readonly string[] AntialiasingNames = ["None", "FXAA", "SMAA"];

    [FixedName]
    private readonly int initScreenWidth = Math.Max(Screen.Width, Screen.Height);
    [FixedName]
    private readonly int initScreenHeight = Math.Min(Screen.Width, Screen.Height);
    [FixedName]
    private Camera? mainCamera;
    [FixedName]
    private int pixelWidthMax = 1920;
    [FixedName]
    private int pixelHeightMax = 1080;
    [FixedName]
    private int smaaQuality;

    private int WidthForHeight => Maths.RoundToInt((float)initScreenWidth / initScreenHeight * pixelHeightMax);
    private int HeightForWidth => Maths.RoundToInt((float)initScreenHeight / initScreenWidth * pixelWidthMax);

    public override void Init()
    {
        ForgetTypedTexts();
        mainCamera = Camera.Main;
        pixelWidthMax = WidthForHeight;
        smaaQuality = (int)(mainCamera?.AntialiasingQuality ?? default);
    }

    public override void DrawGUI()
    {
        var pipeline = RenderPipeline.Asset;
        GuiLayout.Label("贴图分辨率Full,HalfWidth,QuadWidth");
        if (ButtonRow("1", "1/2", "1/4", "1/8") is { } droppedLevels)
            QualitySettings.TextureMipLimit = droppedLevels;

        GuiLayout.Space(Gap);
        pipeline.SupportsHdr ^= GuiLayout.Button($"RpxAsset HDR:{pipeline.SupportsHdr}");
        GuiLayout.Space(Gap);
        DrawResolutionLimit();
        GuiLayout.Space(Gap + SmallGap);
        if (mainCamera.Exists())
            DrawAntialiasing(mainCamera);

        GuiLayout.Space(Gap);
        GuiLayout.Label($"MSAA级别:{pipeline.MsaaSampleCount}");
        if (ButtonRow("关闭", "2x", "4x", "8x") is { } doublings)
            pipeline.MsaaSampleCount = 1 << doublings;

        GuiLayout.Space(SmallGap);
        GuiLayout.Label($"Grading Mode:{pipeline.ColorGradingMode}");
        if (ButtonRow("LDR", "HDR") is { } grading)
            pipeline.ColorGradingMode = (ColorGradingMode)grading;
    }

    private void DrawResolutionLimit()
    {
        // Each field has a line of its own: side by side, at the console's width, the labels broke into single characters.
        if (Edit("分辨率上限-宽：", ref pixelWidthMax))
            pixelHeightMax = HeightForWidth;

        if (Edit("高: ", ref pixelHeightMax))
            pixelWidthMax = WidthForHeight;

        if (!GuiLayout.Button("确定切换"))
            return;

        SceneQualitySetting.SetPixelHeightMax(pixelHeightMax);
        SceneQualitySetting.SetResolutionQuality();
    }

    private bool Edit(string label, ref int pixels)
    {
        int before = pixels;
        pixels = (int)DrawNumberField(label, pixels);
        return pixels != before;
    }

    private void DrawAntialiasing(Camera camera)
    {
        // The mode stands above its buttons, which are too wide to share a line with it.
        GuiLayout.Label($"抗锯齿模式:{AntialiasingNames.ElementAtOrDefault((int)camera.Antialiasing)}");
        if (ButtonRow(AntialiasingNames) is { } mode)
            camera.Antialiasing = (AntialiasingMode)mode;

        if (camera.Antialiasing != AntialiasingMode.Smaa)
            return;

        GuiLayout.Label($"SMAA质量:{smaaQualityString[smaaQuality]}");
        int chosen = GuiLayout.Toolbar(smaaQuality, smaaQualityString);
        if (chosen != smaaQuality)
            camera.AntialiasingQuality = (AntialiasingQuality)(smaaQuality = chosen);
    }
}
