using System.Text.RegularExpressions;

namespace Keystone.Desktop.Tests;

/// <summary>The world asks the scripts through these hooks; one that the sample leaves out logs an error when it is first asked.</summary>
public sealed class SampleHookTests
{
    private static readonly string[] WorldHooks =
    [
        "AddAfterUpdate", "RemoveAfterUpdate", "GetTouchPickablePos", "SetTouchPickablePos", "GetBlackDesertDecSpeed",
        "GetCanShowBlackLand", "GetIsAllianceCityOpen", "GetConfigNum", "GetDataTableCount", "GetAllianceCityList",
        "GetEdenPassTemplate", "GetAlliancePassList", "GetLodTemplates", "IsNight", "GetTemplateData",
        "IsCanPutDownByWorldBuild", "GetWorldBuildTileIndex", "CheckIsInWorldBuildRange", "GetWorldBuildMainVecByModelCenter",
        "GetWorldBuildModelCenterVec", "CanMoveBuild", "GetBuildStartTimeAndEndTime", "IsCanPutDownByAllianceBuild",
        "GetAllianceBuildTileIndex", "CheckIsInBuildRange", "GetBuildMainVecByModelCenter", "GetTitleNameDeltaX",
        "GetWorldBuildingModelName",
    ];

    [Fact]
    public void The_sample_answers_every_hook_of_the_world()
    {
        // Scripts name the hooks' table in full or through a local "Host".
        var defined = Directory.EnumerateFiles($"{PackedSample.Sources}/Assets/Main/LuaTxt", "*.lua", SearchOption.AllDirectories)
            .SelectMany(file => Regex.Matches(
                File.ReadAllText(file), @"(?:function\s+|^)(?:HostsideCallLuaInterface|Host)\.(\w+)\s*(?:\(|=[^=])", RegexOptions.Multiline))
            .Select(match => match.Groups[1].Value)
            .ToList();

        Assert.Empty(WorldHooks.Except(defined));
    }
}
