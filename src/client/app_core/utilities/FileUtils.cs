using Kiln;

/// <summary>Files and folders. File-system errors reach the caller, unless a member says otherwise.</summary>
public static class FileUtils
{
    public static bool ExistDirectory(string? path) => Directory.Exists(path);

    public static bool ExistFile(string? path) => File.Exists(path);

    /// <summary>False when the file could not be copied.</summary>
    public static bool Copy(string src, string dst, bool overwrite = true)
    {
        try
        {
            File.Copy(src, dst, overwrite);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return false;
        }
    }

    /// <summary>Makes the target's folder if need be. A missing source is only logged.</summary>
    public static void CopyFile(string src, string dst, bool overwrite = true)
    {
        if (!File.Exists(src))
        {
            EngineLog.Error($"File not exsits: {src}");
            return;
        }

        CreateFileDirectoryIfNotExists(dst);
        File.Copy(src, dst, overwrite);
    }

    public static void CopyFilesRecursively(string source, string target)
    {
        var files = Directory.GetFiles(source, "*", SearchOption.AllDirectories);
        foreach (var folder in Directory.GetDirectories(source, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Join(target, Path.GetRelativePath(source, folder)));

        foreach (var file in files)
            CopyFile(file, Path.Join(target, Path.GetRelativePath(source, file)));
    }

    public static void DeleteDirectoryIfExists(string? path, bool recursive = true)
    {
        if (Directory.Exists(path))
            Directory.Delete(path, recursive);
    }

    public static void DeleteFileIfExists(string? path)
    {
        if (File.Exists(path))
            File.Delete(path);
    }

    public static void CreateFileDirectoryIfNotExists(string path)
    {
        if (Path.GetDirectoryName(path) is { Length: > 0 } folder)
            Directory.CreateDirectory(folder);
    }

    /// <summary>Opens a new file in place of any old one, and makes its folder.</summary>
    public static FileStream CreateFile(string path)
    {
        DeleteFileIfExists(path);
        CreateFileDirectoryIfNotExists(path);
        return File.Create(path);
    }

    public static StreamWriter CreateText(string path) => new(CreateFile(path));

    public static long GetFileSize(string path)
    {
        using var file = File.OpenRead(path);
        return file.Length;
    }

    /// <summary>
    /// Always replaces the content; <paramref name="overwrite"/> only deletes the old file first. A write that fails, as on a full
    /// disk, leaves no part of the file behind; <see cref="SafeFile.Write"/> keeps the old one instead.
    /// </summary>
    public static void WriteFile(string path, byte[] bytes, bool overwrite = true)
    {
        CreateFileDirectoryIfNotExists(path);
        if (overwrite)
            DeleteFileIfExists(path);

        try
        {
            File.WriteAllBytes(path, bytes);
        }
        catch (IOException)
        {
            DeleteFileIfExists(path);
            throw;
        }
    }

    // The codes are the system's error numbers: ENOSPC and EROFS, which every Unix shares; EDQUOT, which is 122 on Linux and 69 on
    // macOS and the BSDs; and on Windows ERROR_HANDLE_DISK_FULL, ERROR_DISK_FULL and ERROR_WRITE_PROTECT.
    private static int QuotaExceeded => OperatingSystem.IsLinux() ? 122 : 69;

    /// <summary>Whether a file could not be written because the disk, or the user's share of it, is full.</summary>
    internal static bool IsOutOfSpace(Exception failure) =>
        failure is IOException { HResult: var code }
        && (OperatingSystem.IsWindows() ? (code & 0xFFFF) is 39 or 112 : code == 28 || code == QuotaExceeded);

    /// <summary>Whether a file could not be written because its folder may not be written, such as on a read-only file system.</summary>
    internal static bool IsUnwritable(Exception failure) =>
        failure is UnauthorizedAccessException
        || (failure is IOException { HResult: var code } && (OperatingSystem.IsWindows() ? (code & 0xFFFF) == 19 : code == 30));

    /// <summary>The full path of a name that came from outside, or null when it does not stay inside the folder.</summary>
    internal static string? ResolveInside(string folder, string name)
    {
        if (name.Contains('\0'))
            return null;

        var root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) + Path.DirectorySeparatorChar;
        var path = Path.GetFullPath(name.Replace('\\', '/'), root);
        return path.Length > root.Length && path.StartsWith(root, StringComparison.Ordinal) ? path : null;
    }
}
