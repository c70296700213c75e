namespace Keystone.Packer;

/// <summary>A folder of content sources. Its files are named from its top, with "/".</summary>
internal sealed class SourceFolder(string root)
{
    public string Root { get; } =
        Directory.Exists(root) ? Path.GetFullPath(root) : throw new PackException(root, "there is no such folder");

    /// <summary>The files below a folder in a fixed order, without the hidden ones.</summary>
    public IEnumerable<string> FilesIn(string folder) => !Directory.Exists(PathOf(folder)) ? [] : Directory
        .EnumerateFiles(PathOf(folder), "*", new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = false })
        .Select(path => Path.GetRelativePath(Root, path).Replace('\\', '/'))
        .Order(StringComparer.Ordinal);

    /// <summary>The files below a folder, named from that folder, with their content.</summary>
    public IEnumerable<(string Name, byte[] Bytes)> ReadAllIn(string folder) =>
        FilesIn(folder).Select(file => (file[(folder.Length + 1)..], Read(file)));

    public string PathOf(string file) => Path.Join(Root, file);

    public bool Has(string file) => File.Exists(PathOf(file));

    public byte[] Read(string file) => File.ReadAllBytes(PathOf(file));
}
