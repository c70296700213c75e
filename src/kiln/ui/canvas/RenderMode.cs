namespace Kiln.UI;

/// <summary>Where a root canvas is drawn.</summary>
public enum RenderMode
{
    ScreenSpaceOverlay,
    ScreenSpaceCamera,
    WorldSpace,
}
