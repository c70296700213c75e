using Kiln;
using Kiln.Assets;
using static System.FormattableString;

// Recovery: wiping the user's cache, and answering low memory and a change of the audio device.
public sealed partial class ApplicationLaunch
{
    private const long Mebibyte = 1024 * 1024;

    private static readonly string[] SettingsKeptByWipe = [GameDefines.SettingKeys.DEVICE_ID, PostEventLog.InstallationIdKey];
    private static readonly string[] FilesRemovedByWipe = [CommonUtils.InstallMarkerFile, "config.db", "data_config.txt"];

    /// <summary>Removes all settings but the device's identity, and everything downloaded or cached.</summary>
    public void ClearUserCache()
    {
        EngineLog.Error("GameMain.Start exception! remove all cache!");

        var settings = GameEntry.Setting;
        var kept = SettingsKeptByWipe.ToDictionary(key => key, key => settings.GetPublicString(key));
        settings.RemoveAllSettings();
        foreach (var (key, value) in kept)
            settings.SetPublicString(key, value);

        settings.Save();

        FileUtils.DeleteDirectoryIfExists(Application.TemporaryCachePath, recursive: true);
        FileUtils.DeleteDirectoryIfExists(GameEntry.Resource.GetDownloadDataRootPath(), recursive: true);
        foreach (var file in FilesRemovedByWipe)
            FileUtils.DeleteFileIfExists($"{Application.PersistentDataPath}/{file}");
    }

    private static void OnLowMemory()
    {
        var scriptMemory = (GameEntry.Lua?.Env?.Memroy ?? 0) / 1024;
        var (heapInUse, heapSize) = ManagedHeap();
        var report = Invariant($"DM={DeviceInfo.DeviceModel}|MEM={DeviceInfo.SystemMemorySize}")
            + Invariant($"|Mono={heapInUse / Mebibyte:N2}/{heapSize / Mebibyte:N2}")
            + Invariant($"|TotalReservedMemory={Environment.WorkingSet / Mebibyte:N2}|LUAMem={scriptMemory:N2}");
        PostEventLog.Record(PostEventLog.Defines.LOW_MEMORY, report);
        Log.Info(report);
        AssetBundle.UnloadUnusedAssets();
    }

    /// <summary>Bytes in use and the heap's size, in bytes.</summary>
    private static (long InUse, long Size) ManagedHeap()
    {
        var inUse = GC.GetTotalMemory(false);
        return (inUse, HeapSize(GC.GetGCMemoryInfo().TotalCommittedBytes, inUse));
    }

    /// <summary>
    /// The heap's size: what the collector has committed, which it measures only at a collection.
    /// Before the first collection that figure is 0, and the bytes in use are reported instead (a lower bound).
    /// </summary>
    internal static long HeapSize(long committed, long inUse) => Math.Max(committed, inUse);

    // A change of device stops whatever was playing.
    private static void OnAudioConfigurationChanged(bool deviceWasChanged)
    {
        Log.Debug("The audio configuration changed; new device: {0}", deviceWasChanged);
        var sources = FindAllOfType<AudioSource>();
        Log.Debug("Restarting {0} audio sources.", sources.Length);
        foreach (var source in sources)
            source.Play();
    }
}
