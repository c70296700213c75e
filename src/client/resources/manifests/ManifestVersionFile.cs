using System.Globalization;
using Kiln;

namespace Cairnhold;

/// <summary>The one line beside a manifest: its version, the byte length of its text, and its CRC-32.</summary>
[FixedName]
public sealed class ManifestVersionFile
{
    /// <summary>A version file is one short line; what lies past this many bytes is not read.</summary>
    internal const int MaxBytes = 1024;

    public uint crc;
    public int version;

    /// <summary>The byte length of the manifest's text, or 0 when the file does not give one.</summary>
    internal long Length { get; private set; }

    /// <summary>Whether the file held a line of three fields at least; one that is missing or too short reads as zeros.</summary>
    internal bool IsLine { get; private set; }

    /// <summary>A file that is missing or too short reads as zeros.</summary>
    public static ManifestVersionFile Load(string path) =>
        ReadStart(path)?.Split(',') is [var version, var length, var crc, ..]
            ? new ManifestVersionFile
            {
                IsLine = true,
                version = version.IntValue(),
                crc = crc.UIntValue(),
                Length = long.TryParse(length, NumberStyles.Integer, CultureInfo.InvariantCulture, out var bytes) && bytes > 0 ? bytes : 0,
            }
            : new ManifestVersionFile();

    /// <summary>Whether the file exists and is the manifest that this line belongs to.</summary>
    internal bool Describes(string manifestPath) => File.Exists(manifestPath) && Utility.ComputeCRC32(manifestPath) == crc;

    private static string? ReadStart(string path)
    {
        if (!File.Exists(path))
            return null;

        using var reader = new StreamReader(path);
        var start = new char[MaxBytes];
        return new string(start, 0, reader.ReadBlock(start));
    }
}
