using System.Globalization;
using Keystone;
using Kiln;

/// <summary>The gateway to the platform layer.</summary>
public sealed partial class SDKManager
{
    private const string TestSuffix = "test";

    public string Version { get; set; } = "";

    public string VersionCode { get; set; } = "";

    public void Initialize()
    {
        Version = Application.Version;
        VersionCode = GetDataFromNative("PM_getVersionCode", "");
    }

    /// <summary>Asks the platform by name. What it does not know is the empty text.</summary>
    public string GetDataFromNative(string funcName, string? data) => funcName switch
    {
        "PM_getVersionCode" => ClientConfig.Current.VersionCode.ToString(CultureInfo.InvariantCulture),
        "PM_GetTargetSdkVersion" => ClientConfig.Current.TargetSdkVersion.ToString(CultureInfo.InvariantCulture),
        "PF_BranchName" => ClientConfig.Current.BranchName,
        "PM_getZoneId" => TimeZoneInfo.Local.Id,
        _ => "",
    };

    /// <summary>Whether the platform's logo has been shown, so that the game may start.</summary>
    public bool IsShowLogoOk() => true;

    public string GetPackageName() => ClientConfig.Current.PackageName;

    /// <summary>The package name without a final "test".</summary>
    public string GetGPPackageName() => WithoutTestSuffix(GetPackageName());

    public string GetPublishRegion() => GetDataFromNative("PM_getPublishChannel", "");

    internal static string WithoutTestSuffix(string packageName) =>
        packageName.EndsWith(TestSuffix, StringComparison.Ordinal) ? packageName[..^TestSuffix.Length] : packageName;
}
