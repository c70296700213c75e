/*
 * Runs the sample's Task.lua in a script game and steps its scheduler by hand, to show that a wait
 * of zero still yields until the next Task.Update.
 */
namespace Keystone.Tests;

/// <summary>The sample's tasks, which its scenes use to wait from one frame to the next.</summary>
public sealed class SampleTaskTests : ClientTest
{
    [Fact]
    public void Every_wait_lets_at_least_one_frame_pass()
    {
        AddScript("Common.Task", File.ReadAllText(Path.Join(AppContext.BaseDirectory, "sample", "Task.lua")));
        StartScriptGame();
        RunLua("""
            Task = require "Common.Task"
            Task.Run(function() for i = 1, 100 do Task.Wait(0) note("no time", i) end end)
            Task.Run(function() Task.Wait(0.1) note("a tenth") end)
            """);
        Assert.Empty(TakeNotes());

        RunLua("Task.Update() Task.Update()");
        Assert.Equal(["no time 1", "no time 2"], TakeNotes());

        // The clock passes 0.1 s here, but tasks resume in Task.Update, so one update yields one
        // more "no time" and the tenth.
        StepSeconds(0.15);
        RunLua("Task.Update()");
        Assert.Equal(["no time 3", "a tenth"], TakeNotes());
    }
}
