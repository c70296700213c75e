using Kiln.Rendering;

namespace Keystone.Packer;

/// <summary>Pictures and sounds are packed as they are, once they are known to be what their names say.</summary>
internal static class MediaImporter
{
    public static PackedAsset ImportPicture(SourceFile file)
    {
        if (!ImageCodec.TryDecode(file.Bytes, out _))
            throw new InvalidDataException("it is not a PNG or JPEG picture");

        if (file.Settings != null)
            JsonImporter.Parse(file.Settings);

        return file.AsAsset();
    }

    public static PackedAsset ImportSound(SourceFile file) =>
        file.Bytes.AsSpan().StartsWith("OggS"u8) && file.Bytes.AsSpan().IndexOf("\u0001vorbis"u8) > 0
            ? file.AsAsset()
            : throw new InvalidDataException("it is not an Ogg Vorbis sound");
}
