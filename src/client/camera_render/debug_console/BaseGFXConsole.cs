/*
 * Draws the console anew in each OnGui call: it scales the skin, draws the buttons and, while
 * bShowConsole is set, opens a window with a grid of panel names above the current panel.
 * Subclasses add their panels in Initialize, which OnWake calls, and react to the window through
 * OnShowConsole and OnHideConsole. currPanelIdx indexes both panelList and the names, so the two
 * must keep the same order.
 */
using Kiln;

/// <summary>A developer's console over the running game: a column of buttons, and a window that shows one panel at a time.</summary>
[FixedName]
public class BaseGFXConsole : Behaviour
{
    /// <summary>The console created last.</summary>
    public static BaseGFXConsole? Instance;

    public bool bShowConsole = true;

    [FixedName]
    internal readonly List<BaseGFXPanel> panelList = [];
    [FixedName]
    internal int currPanelIdx;
    [FixedName]
    internal Rect windowRect;

    private const float DesignHeight = 750;
    [FixedName]
    private const float fixedWidth = 330;
    private const float ButtonsLeft = 300;
    private const int HeadColumns = 3;

    /// <summary>
    /// Null means that the names are out of date; DrawWindow then rebuilds them from the panels.
    /// </summary>
    [FixedName]
    private string[]? panelNameArr;
    [FixedName]
    private Vector2 scrollPosi;
    [FixedName]
    private float resFactor = 1;
    /// <summary>
    /// Makes OnShowConsole run on the first drawing too, when the window is open without having
    /// been toggled.
    /// </summary>
    [FixedName]
    private bool firstShow = true;

    public void AddPanel(BaseGFXPanel panel)
    {
        panelList.Add(panel);
        panelNameArr = null;
        panel.Init();
    }

    protected virtual void Initialize()
    {
    }

    /// <summary>
    /// Can run twice for one opening, from the toggle and from the first drawing, so an override
    /// has to bear a repeat.
    /// </summary>
    protected virtual void OnShowConsole()
    {
    }

    protected virtual void OnHideConsole()
    {
    }

    protected override void OnWake()
    {
        Instance = this;
        Initialize();
    }

    protected override void OnGui()
    {
        // On a screen 1500 high the factor is 2, and a side button of 150 by 80 is drawn as 300 by
        // 160.
        resFactor = Screen.Height / DesignHeight;
        EnlargeSkin(Gui.Skin, size: resFactor * 40, fontSize: Maths.CeilToInt(resFactor * 20));
        DrawButtons();
        if (!bShowConsole)
            return;

        float width = fixedWidth * resFactor;
        // The rectangle is computed afresh each time, which keeps the window at the right edge
        // when the screen size changes.
        windowRect = Gui.Window(0, new Rect(Screen.Width - width, 0, width, Screen.Height), DrawWindow, "");
        if (firstShow)
            OnShowConsole();

        firstShow = false;
    }

    // The console goes back to a pool when it is closed, and must neither leave its background up nor come back without it.
    protected override void OnDisable()
    {
        OnHideConsole();
        firstShow = true;
    }

    private static void EnlargeSkin(GuiSkin skin, float size, int fontSize)
    {
        skin.Button.FontSize = skin.Label.FontSize = skin.TextField.FontSize = skin.Toggle.FontSize = fontSize;
        skin.Button.FixedHeight = skin.TextField.FixedHeight = skin.Toggle.FixedHeight = skin.HorizontalSlider.FixedHeight = size;
        skin.HorizontalSliderThumb.FixedWidth = skin.HorizontalSliderThumb.FixedHeight = size;
        skin.VerticalScrollbar.FixedWidth = skin.VerticalScrollbarThumb.FixedWidth = skin.VerticalScrollbarThumb.FixedHeight = size;
    }

    private static void CollectGarbage()
    {
        // Lua goes first, since what it releases may be all that keeps some managed objects alive
        // until the last step.
        GameEntry.Lua.Env?.FullGc();
        GameEntry.Resource.CollectGarbage();
        GC.Collect();
    }

    private void DrawButtons()
    {
        if (SideButton(-200, "渲染控制台"))
            ToggleWindow();

        SideButton(-100, "Login");
        if (SideButton(0, "GC Collect"))
            CollectGarbage();

        if (SideButton(100, "Debug Cache"))
            GameEntry.Resource.DebugOutput();

        if (SideButton(200, "LoadCount"))
            GameEntry.Resource.DebugLoadCount();
    }

    /// <summary>
    /// The offset counts from the middle of the screen and is scaled like the button, so steps of
    /// 100 leave gaps of 20 between buttons 80 high.
    /// </summary>
    private bool SideButton(float offset, string label) =>
        Gui.Button(new Rect(ButtonsLeft, Screen.Height / 2f + resFactor * offset, resFactor * 150, resFactor * 80), label);

    private void ToggleWindow()
    {
        bShowConsole = !bShowConsole;
        if (bShowConsole)
            OnShowConsole();
        else
            OnHideConsole();
    }

    private void DrawWindow([Ignored] int id)
    {
        scrollPosi = GuiLayout.BeginScrollView(scrollPosi);
        int chosen = GuiLayout.SelectionGrid(currPanelIdx, panelNameArr ??= [.. panelList.Select(panel => panel.name)], HeadColumns);
        // Init runs only on a change, so clicking the current panel's name does not set it up
        // again.
        if (chosen != currPanelIdx)
        {
            currPanelIdx = chosen;
            panelList[chosen].Init();
            EngineLog.Info($"变化了{chosen}");
        }

        GuiLayout.Space(BaseGFXPanel.Gap);
        // With no panels the index finds nothing, and the window shows no page.
        panelList.ElementAtOrDefault(currPanelIdx)?.DrawGUI();
        GuiLayout.EndScrollView();
    }
}
