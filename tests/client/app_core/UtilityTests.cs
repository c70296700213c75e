/*
 * Exercises small helpers for delayed actions, a rotating and pulsing component, file copying and
 * saving a text asset. Timed tests step the clock and look at the result, while file tests work
 * under the test's own Folder.
 */
using Kiln;

namespace Keystone.Tests;

public sealed class UtilityTests : ClientTest
{
    [Fact]
    public void Delayed_actions_share_their_waits_but_not_their_deadlines()
    {
        var calls = "";
        YieldUtils.DelayActionWithOutContext(() => calls += "a", 1);
        var stopped = YieldUtils.DelayActionWithOutContext(() => calls += "x", 1);
        StepSeconds(0.5);
        YieldUtils.DelayActionWithOutContext(() => calls += "b", 1);
        YieldUtils.StopDelayActionWithOutContext(stopped);

        // At 1.1 s in total "a" is past its deadline, but "b" was started at 0.5 s and is due at
        // 1.5 s.
        StepSeconds(0.6);
        Assert.Equal("a", calls);

        // Freezing scaled time holds "b" back for good, while the real-time action still runs.
        Time.TimeScale = 0;
        YieldUtils.CoroutineUtil.DoDelayRealTimeAction(1, () => calls += "r");
        StepSeconds(2);
        Assert.Equal("ar", calls);
    }

    [Fact]
    public void An_object_pulses_and_spins_past_the_upright()
    {
        var spinner = Add<AutoRotate>();
        (spinner.m_rotateSpeed, spinner.m_startScale, spinner.m_endScale) = (new Vector3(120, 0, 0), Vector3.One, Vector3.One * 3);
        spinner.m_scaleTime = 1;

        // 1.5 s at 120 degrees per second is half a turn, so forward points to -z. The scale
        // reached 3 after 1 s and is halfway back, at 2.
        StepSeconds(1.5);

        Assert.Equal(2, spinner.Transform.LocalScale.x, 1e-3f);
        Assert.Equal(-1, spinner.Transform.Forward.z, 1e-3f);
    }

    [Fact]
    public void Folders_are_copied_whole_and_failed_copies_do_not_throw()
    {
        // The inner folder bears the root's name, so only the leading part of a path may be
        // replaced. The longer old text would show if the target were not truncated.
        Folder.Write("from/from/deep.txt", "new");
        Folder.Write("to/from/deep.txt", "old and longer");

        FileUtils.CopyFilesRecursively(Folder.PathOf("from"), Folder.PathOf("to"));
        FileUtils.CopyFile(Folder.PathOf("none"), Folder.PathOf("other"));

        Assert.Equal(3, FileUtils.GetFileSize(Folder.PathOf("to/from/deep.txt")));
        Assert.False(FileUtils.Copy(Folder.PathOf("from/from/deep.txt"), Folder.PathOf("to/from/deep.txt"), overwrite: false));
        Logged.Expect("File not exsits: ");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_text_asset_is_saved_by_copy_or_by_address(bool byAddress)
    {
        AddContent("Assets/note.txt", "hello");
        StartClient();
        GameEntry.GameBase.UsePtrForLua = byAddress;

        var size = CommonUtils.TextAssetRequestSaveToFile(
            GameEntry.Resource.LoadAsset("Assets/note.txt", typeof(TextAsset)), Folder.PathOf("note"));

        Assert.Equal((5, "hello"), (size, File.ReadAllText(Folder.PathOf("note"))));
    }
}
