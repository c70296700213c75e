/*
 * Drives the on-screen console through real clicks and key input: opening it from Lua, switching
 * panels, and typing into a number field. Input needs frames to be drawn before its effect can be
 * read, hence the steps after it.
 */
using Gearloft;
using Keystone.Testing;
using Kiln;

namespace Keystone.Tests;

public sealed class ConsoleTests : ClientTest
{
    [Fact]
    public void Scripts_toggle_the_console_and_every_panel_draws()
    {
        AddContent(GameDefines.UIAssets.GFXConsole, """{ "components": [{ "$type": "GFXConsole" }] }""");
        StartScriptGame();
        var camera = Add<Camera>();
        (camera.Tag, camera.Transform.Position, camera.Transform.EulerAngles) = (Camera.MainTag, Vector3.Up * 20, Vector3.Right * 45);
        camera.SceneObject.AddComponent<Swivelcam>().SetZoomParams([new() { posY = 5 }, new() { posY = 50 }]);
        Window.Size = new Vector2Int(2400, 1080);
        RunLua("CS.ProfilerGraph.GetInstance():ToggleConsole()");
        // The toggle returns before the console exists, so Instance may be read only after the
        // creation message.
        StepUntil(() => CountLogged("创建GFXConsole成功") == 1);
        Step(2);
        var console = BaseGFXConsole.Instance!;
        Near.Equal(475.2f, console.windowRect.Width);
        Assert.Equal(29, Gui.Skin.Button.FontSize);

        // Panel 1 comes twice and its change message must still count one, so choosing the current
        // panel again is no change.
        foreach (int panel in new[] { 1, 1, 2, 3, 4, 5, 6, 0 })
        {
            // Buttons lie three to a row, 145 apart and 62 down, with y counted from the bottom:
            // panel 5 is in column 2, row 1, at x + 360 and y = 988.
            Click(new Vector2(console.windowRect.x + 70 + panel % 3 * 145, 1080 - 30 - panel / 3 * 62));
            Step(2);
            Assert.Equal((panel, 1), (console.currPanelIdx, CountLogged($"变化了{panel}")));
        }

        RunLua("CS.ProfilerGraph.GetInstance():ToggleConsole()");
        Assert.False(console.IsActiveAndEnabled);
        Logged.AssertNoErrors();
    }

    [Fact]
    public void A_number_field_keeps_its_last_valid_number()
    {
        var (console, panel) = (Add<BaseGFXConsole>(), new NumberPanel());
        console.AddPanel(panel);
        Step(2);
        Click(new Vector2(Screen.Width - 12, Screen.Height - 95));
        // Typing extends the field's text, which starts as "1": "15" is 15, "15e" is no number and
        // keeps 15, "15e1" is 150, and "15e1x" keeps 150.
        foreach (var (typed, expected) in new[] { ("5", 15f), ("e", 15f), ("1", 150f), ("x", 150f) })
        {
            Input.Feed.Type(typed);
            Step(2);
            Assert.Equal(expected, panel.Number);
        }
    }

    private sealed class NumberPanel() : BaseGFXPanel("Number")
    {
        public float Number { get; private set; } = 1;

        public override void DrawGUI() => Number = DrawNumberField("n", Number);
    }
}
