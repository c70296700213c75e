using System.Text;
using Kiln.Assets;

namespace Keystone.Packer;

/// <summary>
/// One source while it is imported. It notes every file that is looked at, so that the cache knows when to import it again.
/// </summary>
internal sealed class SourceFile
{
    private readonly SourceFolder _folder;

    public SourceFile(SourceFolder folder, string path)
    {
        (_folder, Path) = (folder, path);
        Bytes = ReadOther(path)!;
        Settings = ReadOther(path + BundleWriter.SettingsSuffix) is { } settings ? Decode(settings) : null;
    }

    public string Path { get; }

    public byte[] Bytes { get; }

    public string? Settings { get; }

    public HashSet<string> Inputs { get; } = [];

    public string Text => Decode(Bytes);

    /// <summary>The file's folder, with a final "/".</summary>
    public string Folder => Path[..(Path.LastIndexOf('/') + 1)];

    public string FolderOnDisk => _folder.PathOf(Folder);

    public static string Decode(byte[] bytes) => Encoding.UTF8.GetString(AssetSource.WithoutMark(bytes));

    /// <summary>Null when there is no such file.</summary>
    public byte[]? ReadOther(string path)
    {
        Inputs.Add(path);
        return _folder.Has(path) ? _folder.Read(path) : null;
    }

    /// <summary>The file, unchanged.</summary>
    public PackedAsset AsAsset() => new(Path, Bytes) { Settings = Settings };

    /// <summary>Bytes under this file's path, as the text asset that the client looks for.</summary>
    public PackedAsset AsBytesAsset(byte[] bytes) => new(System.IO.Path.ChangeExtension(Path, ".bytes"), bytes);
}
