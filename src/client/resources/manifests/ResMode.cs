namespace Cairnhold;

/// <summary>How a bundle reaches the device. Only a normal one can ship with the client.</summary>
public enum ResMode
{
    Normal,
    LoadingDownload,
    Download,
    RequestDownload,
}
