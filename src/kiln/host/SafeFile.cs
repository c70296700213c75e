namespace Kiln;

/// <summary>Replaces files so that, whenever the process dies or the disk fills, the old file or the whole new one is there.</summary>
public static class SafeFile
{
    /// <summary>Added to a file's name while it is being written.</summary>
    public const string SideFileSuffix = ".bak";

    /// <summary>Writes the file and its folder. A failure leaves the old file, and nothing of the new one, behind.</summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        if (Path.GetDirectoryName(path) is { Length: > 0 } folder)
            Directory.CreateDirectory(folder);

        var sideFile = path + SideFileSuffix;
        try
        {
            using (var file = new FileStream(sideFile, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                file.Write(bytes);
                file.Flush(flushToDisk: true);
            }

            File.Move(sideFile, path, overwrite: true);
        }
        catch
        {
            // A full disk must not stay full of the part that was written.
            File.Delete(sideFile);
            throw;
        }
    }
}
