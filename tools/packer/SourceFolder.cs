namespace Keystone.Packer;

/// <summary>
/// A folder of content sources, and perhaps one of generated sources that counts as part of it. Files are named from the top, with "/".
/// </summary>
internal sealed class SourceFolder(string root, string? generated = null)
{
    private static readonly EnumerationOptions Everything = new() { RecurseSubdirectories = true, IgnoreInaccessible = false };

    private readonly string[] _roots = generated == null ? [Existing(root)] : [Existing(root), Existing(generated)];

    public string Root => _roots[0];

    /// <summary>The files below a folder in a fixed order, without the hidden ones.</summary>
    public IEnumerable<string> FilesIn(string folder) => _roots
        .Where(top => Directory.Exists(Path.Join(top, folder)))
        .SelectMany(top => Directory.EnumerateFiles(Path.Join(top, folder), "*", Everything)
            .Select(path => Path.GetRelativePath(top, path).Replace('\\', '/')))
        .Distinct()
        .Order(StringComparer.Ordinal);

    /// <summary>The files below a folder, named from that folder, with their content.</summary>
    public IEnumerable<(string Name, byte[] Bytes)> ReadAllIn(string folder) =>
        FilesIn(folder).Select(file => (file[(folder.Length + 1)..], Read(file)));

    /// <summary>Where a file is. One that is written by hand hides a generated one.</summary>
    public string PathOf(string file) => _roots.Select(top => Path.Join(top, file)).FirstOrDefault(Path.Exists) ?? Path.Join(Root, file);

    public bool Has(string file) => File.Exists(PathOf(file));

    public byte[] Read(string file) => File.ReadAllBytes(PathOf(file));

    private static string Existing(string folder) =>
        Directory.Exists(folder) ? Path.GetFullPath(folder) : throw new PackException(folder, "there is no such folder");
}
