using Kiln;

namespace Cairnhold;

/// <summary>The one line beside a manifest: its version, a field that the client does not read, and its CRC-32.</summary>
[FixedName]
public sealed class ManifestVersionFile
{
    public uint crc;
    public int version;

    /// <summary>A file that is missing or too short reads as zeros.</summary>
    public static ManifestVersionFile Load(string path) =>
        File.Exists(path) && File.ReadAllText(path).Split(',') is [var version, _, var crc, ..]
            ? new ManifestVersionFile { version = version.IntValue(), crc = crc.UIntValue() }
            : new ManifestVersionFile();

    /// <summary>Whether the file exists and is the manifest that this line belongs to.</summary>
    internal bool Describes(string manifestPath) => File.Exists(manifestPath) && Utility.ComputeCRC32(manifestPath) == crc;
}
