/*
 * Runs the game in this process and looks, at each stop of a scripted tour, for texts wider than
 * their boxes and tips under windows. The tour is Lua and the measuring is C#, and they hand over
 * through the Lua global tourAt: the script sets it to the name of a place and waits, Drive
 * measures and sets it back to nil, and the script goes on. Record hears the engine's log, which
 * tells when the game is ready and whether an error came. Findings collect in _overflows instead
 * of failing at once, so that one run reports them together after the game has ended.
 */
using System.Collections.Concurrent;
using Keystone.Servers;
using Keystone.Testing;
using Kiln;
using Kiln.UI;

namespace Keystone.Desktop.Tests;

/// <summary>The real game in this process, on an offscreen window, toured through every scene and window in every language.</summary>
public sealed class TextFitTests(PackedSample sample) : IClassFixture<PackedSample>, IDisposable
{
    // Opens each scene, then each window over it, in each language, and stops at each for the test to look. A scene's own pages
    // and tools are the buttons that lie straight on its node: the tabs of the widgets and the battles, and the world's buttons that
    // open the windows of placing. The store's buttons ask a question each, and the start's messages are shown one by one.
    private const string Tour = """
        local Dialog = require "UI.Dialog"
        local Locale = require "Common.Locale"
        local Registry = require "Registry"
        local Scenes = require "Game.Scenes"
        local Task = require "Common.Task"
        local UI = require "UI.UI"
        local Windows = require "UI.Windows"
        local Language = CS.Keystone.Localization.Language
        local localization = CS.GameEntry.Localization
        local Button = typeof(CS.Kiln.UI.Button)

        local function stop(place)
            for _ = 1, 3 do Task.NextFrame() end
            tourAt = place
            Task.WaitUntil(function() return tourAt == nil end)
        end

        -- In Arabic a row of a scene's buttons, such as its tabs, starts on the right: none stands right of the one before it.
        unmirrored = {}
        local function checkOrder(buttons, place)
            if localization.Language ~= Language.Arabic then return end
            for i = 2, #buttons do
                if buttons[i].Transform.Position.x > buttons[i - 1].Transform.Position.x + 1 then
                    unmirrored[#unmirrored + 1] = place .. ": button " .. i .. " stands right of button " .. (i - 1)
                end
            end
        end

        -- Presses each button on a node, and afterwards answers the messages that it asked and, unless told to keep them, closes
        -- the windows that it opened.
        local function press(node, place, keepWindows)
            local buttons = {}
            for i = 0, node.ChildCount - 1 do buttons[#buttons + 1] = node:GetChild(i):GetComponent(Button) end
            checkOrder(buttons, place)
            for i, button in ipairs(buttons) do
                button.OnClick:Invoke()
                stop(place .. ", button " .. i)
                for _ = 1, 3 do Dialog.Back() end
                if not keepWindows then Windows:DestroyAll() end
            end
        end

        Task.Run(function()
            for _, language in ipairs {Language.English, Language.German, Language.ChineseSimplified, Language.Arabic} do
                localization:SetLanguage(language)
                localization:LoadDictionary("Dialog")
                Locale.WaitForTexts()
                for _, scene in ipairs(Registry.scenes) do
                    Windows:DestroyAll()
                    Scenes.Open(scene.name)
                    Task.WaitUntil(Scenes.IsReady)
                    local at = tostring(language) .. ", " .. scene.name
                    stop(at)
                    press(UI.layers.scene:GetChild(0), at)
                    for _, window in ipairs(Registry.windows) do
                        Windows:OpenWindow(window.name)
                        stop(at .. ", window " .. window.name)
                        Windows:DestroyWindow(window.name)
                    end
                end
                Windows:OpenWindow("store")
                press(UI.layers.windows:GetChild(0):Find("Body"), tostring(language) .. ", store", true)
                Windows:DestroyAll()
                for _, key in ipairs {"error.content", "error.content.damaged", "error.content.space", "error.content.unwritable",
                        "error.server", "error.lost"} do
                    Dialog.Show(Locale.Text(key), Locale.Text("retry"), nil, {other = {Locale.Text("quit")}})
                    stop(tostring(language) .. ", " .. key)
                    Dialog.Back()
                end
            end
            tourAt = "done"
        end)
        """;

    private readonly TemporaryFolder _folder = new();
    private readonly StandInServers _servers = sample.Serve();
    /// <summary>
    /// Holds the misplaced tips and the Arabic rows out of order as well as the texts that are too
    /// wide. Each entry begins with its place or names it, so the same fault in two languages stays
    /// two entries.
    /// </summary>
    private readonly List<string> _overflows = [];
    /// <summary>
    /// Both queues are concurrent, so that Record may be called on another thread while Drive reads
    /// them.
    /// </summary>
    private readonly ConcurrentQueue<string> _errors = [];
    private readonly ConcurrentQueue<string> _log = [];

    public void Dispose()
    {
        _servers.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void No_text_is_wider_than_its_box_nor_a_tip_under_a_window_and_Arabic_rows_start_on_the_right()
    {
        ClientConfig.Current = _servers.Configure(new ClientConfig { BuiltInContent = sample.BuiltIn });
        var options = new LaunchOptions
        {
            Size = new Vector2Int(960, 540),
            DataFolder = _folder.PathOf("data"),
            Screenshot = _folder.PathOf("last.png"),

            // The tour takes a few thousand; a tour that stops halfway ends here, and fails for not having been done.
            Frames = 40_000,
        };

        // Subscribed before the game is made, since the start may already log errors. The event is
        // static, so without the unsubscribing in the finally block it would go on calling this
        // object after the test.
        EngineLog.MessageReceived += Record;
        try
        {
            // The game is disposed at the end of the try block, before the finally block runs, so
            // what it logs while closing is still recorded.
            using var game = new DesktopGame(options);
            game.Run(Drive);
        }
        finally
        {
            EngineLog.MessageReceived -= Record;
        }

        // Comes before the check of the findings, because a tour cut short by an error or by the
        // limit of frames may have found nothing only for not having looked. The end of the log
        // shows how far it came.
        Assert.True(_errors.IsEmpty && _done, string.Join('\n', _log.TakeLast(40)));
        Assert.True(_overflows.Count == 0, string.Join('\n', _overflows.Distinct()));
    }

    /// <summary>
    /// Set by Record from a line of the log. Drive does not touch Lua before that.
    /// </summary>
    private bool _ready;
    /// <summary>
    /// Keeps the script from being started a second time, which would set two tours going on the
    /// same tourAt.
    /// </summary>
    private bool _touring;
    /// <summary>
    /// True only if the script came to its end, which tells a finished tour from one that ran out
    /// of frames or was quit.
    /// </summary>
    private bool _done;

    /// <summary>
    /// Run calls this again and again, and each call takes at most one step of the exchange with
    /// the script, so the game goes on running between two stops.
    /// </summary>
    private void Drive()
    {
        // An error ends the run early. The next condition then returns, so nothing is measured in
        // a game that is quitting.
        if (!_errors.IsEmpty)
            Application.Quit();
        if (!_ready || Application.QuitRequested)
            return;

        var lua = GameEntry.Lua.Env!;
        if (!_touring)
        {
            // Returns while the tour still runs, since the script puts its loop in a task. The
            // globals tourAt and unmirrored stay in the Lua environment for the later calls.
            lua.DoString(Tour);
            _touring = true;
        }

        // While the script is still on its way to a place, tourAt is nil and comes back as null.
        // Null matches neither case, not even the string pattern, so that call does nothing.
        switch (lua.DoString("return tourAt")[0])
        {
            case "done":
                _done = true;
                // The doubled backslash leaves the escape for Lua to read, which joins the entries
                // with line breaks. An empty table gives an empty string, and the split then adds
                // no entries.
                var unmirrored = (string)lua.DoString("return table.concat(unmirrored, '\\n')")[0]!;
                _overflows.AddRange(unmirrored.Split('\n', StringSplitOptions.RemoveEmptyEntries));
                Application.Quit();
                break;
            case string place:
                Measure(place);
                // Only after measuring, because the script waits for nil before it closes the
                // window or opens the next one.
                lua.DoString("tourAt = nil");
                break;
        }
    }

    private void Measure(string place)
    {
        MeasureTexts(place);
        MeasureTips(place);
    }

    // The guide's hint and the news lie under the windows, and stand clear of every one that is open.
    private void MeasureTips(string place)
    {
        // Both layers are looked up by name at each stop, and each shown tip is compared with each
        // shown window.
        var layers = GameEntry.UIContainer;
        var (tips, windows) = (layers.Find("tips")!, layers.Find("windows")!);
        foreach (var tip in Shown(tips))
        {
            foreach (var window in Shown(windows))
            {
                if (tip.Overlaps(window))
                    _overflows.Add($"{place}: a tip at {tip} lies under a window at {window}");
            }
        }
    }

    /// <summary>
    /// Gives the boxes of a layer's direct children that are active and have a rectangle. They are
    /// in world coordinates, so boxes from two layers can be compared whatever their parents' own
    /// positions are.
    /// </summary>
    private static List<Rect> Shown(Transform layer)
    {
        var corners = new Vector3[4];
        var boxes = new List<Rect>();
        for (var i = 0; i < layer.ChildCount; i++)
        {
            if (layer.GetChild(i) is not RectTransform { SceneObject.ActiveInHierarchy: true } node)
                continue;
            // The array is filled anew for each child. Corner 0 serves as the lower left and
            // corner 2 as the upper right, and the two between them add nothing to an upright box.
            node.GetWorldCorners(corners);
            boxes.Add(Rect.MinMaxRect(corners[0].x, corners[0].y, corners[2].x, corners[2].y));
        }

        return boxes;
    }

    /// <summary>
    /// Compares the widest laid-out line of each shown text with the width of its box. Height is
    /// not looked at.
    /// </summary>
    private void MeasureTexts(string place)
    {
        foreach (var text in GameEntry.UIContainer.GetComponentsInChildren<TextBase>())
        {
            if (!text.IsActiveAndEnabled || text.Text.Length == 0)
                continue;

            // A text that scrolls inside a mask shows only what the mask lets through.
            if (text.GetComponentInParent<RectMask2D>() != null)
                continue;

            // Line widths are in the generator's pixels, so the box is multiplied by PixelsPerUnit
            // below: 100 units at 2 pixels each make a box of 200.
            var widest = 0f;
            foreach (var line in text.Generator.Lines)
                widest = Math.Max(widest, line.Width);

            // A pixel of rounding is not an overflow. A text cut to its box ends in dots past the cut.
            var box = text.RectTransform.Rect.Width * text.PixelsPerUnit;
            if (text is NewText { useTextWithEllipsis: true } && text.Text.EndsWith("...", StringComparison.Ordinal))
                box += text.LayoutGenerator.GetPreferredWidth("...", text.GetGenerationSettings());
            // With a box of 200, a line of 201 passes and one of 201.5 is reported. If the text
            // was cut and its dots are 12 wide, the limit is 213.
            if (widest > box + 1)
                _overflows.Add($"{place}: \"{text.Text}\" is {widest:0} pixels wide in a box of {box:0}");
        }
    }

    private void Record(string message, string stackTrace, LogType type)
    {
        // Queued before the checks below, so that a failing message is itself in the log that the
        // assertion prints.
        _log.Enqueue(message);
        if (message.StartsWith("Ready to play", StringComparison.Ordinal))
            _ready = true;
        // Warnings do not count, so they appear in the printed log without failing the test.
        if (type is LogType.Error or LogType.Exception or LogType.Assert)
            _errors.Enqueue(message);
    }
}
