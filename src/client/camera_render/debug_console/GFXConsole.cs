/*
 * Fills the console with its panels, in the order in which the grid lists them, and shows and
 * hides the profiler graph's background together with the window.
 */
using Kiln;

/// <summary>The graphics console with its seven panels.</summary>
public sealed class GFXConsole : BaseGFXConsole
{
    private SceneObject? _gfxBg;

    protected override void Initialize()
    {
        AddPanel(new PostProcessGFXPanel());
        AddPanel(new ScreenGFXPanel());
        AddPanel(new ShaderGFXPanel());
        AddPanel(new QualitySettingGFXPanel());
        AddPanel(new CameraGFXPanel());
        AddPanel(new SceneViewerGFXPanel());
        AddPanel(new ProfilerGFXPanel());
        _gfxBg = ProfilerGraph.FindBackground();
        _gfxBg?.Transform.SetAsLastSibling();
    }

    /// <summary>
    /// Does nothing if no background was found.
    /// </summary>
    protected override void OnShowConsole() => _gfxBg.OrNull()?.SetActive(true);

    protected override void OnHideConsole() => _gfxBg.OrNull()?.SetActive(false);
}
