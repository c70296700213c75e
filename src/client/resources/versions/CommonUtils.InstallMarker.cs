using System.Text;
using Cairnhold;
using Kiln;

// The install marker, which tells a new installation of the application from a start of the same one.
public sealed partial class CommonUtils
{
    internal const string InstallMarkerFile = "CheckVersion.txt";

    private static string InstallMarkerPath => $"{Application.PersistentDataPath}/{InstallMarkerFile}";

    private static string InstallMarker => $"{GameEntry.Sdk.Version};{GameEntry.Sdk.VersionCode}";

    /// <summary>True on the first start of this version of the client.</summary>
    public static bool CheckIsOverridePackage() =>
        !File.Exists(InstallMarkerPath) || !File.ReadAllText(InstallMarkerPath).Contains(InstallMarker);

    public static void WriteVersion() => SafeFile.Write(InstallMarkerPath, Encoding.UTF8.GetBytes(InstallMarker));

    /// <summary>Deletes all downloaded content and the cached copies of the manifests.</summary>
    public static void DeleteCache()
    {
        Log.Info("DeleteCache!");
        try
        {
            FileUtils.DeleteDirectoryIfExists($"{Application.PersistentDataPath}/{Versions.BundleFolder}");
            FileUtils.DeleteDirectoryIfExists($"{Application.TemporaryCachePath}/Builtin");
            FileUtils.DeleteDirectoryIfExists($"{Application.TemporaryCachePath}/Download");
        }
        catch (Exception error)
        {
            Log.Error("An error occurred while deleting cache: {0}", error.Message);
        }
    }
}
