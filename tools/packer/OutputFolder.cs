using System.IO.Compression;
using Kiln;

namespace Keystone.Packer;

/// <summary>A folder that is written only where it differs, and in which no file is ever seen half written.</summary>
internal sealed class OutputFolder(string root)
{
    private static readonly DateTimeOffset FixedTime = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);

    private readonly HashSet<string> _current = [];

    public int FilesWritten { get; private set; }

    public void Write(string file, byte[] bytes)
    {
        var path = Path.GetFullPath(Path.Join(root, file));
        _current.Add(path);
        if (File.Exists(path) && File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes))
            return;

        SafeFile.Write(path, bytes);
        FilesWritten++;
    }

    public void WriteZip(string file, IEnumerable<(string Name, byte[] Bytes)> entries)
    {
        using var zip = new MemoryStream();
        using (var archive = new ZipArchive(zip, ZipArchiveMode.Create))
        {
            foreach (var (name, bytes) in entries)
            {
                var entry = archive.CreateEntry(name);
                entry.LastWriteTime = FixedTime;
                using var stream = entry.Open();
                stream.Write(bytes);
            }
        }

        Write(file, zip.ToArray());
    }

    /// <summary>Deletes the files below a folder that this run has not asked for.</summary>
    public void RemoveStale(string folder)
    {
        var path = Path.GetFullPath(Path.Join(root, folder));
        if (!Directory.Exists(path))
            return;

        foreach (var stale in Directory.GetFiles(path, "*", SearchOption.AllDirectories).Except(_current))
            File.Delete(stale);
    }
}
