/*
 * Load reads the description, lets ReadPictures gather and decode the listed pictures from the
 * open bundles, and has Arrange choose a place for each. Paste then copies them into one sheet in
 * memory, which goes to the texture in a single call at the end. A listed picture that no open
 * bundle holds is simply left out.
 */
using Kiln.Rendering;

namespace Kiln.Assets;

/// <summary>Packs the pictures that an atlas file lists into one texture, in shelves from the tallest down.</summary>
internal static class AtlasLoader
{
    // A ring of repeated edge pixels keeps filtering from reading the neighbours.
    private const int Padding = 1;

    public static SpriteAtlas Load(AssetSource source)
    {
        var description = source.ReadJson<Description>();
        // The sort is stable, so pictures of equal height stay in path order and the same input
        // gives the same layout.
        var pictures = ReadPictures(description.Sprites).OrderByDescending(picture => picture.Image.Height).ToList();
        var (origins, size) = Arrange(pictures.ConvertAll(picture => picture.Image));

        var sheet = new Image32(size.x, size.y, new Color32[size.x * size.y]);
        var texture = new Texture2D(size.x, size.y, description.Format)
        {
            Name = source.Name,
            FilterMode = description.Filter,
            WrapMode = TextureWrapMode.Clamp,
        };
        var atlas = new SpriteAtlas(texture);
        foreach (var ((picture, image), origin) in pictures.Zip(origins))
        {
            Paste(image, sheet, origin);
            atlas.Add(
                picture.Path, new Vector2(origin.x, origin.y), PictureLoader.MakeSprite(picture, texture, new(image.Width, image.Height)));
        }

        texture.SetPixels32(sheet.Pixels);
        return atlas;
    }

    private static IEnumerable<(AssetSource Source, Image32 Image)> ReadPictures(string[] entries)
    {
        // An entry ending in a slash takes everything below that folder, any other just the exact
        // path. Several bundles may hold a path; it is packed once, from the bundle opened last.
        var paths = AssetBundle.OpenBundles.SelectMany(bundle => bundle.AssetPaths)
            .Where(path => entries.Any(entry => entry.EndsWith('/') ? path.StartsWith(entry, StringComparison.Ordinal) : path == entry))
            .Distinct()
            .Order(StringComparer.Ordinal);
        foreach (string path in paths)
        {
            var picture = AssetBundle.Holding(path)!.Read(path);
            // Files that do not decode as pictures are skipped, so a listed folder may hold other
            // assets.
            if (ImageCodec.TryDecode(picture.Bytes, out var image))
                yield return (picture, image);
        }
    }

    private static (List<Vector2Int> Origins, Vector2Int Size) Arrange(List<Image32> images)
    {
        long area = images.Sum(image => (long)(image.Width + 2 * Padding) * (image.Height + 2 * Padding));
        int widest = images.Select(image => image.Width).DefaultIfEmpty().Max() + 2 * Padding;
        // Aims at a square but never narrower than the widest picture. For 100x50 and 60x40 the
        // padded area is 7908, its root 88 and the widest 102, so the width is 128.
        int width = Maths.NextPowerOfTwo(Math.Max(widest, (int)Math.Sqrt(area)));
        var origins = new List<Vector2Int>();
        // The height starts at 1 so that an empty list still gives a texture of valid size.
        var (x, shelf, top) = (0, 0, 1);
        foreach (var image in images)
        {
            // In that example the second picture would end at 164, past 128, so it opens a shelf
            // at 52. The origins are (1, 1) and (1, 53), and the height is 94.
            if (x + image.Width + 2 * Padding > width)
                (x, shelf) = (0, top);

            origins.Add(new Vector2Int(x + Padding, shelf + Padding));
            x += image.Width + 2 * Padding;
            top = Math.Max(top, shelf + image.Height + 2 * Padding);
        }

        return Math.Max(width, top) <= Texture2D.MaxSize
            ? (origins, new Vector2Int(width, top))
            : throw new InvalidDataException("its pictures do not fit one texture");
    }

    private static void Paste(Image32 image, Image32 sheet, Vector2Int origin)
    {
        // Runs one row beyond the picture on both sides; clamping repeats the edge rows there, and
        // the fills below do the same for the columns and corners.
        for (int y = -Padding; y < image.Height + Padding; y++)
        {
            var from = image.Row(Math.Clamp(y, 0, image.Height - 1));
            var to = sheet.Row(origin.y + y).Slice(origin.x - Padding, image.Width + 2 * Padding);
            to[..Padding].Fill(from[0]);
            from.CopyTo(to[Padding..]);
            to[^Padding..].Fill(from[^1]);
        }
    }

    private sealed record Description(
        string[] Sprites, FilterMode Filter = FilterMode.Bilinear, TextureFormat Format = TextureFormat.Rgba32);
}
