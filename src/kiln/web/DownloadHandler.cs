using System.Text;
using Kiln.Assets;

namespace Kiln.Web;

/// <summary>The body of a web request's answer: empty until the request is done, and when it went into a file.</summary>
public sealed class DownloadHandler
{
    private Texture2D? _texture;

    internal DownloadHandler()
    {
    }

    public byte[] Data { get; internal set; } = [];

    public string Text => Encoding.UTF8.GetString(AssetSource.WithoutMark(Data));

    /// <summary>The body as a picture, or null when it is none. The texture is the caller's, and outlives the request.</summary>
    public Texture2D? Texture => _texture ??= DecodeTexture();

    internal bool TextureIsReadable { get; set; } = true;

    private Texture2D? DecodeTexture()
    {
        var texture = Texture2D.FromImage(Data);
        texture?.Apply(makeUnreadable: !TextureIsReadable);
        return texture;
    }
}
