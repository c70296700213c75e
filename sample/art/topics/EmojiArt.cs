namespace Keystone.SampleArt;

/// <summary>A few emoji in the first row of the atlas, and the table of their cells.</summary>
internal static class EmojiArt
{
    private const int AtlasSize = 2048;
    private const int Cell = 32;

    private static readonly Color Sun = Palette.Rgb(0xFFD04A);

    // Each is painted in a cell whose left edge is at x. Paths begin with a move to that corner, and go on in relative steps.
    private static readonly (string Key, Action<Picture, float> Paint)[] Emoji =
    [
        ("00002753", (atlas, x) => atlas.Shape(Palette.Red, $"M{x} 0 m9 10 c0 -9 14 -9 14 0 c0 5 -7 4 -7 10", 4.5f)
            .Circle(Palette.Red, x + 16, 27, 2.8f)),
        ("0001f600", (atlas, x) => Face(atlas, x).Shape(Palette.Wood, $"M{x} 0 m8 18 h16 c-1 11 -15 11 -16 0 z")),
        ("0001f642", (atlas, x) => Face(atlas, x).Shape(Palette.Wood, $"M{x} 0 m10 20 q6 6 12 0", 2)),
        ("0001f622", (atlas, x) => Face(atlas, x).Shape(Palette.Wood, $"M{x} 0 m11 24 q5 -5 10 0", 2).Circle(Palette.Water, x + 24, 19, 3)),
        ("000027640000fe0f", (atlas, x) => atlas.Shape(Palette.Red, $"M{x} 0 m16 29 c-24 -15 -11 -33 0 -21 c11 -12 24 6 0 21 z")),
        ("00002b50", (atlas, x) =>
            atlas.Shape(Sun, $"M{x} 0 m16 2 l4.3 9.3 l10 1.2 l-7.4 7 l2 10 l-8.9 -5 l-8.9 5 l2 -10 l-7.4 -7 l10 -1.2 z")),
        ("0001f6a9", (atlas, x) => atlas.Shape(Palette.Red, $"M{x} 0 m8 3 l21 8 l-21 8 z").Shape(Palette.Stone, $"M{x} 0 m7 3 v26", 3)),
    ];

    public static void Write(ArtFolder art)
    {
        var (atlas, table) = (new Picture(AtlasSize, AtlasSize), new MemoryStream());
        using var writer = new BinaryWriter(table);
        foreach (var (index, (key, paint)) in Emoji.Index())
        {
            paint(atlas, index * Cell);
            writer.Write(key);
            Array.ForEach<float>([index * Cell, 0, Cell, Cell], writer.Write);
        }

        art.Write("Emoji/atlas.png", atlas, new { wrap = "Clamp" });
        art.Write("Emoji/texturepacker_EmojiData_bin3.bytes", table.ToArray());
    }

    private static Picture Face(Picture atlas, float x) =>
        atlas.Circle(Sun, x + 16, 16, 14.5f).Circle(Palette.Wood, x + 11, 12, 2.2f).Circle(Palette.Wood, x + 21, 12, 2.2f);
}
