using Kiln;

/// <summary>Keeps a panel inside the part of the screen that a notch leaves free.</summary>
[Requires(typeof(RectTransform))]
public sealed class ScreenSafeArea : Behaviour
{
    private const int NotchSides = 4;

    [FixedName]
    private Rect LastSafeArea;
    [FixedName]
    private float ScreenWidth;
    [FixedName]
    private float ScreenHeight;

    private RectTransform Panel => (RectTransform)Transform;

    /// <summary>In pixels: the whole height, and the width less half of the inset on each side.</summary>
    public static Rect GetSafeArea()
    {
        var inset = GameEntry.Sdk?.AndroidScreenNotch.Split(';') is { Length: >= NotchSides } sides
            ? sides.Take(NotchSides).Max(side => side.ToFloat())
            : Screen.SafeArea.x;
        return new Rect(inset / 2, 0, Screen.Width - inset, Screen.Height);
    }

    protected override void OnWake() => Refresh();

    protected override void OnFrame()
    {
        if (Screen.Width != ScreenWidth || Screen.Height != ScreenHeight)
            Refresh();
    }

    private void Refresh()
    {
        (ScreenWidth, ScreenHeight) = (Screen.Width, Screen.Height);
        var area = GetSafeArea();
        if (area == LastSafeArea)
            return;

        LastSafeArea = area;
        Panel.AnchorMin = new Vector2(area.XMin / ScreenWidth, area.YMin / ScreenHeight);
        Panel.AnchorMax = new Vector2(area.XMax / ScreenWidth, area.YMax / ScreenHeight);
    }
}
