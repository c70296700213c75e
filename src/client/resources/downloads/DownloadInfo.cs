using Kiln;

namespace Cairnhold;

/// <summary>One file to fetch.</summary>
[FixedName]
public sealed class DownloadInfo
{
    /// <summary>The CRC-32 that the file must have; 0 for no check.</summary>
    public uint crc;

    public string savePath = "";

    /// <summary>The size that the file must have; 0 to take the server's word.</summary>
    public ulong size;

    public string url = "";
    public ResMode resMode;
}
