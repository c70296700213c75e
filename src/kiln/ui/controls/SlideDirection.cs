namespace Kiln.UI;

/// <summary>The way a slider's or scroll bar's handle moves as the value grows.</summary>
public enum SlideDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}
