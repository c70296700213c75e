using Kiln;
using static System.FormattableString;

/// <summary>Facts about the device, and its persistent id.</summary>
[FixedName]
public sealed class DeviceManager
{
    private const string DeviceIdKey = GameDefines.SettingKeys.DEVICE_ID;

    [FixedName]
    private string m_strDeviceUid = "";
    [FixedName]
    private string? m_zoneId;

    private static string DeviceIdFile => CommonUtils.IsDebug() ? "deviceId.txt" : "deviceId_vr.txt";

    /// <summary>0 no network, 1 Wi-Fi or cable, 2 mobile data.</summary>
    public int GetNetworkStatus() => GetNetworkType() switch
    {
        1 => 2,
        2 => 1,
        _ => 0,
    };

    /// <summary>0 no network, 1 mobile data, 2 Wi-Fi or cable.</summary>
    public int GetNetworkType() => (int)DeviceInfo.Reachability;

    public string GetNetworkTypeDesc() => GetNetworkType() switch
    {
        0 => "no net",
        1 => "4g",
        2 => "wifi",
        _ => "",
    };

    public string GetSerialID() => GameEntry.Sdk.GetSerialID();

    public string GetDeviceInfo() => GameEntry.Sdk.GetDeviceInfo();

    public string GetHandSetInfo() => GameEntry.Sdk.GetHandSetInfo();

    public string GetNewAndroidDeviceID() => GameEntry.Sdk.GenerateHighVersionUUID();

    public string GetOSVersion() => DeviceInfo.OperatingSystem;

    public float GetBatteryLevel() => DeviceInfo.BatteryLevel;

    /// <summary>0 undetermined, 1 charging, 2 discharging, 3 not charging, 4 full.</summary>
    public int GetBatteryStatus() => (int)DeviceInfo.BatteryStatus;

    public string GetProcessorType() => DeviceInfo.ProcessorType;

    public int GetProcessorCount() => DeviceInfo.ProcessorCount;

    public string GetProcessorFrequency() => Invariant($"{DeviceInfo.ProcessorFrequency} MHz");

    /// <summary>In megabytes.</summary>
    public int GetSystemMemorySize() => DeviceInfo.SystemMemorySize;

    public string GetDeviceModel() => DeviceInfo.DeviceModel;

    /// <summary>0 undetermined, 1 handheld, 2 console, 3 desktop.</summary>
    public int GetDeviceType() => (int)DeviceInfo.DeviceType;

    /// <summary>The persistent id, from its file or else from the settings. Empty until one has been made.</summary>
    public string GetDeviceUid()
    {
        if (m_strDeviceUid == "")
            m_strDeviceUid = GameEntry.Sdk.GetDataFromNative("PM_getDatFromFile", DeviceIdFile);
        return m_strDeviceUid != "" ? m_strDeviceUid : GameEntry.Setting.GetString(DeviceIdKey, "");
    }

    /// <summary>Makes and stores an id, replacing any that there is.</summary>
    public string NewDeviceID()
    {
        var reported = GameEntry.Sdk.GetDeviceUDID();
        if (reported == "")
            EngineLog.Error("原生层获取设备ID为空,请及时排查~");

        var id = string.IsNullOrWhiteSpace(reported) ? GenerateDeviceUniqueId() : reported.Trim();
        GameEntry.Setting.SetString(DeviceIdKey, id);
        GameEntry.Sdk.saveDataToSdcard(id, DeviceIdFile);
        m_strDeviceUid = id;
        EngineLog.Info($"+dd+ : {id}");
        return id;
    }

    public string GetTimeZoneId() => string.IsNullOrEmpty(m_zoneId) ? m_zoneId = GameEntry.Sdk.GetZoneIdFromNative() : m_zoneId;

    /// <summary>The summary that the login sends. In it "Processor" is the frequency, and "DeviceType" the graphics interface.</summary>
    public string GetDeviceString() =>
        Invariant($"Model={GetDeviceModel()}|Memory={GetSystemMemorySize()}|Vendor={DeviceInfo.GraphicsVendor}|")
        + Invariant($"Processor={DeviceInfo.ProcessorFrequency}|Graphics={DeviceInfo.GraphicsName}|DeviceType={getGraphicsDeviceType()}|")
        + $"ZoneId={GetTimeZoneId()}|deviceLang={GameEntry.Localization.GetDeviceLang()}|";

    /// <summary>The OpenGL ES version, major in the upper 16 bits and minor in the lower; 0 when it is not known.</summary>
    public int GetOpenGL()
    {
        try
        {
            return GameEntry.Sdk.Android?.currentActivity?.Get("reqGlEsVersion") as int? ?? 0;
        }
        catch (Exception failure)
        {
            EngineLog.Warning($"The platform did not tell the OpenGL ES version: {failure.Message}");
            return 0;
        }
    }

    /// <summary>The OpenGL version and the texture compressions, as in "OpenGL3.2-ASTC-ETC2-ASTC_4x4-ASTC_6x6".</summary>
    public string getGraphicsDeviceType()
    {
        var version = GetOpenGL();
        return Invariant($"OpenGL{version >> 16}.{version & 0xFFFF}")
            + (IsSupportASTC() ? "-ASTC" : "")
            + (IsSupportEtc2() ? "-ETC2" : "")
            + (isSupportDxt() ? "-DXT" : "")
            + (SupportsAll(TextureCompression.Astc4x4) ? "-ASTC_4x4" : "")
            + (SupportsAll(TextureCompression.Astc6x6) ? "-ASTC_6x6" : "");
    }

    public bool isSupportDxt() => (DeviceInfo.TextureCompressions & TextureCompression.Dxt) != 0;

    public bool IsSupportASTC() => SupportsAll(TextureCompression.Astc);

    public bool IsSupportEtc2() => SupportsAll(TextureCompression.Etc2);

    private static bool SupportsAll(TextureCompression formats) => DeviceInfo.TextureCompressions.HasFlag(formats);

    private static string GenerateDeviceUniqueId() =>
        Invariant($"{DeviceInfo.DeviceUniqueIdentifier}{Random.Shared.Next(1_000_000)}{(CommonUtils.IsDebug() ? "_3d" : "_BA88")}");
}
