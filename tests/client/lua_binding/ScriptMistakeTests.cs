/*
 * Runs faulty or extreme Lua statements against a started script game and checks what the scripts
 * get back. Wrong calls must raise a LuaException with an exact message, excessive values must
 * come back limited, and attempts to start the client again or to close the interpreter must be
 * refused while the running one carries on. State passes from one RunLua call to the next through
 * Lua globals, so what a later chunk reads must not be declared local.
 */
using Tarn;

namespace Keystone.Tests;

/// <summary>Mistakes that scripts make through the client's own wraps, and values that would hang the client or take its memory.</summary>
public sealed class ScriptMistakeTests : ClientTest
{
    /// <summary>
    /// Leaves o and label as globals, and ends in a space so that a statement can follow in the
    /// same chunk.
    /// </summary>
    private const string Setup = "o = CS.Kiln.SceneObject('Body') label = o:AddComponent(CS.Kiln.UI.Text.UnderlyingSystemType) ";

    [Theory]
    [InlineData("label.FontSize = 'huge'", "Kiln.UI.Text.FontSize needs a number, got the text \"huge\"")]
    [InlineData("label.Text = {1, 2}", "Kiln.UI.TextBase.Text needs a text, got a table")]
    [InlineData("o.Layer = 'huge'", "Kiln.SceneObject.Layer needs a number, got the text \"huge\"")]
    [InlineData(
        "CS.Kiln.Layers:NameToLayer('UI')",
        "argument 1 of Kiln.Layers.NameToLayer needs a text, got the class Kiln.Layers: call it with a dot, as Kiln.Layers.NameToLayer(...), not with a colon")]
    [InlineData(
        "o.Transform.SetAsLastSibling()",
        "Kiln.Transform.SetAsLastSibling needs its object: call it with a colon, as object:SetAsLastSibling(...), not with a dot (got nothing)")]
    [InlineData("o.Transform:TransformPoint()", "argument 1 of Kiln.Transform.TransformPoint needs a Kiln.Vector3, got nothing")]
    [InlineData("local v = CS.Kiln.Vector3(3, 4, 0) v.Magnitude = 1", "cannot set Magnitude, it is read-only")]
    public void A_mistake_is_one_sentence_with_the_member_and_the_line(string statement, string error)
    {
        StartScriptGame();
        RunLua(Setup);

        var raised = Assert.Throws<LuaException>(() => RunLua($"\n{statement}"));
        Assert.Equal($"[string \"chunk\"]:2: {error}", raised.Message.Split('\n')[0]);
    }

    /// <summary>
    /// The expected texts follow Lua's number formats: "100.0" is a float, "1024" an integer. In
    /// the last row 2^20 = 1048576 digits go in and 1398101 characters come out, 349525 more, which
    /// is 1048575 / 3.
    /// </summary>
    [Theory]
    [InlineData("CS.Kiln.Time.TimeScale = 1e9", "CS.Kiln.Time.TimeScale", "100.0")]
    [InlineData("CS.Kiln.Time.TimeScale = math.huge", "CS.Kiln.Time.TimeScale", "100.0")]
    [InlineData("c = o:AddComponent(typeof(CS.CircleImage)) c.fillPercent = math.huge c.segements = 2^31 - 1", "c.fillPercent, c.segements", "1.0|1024")]
    [InlineData(
        "p = o:AddComponent(typeof(CS.Kiln.ParticleSystem)) p.MaxParticles = 2^31 - 1 p.Loop = true p:Simulate(2^31)",
        "p.MaxParticles, p.ParticleCount <= p.MaxParticles",
        "100000|true")]
    [InlineData("s = CS.StringUtils.S2Sec(('9'):rep(2^20))", "#s", "1398101")]
    public void A_value_that_would_take_hours_or_gigabytes_is_bounded(string statement, string results, string expected)
    {
        StartScriptGame();
        RunLua($"function typeof(class) return class.UnderlyingSystemType end {Setup} {statement}");
        Step(2);

        // table.pack records the number of results in n, so a nil among them is still turned into
        // text and not skipped.
        Assert.Equal([expected], RunLua($"local r = table.pack({results}) for i = 1, r.n do r[i] = tostring(r[i]) end return table.concat(r, '|')"));
    }

    [Fact]
    public void The_client_starts_once()
    {
        StartScriptGame();
        var raised = Assert.Throws<LuaException>(() => RunLua("CS.GameEntry.Init()"));
        Assert.Contains("The client is started already", raised.Message);

        RunLua("again = CS.Kiln.SceneObject('Again') again:AddComponent(CS.ApplicationLaunch.UnderlyingSystemType)");
        Step(2);
        // The second component is refused with a log message, not an exception, unlike the direct
        // call to Init above.
        Logged.Expect("An ApplicationLaunch is running already, so the one added to Again starts nothing and is removed.");
        Assert.Equal([true], RunLua("return again:GetComponent(CS.ApplicationLaunch.UnderlyingSystemType) == nil"));
    }

    [Theory]
    [InlineData("CS.GameEntry.Lua:Initialize(nil)", "start a new interpreter")]
    [InlineData("CS.GameEntry.Lua:StartGame()", "start the game again")]
    [InlineData("CS.GameEntry.Lua:Shutdown()", "close their interpreter")]
    [InlineData("CS.GameEntry.Shutdown(false, true)", "close their interpreter")]
    public void The_scripts_cannot_restart_or_close_their_own_interpreter(string statement, string refused)
    {
        StartScriptGame();
        // Both globals are evidence for the end of the test: survivor would be missing in a fresh
        // interpreter, and the replaced Start counts any new start of the game from here on.
        RunLua("survivor = 'still here' starts = 0 local start = GameMain.Start GameMain.Start = function() starts = starts + 1 end");

        var raised = Assert.Throws<LuaException>(() => RunLua(statement));
        Assert.Contains($"The scripts cannot {refused} from inside a script", raised.Message);

        Step(2);
        // Lua integers arrive as long, hence 0L.
        Assert.Equal(["still here", 0L], RunLua("return survivor, starts"));
    }
}
