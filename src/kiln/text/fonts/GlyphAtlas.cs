/*
 * Draws glyphs on demand into one square texture and remembers where each lies. Get looks in
 * _cells and, on a miss, has Add draw the glyph, Reserve find it a place and the texture take its
 * pixels. When the place runs out, MakeRoom doubles the texture or restarts it; both make earlier
 * coordinates stale, so the font is noted for FontModule to announce later.
 */
namespace Kiln;

/// <summary>Glyphs packed on shelves. A full atlas doubles in size, and at its largest starts afresh.</summary>
internal sealed class GlyphAtlas(Font font, FontFaces faces, bool isDistanceField)
{
    private const int FirstSize = 512;
    private const int LargestSize = 4096;
    private const int Gap = 1;

    /// <summary>
    /// Places are in texels, not fractions, so they outlast a doubling. Empty glyphs are kept too,
    /// with an empty box, and are not drawn again.
    /// </summary>
    private readonly Dictionary<(int, int, FontStyle), (RectInt Box, Vector2Int Place)> _cells = [];
    private Vector2Int _next = new(Gap, Gap);
    private int _shelfHeight;

    public Texture2D Texture { get; } = new(FirstSize, FirstSize, TextureFormat.Alpha8) { WrapMode = TextureWrapMode.Clamp };

    /// <summary>Forgets every glyph and goes back to the first size; the texts that are still drawn ask for theirs again.</summary>
    public void StartAfresh()
    {
        if (_cells.Count > 0 || Texture.Width != FirstSize)
            Restart(FirstSize);
    }

    public Glyph Get(int character, int size, FontStyle style)
    {
        // Stored only after Add returns, since Add may clear the cells. The texel size below is
        // also read after it, because the texture may have grown.
        if (!_cells.TryGetValue((character, size, style), out var cell))
            _cells[(character, size, style)] = cell = Add(character, size, style);

        var (box, texel) = (cell.Box, 1f / Texture.Width);
        var uv = new Rect(cell.Place.x * texel, cell.Place.y * texel, box.Width * texel, box.Height * texel);
        var advance = (int)MathF.Round(faces.Advance(character, style) * size);
        return new Glyph(box.XMin, box.YMin, box.XMax, box.YMax, advance, size, style, uv);
    }

    private (RectInt, Vector2Int) Add(int character, int size, FontStyle style)
    {
        var rows = faces.Draw(character, size, style, isDistanceField ? DistanceField.Spread : 0, hinted: !isDistanceField, out var box);
        if (rows.Length == 0)
            return default;

        // Half the largest atlas at most, or a few such glyphs would start it afresh on every text.
        if (Math.Max(box.Width, box.Height) > LargestSize / 2)
        {
            EngineLog.Warning(
                $"The glyph U+{character:X4} of {font.Name} at size {size} is {box.Width} by {box.Height} pixels, larger than the atlas takes ({LargestSize / 2}), and is left out.");
            return default;
        }

        if (isDistanceField)
            DistanceField.FromCoverage(rows, box.Width);

        var place = Reserve(box.Width + Gap, box.Height + Gap);
        Texture.SetRegion(new RectInt(place.x, place.y, box.Width, box.Height), rows);
        return (box, place);
    }

    /// <summary>
    /// Fills a shelf from left to right, and starts the next one above the tallest glyph of the
    /// last. Width and height include the gap to the neighbours.
    /// </summary>
    private Vector2Int Reserve(int width, int height)
    {
        if (_next.x + width > Texture.Width)
            (_next, _shelfHeight) = (new Vector2Int(Gap, _next.y + _shelfHeight), 0);

        // Ends because a glyph is at most half the largest size: 2048 and its gap fit into an
        // empty atlas of 4096.
        while (_next.x + width > Texture.Width || _next.y + height > Texture.Height)
            MakeRoom();

        var place = _next;
        _next.x += width;
        _shelfHeight = Math.Max(_shelfHeight, height);
        return place;
    }

    private void MakeRoom()
    {
        var size = Texture.Width;
        if (size == LargestSize)
        {
            Restart(size);
            return;
        }

        FontModule.Current.NoteRebuilt(font);
        // Taken out before the texture is resized and put back at the origin, so texel places hold
        // while fractions change: texel 256 is at 0.5 of 512, but at 0.25 of 1024.
        var content = Texture.GetRawData().ToArray();
        Texture.Reinitialize(size * 2, size * 2);
        Texture.SetRegion(new RectInt(0, 0, size, size), content);
    }

    private void Restart(int size)
    {
        FontModule.Current.NoteRebuilt(font);
        Texture.Reinitialize(size, size);
        _cells.Clear();
        (_next, _shelfHeight) = (new Vector2Int(Gap, Gap), 0);
    }
}
