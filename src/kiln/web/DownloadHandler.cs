using System.Text;

namespace Kiln.Web;

/// <summary>The body of a web request's answer: empty until the request is done, and when it went into a file.</summary>
public sealed class DownloadHandler
{
    internal DownloadHandler()
    {
    }

    public byte[] Data { get; internal set; } = [];

    public string Text => Encoding.UTF8.GetString(Data.AsSpan(Data.AsSpan().StartsWith(Encoding.UTF8.Preamble) ? 3 : 0));

    internal bool TextureIsReadable { get; set; } = true;
}
