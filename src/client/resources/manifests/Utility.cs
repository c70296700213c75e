using System.IO.Compression;
using Kiln;

namespace Cairnhold;

/// <summary>The asset framework's helpers for files and platforms.</summary>
public static class Utility
{
    public static readonly int[] IntArrayEmpty = [];

    /// <summary>The platform's folder on the content server.</summary>
    public static string GetPlatformName() => Application.Platform switch
    {
        RuntimePlatform.Android => "Android",
        RuntimePlatform.Web => "WebGL",
        RuntimePlatform.Windows => "Windows",
        RuntimePlatform.IOS => "iOS",
        _ => "Unsupported",
    };

    public static uint ComputeCRC32(Stream stream) => new CRC32().Compute(stream);

    /// <summary>0 for a missing file.</summary>
    public static uint ComputeCRC32(string path)
    {
        if (!File.Exists(path))
            return 0;

        using var file = File.OpenRead(path);
        return ComputeCRC32(file);
    }

    internal static bool HasSize(string path, ulong size) => File.Exists(path) && (ulong)new FileInfo(path).Length == size;

    /// <summary>
    /// Extracts an entry and checks it, which the zip reader leaves undone. The reader stops at the length that the entry declares,
    /// and an entry that declares more than <paramref name="maxBytes"/> is refused before it is unpacked. A damaged or refused entry
    /// leaves no file.
    /// </summary>
    internal static void Extract(ZipArchiveEntry entry, string path, long maxBytes = long.MaxValue)
    {
        if (entry.Length > maxBytes)
            throw new InvalidDataException($"The archive's entry {entry.FullName} is {entry.Length} bytes, more than the {maxBytes} that it may be.");

        var sideFile = path + SafeFile.SideFileSuffix;
        try
        {
            using (var source = entry.Open())
            using (var target = FileUtils.CreateFile(sideFile))
                source.CopyTo(target);

            if (ComputeCRC32(sideFile) != entry.Crc32)
                throw new InvalidDataException($"The archive's entry {entry.FullName} is damaged.");

            File.Move(sideFile, path, overwrite: true);
        }
        finally
        {
            FileUtils.DeleteFileIfExists(sideFile);
        }
    }

    /// <summary>Refuses an archive whose entries together declare more than <paramref name="maxBytes"/>, before any is unpacked.</summary>
    internal static void CheckDeclared(ZipArchive archive, long maxBytes)
    {
        var declared = archive.Entries.Sum(entry => entry.Length);
        if (declared > maxBytes)
            throw new InvalidDataException($"The archive unpacks to {declared} bytes, more than the {maxBytes} that it may be.");
    }

    /// <summary>
    /// Extracts the files that <paramref name="wanted"/> accepts, and passes over any entry that would leave the folder. Entries that
    /// together declare more than <paramref name="maxBytes"/> are refused before any is unpacked.
    /// </summary>
    internal static void ExtractAll(ZipArchive archive, string folder, Predicate<string>? wanted = null, long maxBytes = long.MaxValue)
    {
        CheckDeclared(archive, maxBytes);
        foreach (var entry in archive.Entries)
        {
            if (FileUtils.ResolveInside(folder, entry.FullName) is not { } path)
                continue;

            if (entry.FullName.EndsWith('/'))
                Directory.CreateDirectory(path);
            else if (wanted?.Invoke(entry.FullName) ?? true)
                Extract(entry, path);
        }
    }
}
