using System.Runtime.InteropServices;
using SkiaSharp;

namespace Kiln.Rendering;

/// <summary>Pixels with straight alpha, in rows from the bottom up.</summary>
internal readonly record struct Image32(int Width, int Height, Color32[] Pixels)
{
    public Span<Color32> Row(int y) => Pixels.AsSpan(y * Width, Width);
}

/// <summary>Reads and writes picture files, whose rows run from the top down.</summary>
internal static unsafe class ImageCodec
{
    // No picture format packs better than this, so a header that claims more is refused before anything is allocated.
    private const long MaxPixelsPerByte = 16384;

    /// <summary>The size that a picture file declares, from its header alone; false when the file is no picture.</summary>
    public static bool TryReadSize(ReadOnlySpan<byte> file, out int width, out int height)
    {
        (width, height) = (0, 0);
        if (file.IsEmpty)
            return false;

        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        if (codec is null)
            return false;
        (width, height) = (codec.Info.Width, codec.Info.Height);
        return true;
    }

    public static bool TryDecode(ReadOnlySpan<byte> file, out Image32 image)
    {
        image = default;
        if (file.IsEmpty)
            return false;

        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        var (width, height) = (codec?.Info.Width ?? 0, codec?.Info.Height ?? 0);
        if (codec == null || Math.Min(width, height) < 1 || Math.Max(width, height) > Texture2D.MaxSize
            || width * height > file.Length * MaxPixelsPerByte)
            return false;

        image = new Image32(width, height, new Color32[width * height]);
        fixed (Color32* pixels = image.Pixels)
        {
            if (codec.GetPixels(InfoOf(image), (nint)pixels) != SKCodecResult.Success)
                return false;
        }

        FlipRows(image);
        return true;
    }

    public static byte[] EncodePng(Image32 image) => Encode(image, SKEncodedImageFormat.Png, 100);

    public static byte[] EncodeJpeg(Image32 image, int quality) => Encode(image, SKEncodedImageFormat.Jpeg, Math.Clamp(quality, 1, 100));

    private static byte[] Encode(Image32 image, SKEncodedImageFormat format, int quality)
    {
        var flipped = image with { Pixels = [.. image.Pixels] };
        FlipRows(flipped);
        using var picture = SKImage.FromPixelCopy(InfoOf(image), MemoryMarshal.AsBytes(flipped.Pixels.AsSpan()));
        using var encoded = picture.Encode(format, quality);
        return encoded.ToArray();
    }

    private static SKImageInfo InfoOf(Image32 image) => new(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);

    private static void FlipRows(Image32 image)
    {
        var spare = new Color32[image.Width];
        for (int top = 0, bottom = image.Height - 1; top < bottom; top++, bottom--)
        {
            image.Row(top).CopyTo(spare);
            image.Row(bottom).CopyTo(image.Row(top));
            spare.CopyTo(image.Row(bottom));
        }
    }
}
