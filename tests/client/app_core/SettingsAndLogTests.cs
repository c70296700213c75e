/*
 * Runs the settings and the two kinds of log against started client services: stored keys, the
 * level filter and the run's log file. The constructor starts the services before each test, since
 * the tests reach the settings through GameEntry. Messages that a test provokes are counted by
 * CountLogged or declared through Logged.Expect.
 */
using Kiln;

namespace Keystone.Tests;

public sealed class SettingsAndLogTests : ClientTest
{
    public SettingsAndLogTests() => StartServices();

    private static SettingManager Settings => GameEntry.Setting;

    /// <summary>
    /// Without an account the value still lands under the bare name, where true reads back as 1,
    /// and an error is logged. Setting the uid to "" leaves "42" in force, so the 7 goes to
    /// "Seen42".
    /// </summary>
    [Fact]
    public void A_private_key_is_the_name_with_the_account_behind_it()
    {
        Settings.SetPrivateBool("Seen", true);
        Settings.GameUid = "42";
        Settings.GameUid = "";
        Settings.SetPrivateInt("Seen", 7);

        Assert.Equal((1, 7), (Settings.GetPublicInt("Seen"), Settings.GetPublicInt("Seen42")));
        Assert.Equal(1, CountLogged("SetPrivateBool error, settingName: Seen"));
        Logged.Expect("settingproxy uid is null");
    }

    /// <summary>
    /// 12345 was never added to the lookup table, so its float is found under "". Reading the text
    /// "value" as an int falls back to the given 9.
    /// </summary>
    [Fact]
    public void Ids_name_keys_and_values_and_an_unknown_id_is_the_empty_key()
    {
        Settings.SetStringById(LuaStringLookupTable.Add("key"), LuaStringLookupTable.Add("value"));
        Settings.SetFloatById(12345, 0.5f);

        Assert.Equal(("value", 0.5f, 9), (Settings.GetString("key"), Settings.GetFloat(""), Settings.GetInt("key", 9)));
    }

    [Theory]
    [InlineData(1, true, true)]
    [InlineData(2, false, true)]
    [InlineData(0, false, false)]
    public void The_stored_level_filters_the_log(int level, bool writesInfo, bool writesErrors)
    {
        Settings.SetInt("WriteLogLevel", level);
        // The level has to be stored before the reset, so that the calls below are filtered by it.
        Log.Reset();

        Log.Debug("quiet {0}", 1);
        Log.Error("loud {0}{1}{2}{3}", 1, 2, 3, 4);

        Assert.Equal(writesInfo, CountLogged("quiet 1") > 0);
        Logged.Expect(writesErrors ? ["loud 1234"] : []);
    }

    /// <summary>
    /// 95 hours are 3 whole days and 23 hours, 97 hours are 4 days and 1 hour: a log goes once its
    /// age reaches a fourth whole day.
    /// </summary>
    [Fact]
    public void Run_logs_are_written_and_kept_for_three_whole_days()
    {
        var kept = OldLog(TimeSpan.FromHours(95));
        var deleted = OldLog(TimeSpan.FromHours(97));
        var file = new LogFile();

        file.Write(LogType.Error, "trace", "message");
        file.ClearOld();

        // Single also fails if the 97-hour file is still there, as only the kept one is left out.
        var written = Assert.Single(Directory.GetFiles(Application.PersistentDataPath, "*_Log.txt"), path => path != kept);
        Assert.Matches(@"^\d{4}/\d\d/\d\d/\d\d:\d\d:\d\d:\d{3} \[Error\]  : message\n trace\n$", File.ReadAllText(written));
        Assert.Equal((true, false), (File.Exists(kept), File.Exists(deleted)));

        static string OldLog(TimeSpan age)
        {
            // The age is only in the name; the file itself is made now, so ClearOld has to judge
            // by the name.
            var path = $"{Application.PersistentDataPath}/{Time.LocalNow - age:yyyy-MM-dd-HH-mm-ss}_Log.txt";
            File.WriteAllText(path, "");
            return path;
        }
    }
}
