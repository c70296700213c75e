/*
 * Covers how frame time is limited and how preferences reach the disk. The clock tests set the
 * length of a frame and the time scale, step the engine and read back Time or a counter of fixed
 * steps. The preference tests change values, let simulated time pass or restart the engine, and
 * then look at the stored file. Some block the side file used for saving, to see that a failed
 * save costs no data.
 */
using Keystone.Testing;

namespace Kiln.Tests;

public sealed class HostTests : EngineTest
{
    /// <summary>
    /// In order: a 5 s frame is cut to a third of a second for the scaled delta only; a scale of 0
    /// stops scaled time but not unscaled; an empty frame still gives an unscaled delta of 1e-6, so
    /// dividing by it works.
    /// </summary>
    [Theory]
    [InlineData(5, 1, 1f / 3, 5)]
    [InlineData(0.02, 0, 0, 0.02f)]
    [InlineData(0, 1, 0, 1e-6f)]
    public void The_scaled_delta_is_capped_and_the_unscaled_one_is_never_zero(double frame, float scale, float delta, float unscaled)
    {
        (Clock.FrameStep, Time.TimeScale) = (TimeSpan.FromSeconds(frame), scale);
        Step();
        Assert.Equal((delta, unscaled, 1), (Time.DeltaTime, Time.UnscaledDeltaTime, Time.FrameCount));
    }

    /// <summary>
    /// A frame of 0.02 s at scale 1 makes one fixed step. At the highest scale, 100, it covers 2 s,
    /// which would be 100 steps, but 20 is the limit for a frame. Infinity reads back as 100 and
    /// NaN as 0.
    /// </summary>
    [Theory]
    [InlineData(0.02, 1, 1, 1)]
    [InlineData(0.02, 1e9, 100, 20)]
    [InlineData(0.02, float.PositiveInfinity, 100, 20)]
    [InlineData(1, 3, 3, 20)]
    [InlineData(0.02, float.NaN, 0, 0)]
    public void A_fast_clock_is_capped_and_runs_a_bounded_number_of_fixed_steps(double frame, float scale, float taken, int steps)
    {
        var counter = new SceneObject("counter").AddComponent<FixedStepCounter>();
        (Clock.FrameStep, Time.TimeScale) = (TimeSpan.FromSeconds(frame), scale);
        Step();
        // Discards the first frame, so the count covers exactly the three that follow.
        counter.Steps = 0;
        Step(3);

        Assert.Equal(taken, Time.TimeScale);
        Assert.Equal(steps * 3, counter.Steps);
    }

    [Fact]
    public void Preferences_outlive_a_quit_with_one_type_to_a_key()
    {
        // An empty key is allowed. For "key" the later string replaces the integer, so GetInt
        // falls back to its default of -1.
        Preferences.SetInt("", 3);
        Preferences.SetInt("key", 1);
        Preferences.SetString("key", "text");
        Preferences.SetFloat("far", float.PositiveInfinity);
        Restart();

        Assert.Equal((3, -1, "text"), (Preferences.GetInt(""), Preferences.GetInt("key", -1), Preferences.GetString("key")));
        Assert.Equal(float.PositiveInfinity, Preferences.GetFloat("far"));
    }

    // Read as another process would after a kill: from the disk, with no save or quit in between.
    [Fact]
    public void A_change_reaches_the_disk_a_second_after_it_was_made_even_while_changes_go_on()
    {
        Step();
        Preferences.SetString("account", "first");
        StepSeconds(0.9);
        Assert.DoesNotContain("first", SavedPreferences());

        // A value that changes every frame is written all the same, as it stood about a second after the first change.
        for (var frame = 0; frame < 10; frame++)
        {
            Preferences.SetInt("frame", frame);
            Step();
        }

        Assert.Contains("first", SavedPreferences());
        var written = SavedPreferences();
        // What changed after that write waits for a second of its own, so the file stays the same
        // for 0.2 s and holds the last value, 9, a second later.
        Step(10);
        Assert.Equal(written, SavedPreferences());
        StepSeconds(1);
        Assert.Contains("\"int\": 9", SavedPreferences());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Pausing_or_losing_the_focus_writes_the_changes_at_once_with_what_the_hooks_stored(bool pause)
    {
        Preferences.SetString("account", "7");
        Application.PauseChanged += _ => Preferences.SetString("paused", "yes");
        Application.FocusChanged += _ => Preferences.SetString("paused", "yes");

        if (pause)
            Application.SetPaused(true);
        else
            Application.SetFocused(false);

        // No step lies between the pause and this check, so the write must happen within the call,
        // and after the hooks have run.
        Assert.Contains("\"7\"", SavedPreferences());
        Assert.Contains("\"yes\"", SavedPreferences());
    }

    [Fact]
    public void Damaged_preferences_are_set_aside()
    {
        // JSON that breaks off in the middle. It is read at the restart, which must move it aside
        // under a new name and warn just once.
        var path = Folder.Write("data/preferences.json", """{ "key": { "int": """);
        Restart();

        Assert.False(Preferences.HasKey("key"));
        Assert.True(File.Exists($"{path}.damaged"));
        Assert.Contains("set aside", Assert.Single(Logged.Messages(LogType.Warning)));
    }

    [Fact]
    public void Preferences_that_a_full_disk_refuses_keep_the_saved_ones_and_leave_nothing_beside_them()
    {
        Preferences.SetInt("key", 1);
        Preferences.Save();
        var path = Folder.PathOf("data/preferences.json");
        // On Linux every write to /dev/full fails for lack of space. Linking the side file to it
        // makes the second save fail after the first has succeeded.
        File.CreateSymbolicLink(path + SafeFile.SideFileSuffix, "/dev/full");

        Preferences.SetInt("key", 2);
        Preferences.Save();

        Assert.Equal(["preferences.json"], Directory.GetFiles(Folder.PathOf("data")).Select(Path.GetFileName));
        Logged.Expect("The preferences could not be saved");
        Assert.Contains("\"int\": 1", File.ReadAllText(path));
    }

    [Fact]
    public void Preferences_that_cannot_be_written_are_tried_again_each_second_and_the_failure_is_told_once()
    {
        var sideFile = Folder.PathOf("data/preferences.json") + SafeFile.SideFileSuffix;
        // A directory under the side file's name keeps the file from being created. Five seconds
        // allow several attempts, but only one message is expected.
        Directory.CreateDirectory(sideFile);
        Preferences.SetInt("key", 1);
        StepSeconds(5);
        Logged.Expect("The preferences could not be saved");

        Directory.Delete(sideFile);
        // Nothing is set again after the obstacle goes, so the value can only arrive through a
        // repeated attempt.
        StepSeconds(1.1);
        Assert.Contains("\"int\": 1", SavedPreferences());
    }

    private string SavedPreferences()
    {
        var path = Folder.PathOf("data/preferences.json");
        // Gives an empty text before the first save, so a test can check that a value is absent
        // without a file existing.
        return File.Exists(path) ? File.ReadAllText(path) : "";
    }

    /// <summary>
    /// Starts again with the same options in the same process, so what survives must have come from
    /// the disk.
    /// </summary>
    private static void Restart()
    {
        Engine.Shutdown();
        Engine.Start(Engine.Options);
    }

    private sealed class FixedStepCounter : Behaviour
    {
        public int Steps { get; set; }

        protected override void OnFixedStep() => Steps++;
    }
}
