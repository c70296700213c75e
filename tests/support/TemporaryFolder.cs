/*
 * Gives a test its own uniquely named folder under the system's temporary one, and resolves and
 * writes files by paths relative to it until it is disposed.
 */
using System.Text;

namespace Keystone.Testing;

/// <summary>A new folder that is deleted with everything in it when disposed.</summary>
public sealed class TemporaryFolder : IDisposable
{
    public string Root { get; } = Directory.CreateTempSubdirectory("keystone-").FullName;

    public string PathOf(string relativePath) => Path.Combine(Root, relativePath);

    /// <returns>The file's full path.</returns>
    public string Write(string relativePath, string text) => Write(relativePath, Encoding.UTF8.GetBytes(text));

    public string Write(string relativePath, byte[] bytes)
    {
        var path = PathOf(relativePath);
        // WriteAllBytes does not create folders, so a nested path such as a/b.txt needs its parent
        // made first.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
        return path;
    }

    public void Dispose()
    {
        // Delete throws on a missing folder, so one that is already gone is passed over.
        if (Directory.Exists(Root))
            Directory.Delete(Root, recursive: true);
    }
}
