using Kiln;

/// <summary>Facts about the device.</summary>
public sealed partial class DeviceManager
{
    private string m_strDeviceUid = "";
    private string? m_zoneId;

    private static string DeviceIdFile => CommonUtils.IsDebug() ? "deviceId.txt" : "deviceId_vr.txt";

    /// <summary>The persistent id, from its file or else from the settings. Empty until one has been made.</summary>
    public string GetDeviceUid()
    {
        if (m_strDeviceUid.Length == 0)
            m_strDeviceUid = GameEntry.Sdk.GetDataFromNative("PM_getDatFromFile", DeviceIdFile);

        return m_strDeviceUid.Length > 0 ? m_strDeviceUid : GameEntry.Setting.GetString(GameDefines.SettingKeys.DEVICE_ID);
    }

    public string GetNetworkTypeDesc() => (int)DeviceInfo.Reachability switch
    {
        0 => "no net",
        1 => "4g",
        2 => "wifi",
        _ => "",
    };

    public string GetTimeZoneId() => m_zoneId.IsNullOrEmpty() ? m_zoneId = GameEntry.Sdk.GetDataFromNative("PM_getZoneId", "") : m_zoneId;
}
