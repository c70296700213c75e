using System.Text;

namespace Kiln.Assets;

/// <summary>Builds a bundle file. The same assets in the same order give the same bytes. Needs no running engine.</summary>
public sealed class BundleWriter
{
    /// <summary>Appended to a file's name, names the file that holds its settings.</summary>
    public const string SettingsSuffix = ".settings";

    private readonly OrderedDictionary<string, (byte[] Settings, byte[] Bytes)> _assets = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>Adds an asset under its full "Assets/..." path, with its settings as JSON if it has any.</summary>
    public BundleWriter Add(string assetPath, byte[] bytes, string? settings = null)
    {
        if (!_assets.TryAdd(assetPath, (Encoding.UTF8.GetBytes(settings ?? ""), bytes)))
            throw new ArgumentException($"The bundle already holds '{assetPath}'.");

        return this;
    }

    public BundleWriter Add(string assetPath, string text) => Add(assetPath, Encoding.UTF8.GetBytes(text));

    /// <summary>Adds a file, with the settings file beside it if there is one.</summary>
    public BundleWriter AddFile(string assetPath, string file) =>
        Add(assetPath, File.ReadAllBytes(file), File.Exists(file + SettingsSuffix) ? File.ReadAllText(file + SettingsSuffix) : null);

    public byte[] ToArray()
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write(new byte[BundleFile.DataOffset]);
        writer.Write(BundleFile.Signature);
        writer.Write(BundleFile.Version);
        writer.Write(_assets.Count);
        foreach (var (path, (settings, bytes)) in _assets)
        {
            writer.Write(Encoding.UTF8.GetByteCount(path));
            writer.Write(Encoding.UTF8.GetBytes(path));
            writer.Write(settings.Length);
            writer.Write(bytes.Length);
        }

        foreach (var (settings, bytes) in _assets.Values)
        {
            writer.Write(settings);
            writer.Write(bytes);
        }

        return stream.ToArray();
    }

    public void Save(string file) => File.WriteAllBytes(file, ToArray());
}
