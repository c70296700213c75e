namespace Kiln.Assets;

/// <summary>The loose assets in the "Resources" folder of the built-in content, found by their path in it without the extension.</summary>
public static class BuiltInResources
{
    public const string FolderName = "Resources";

    public static T? Load<T>(string name) where T : EngineObject => Load(name, typeof(T)) as T;

    /// <summary>Null when there is no such asset.</summary>
    public static EngineObject? Load(string? name, Type type)
    {
        string root = Path.GetFullPath(Path.Join(Application.BuiltInDataPath, FolderName)) + '/';
        string stem = name == null || name.Contains('\0') ? "" : Path.GetFullPath(root + name);
        if (!stem.StartsWith(root, StringComparison.Ordinal) || !Directory.Exists(Path.GetDirectoryName(stem)))
            return null;

        return Directory.EnumerateFiles(Path.GetDirectoryName(stem)!)
            .Where(file =>
                Path.ChangeExtension(file, null) == stem && !file.EndsWith(BundleWriter.SettingsSuffix, StringComparison.Ordinal))
            .Order(StringComparer.Ordinal)
            .Select(file => AssetModule.Current.Resources.Load(file, type))
            .FirstOrDefault(asset => asset != null);
    }

    internal static AssetSource Read(string file, AssetCache cache)
    {
        string settings = file + BundleWriter.SettingsSuffix;
        return new AssetSource(file, File.ReadAllBytes(file), File.Exists(settings) ? File.ReadAllBytes(settings) : [], cache);
    }
}
