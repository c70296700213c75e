namespace Kiln.UI;

/// <summary>The stages of a canvas rebuild, in their order.</summary>
public enum CanvasUpdate
{
    Prelayout,
    Layout,
    PostLayout,
    PreRender,
}
