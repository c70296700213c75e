/*
 * Finds a face that has a character, then measures it or draws its coverage. Advance, Has and Draw
 * go through ShapeOf, which remembers by character and boldness what Find got from the first
 * suitable face among Candidates. Installed is shared by the instances, while _shapes belongs to
 * one. Failed lookups are remembered too, so a face installed later is not noticed for them.
 */
using SkiaSharp;

namespace Kiln;

/// <summary>A typeface and the system's fallbacks for it: finds, measures and draws characters.</summary>
internal sealed class FontFaces(string family, SKTypeface? ownFace = null)
{
    private const float MeasuringSize = 1000;
    private const float ItalicSkew = -0.2f;

    // Tried in this order before the system is asked, so that a text looks the same wherever these are installed.
    private static readonly string[] Fallbacks = [Font.DefaultFamily, "Noto Sans Arabic", "WenQuanYi Micro Hei"];
    private static readonly Dictionary<(string Family, bool IsBold), SKTypeface?> Installed = [];

    private readonly Dictionary<(int, FontStyle), Shape> _shapes = [];

    /// <summary>As a fraction of the font size; 0 for a character that no face has.</summary>
    public float Advance(int character, FontStyle style) => ShapeOf(character, style).Advance;

    public bool Has(int character) => ShapeOf(character, FontStyle.Normal).Face is not null;

    /// <summary>The coverage of a character with <paramref name="margin"/> around it, in rows from the bottom up.</summary>
    public byte[] Draw(int character, int size, FontStyle style, int margin, bool hinted, out RectInt box)
    {
        box = default;
        var shape = ShapeOf(character, style);
        if (shape.Face is null)
            return [];

        // Italics are made by slanting the upright face, and bold below by thickening a face that
        // is not bold itself, as the system's fallback may be.
        using var font = new SKFont(shape.Face, size, 1, style.HasFlag(FontStyle.Italic) ? ItalicSkew : 0);
        font.Hinting = hinted ? SKFontHinting.Slight : SKFontHinting.None;
        font.Edging = SKFontEdging.Antialias;
        font.Embolden = style.HasFlag(FontStyle.Bold) && !shape.Face.IsBold;
        font.MeasureText([shape.Id], out var ink);
        if (ink.IsEmpty)
            return [];

        // Rounded outwards, so that partly covered edge pixels are kept. The canvas has y down
        // from the baseline, and the drawing is shifted so that the box's corner falls on the
        // bitmap's origin.
        var pixels = SKRectI.Inflate(SKRectI.Ceiling(ink, outwards: true), margin, margin);
        using var bitmap = new SKBitmap(pixels.Width, pixels.Height, SKColorType.Alpha8, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
        canvas.Clear();
        // ConvertFromUtf32 throws on surrogates, but Find gives those no face, so they have
        // returned above.
        canvas.DrawText(char.ConvertFromUtf32(character), -pixels.Left, -pixels.Top, SKTextAlign.Left, font, paint);

        // Turns y upwards: ink from -40 to 10 without a margin gives a box that starts at -10 and
        // is 50 high.
        box = new RectInt(pixels.Left, -pixels.Bottom, pixels.Width, pixels.Height);
        var rows = new byte[box.Width * box.Height];
        // Copied row by row, because the bitmap's rows may be padded beyond the box's width. The
        // top row lands last.
        for (var row = 0; row < box.Height; row++)
            bitmap.GetPixelSpan().Slice(row * bitmap.RowBytes, box.Width).CopyTo(rows.AsSpan((box.Height - 1 - row) * box.Width));

        return rows;
    }

    private static SKTypeface? FindInstalled(string name, bool isBold)
    {
        if (!Installed.TryGetValue((name, isBold), out var face))
            Installed[(name, isBold)] = face = SKFontManager.Default.MatchFamily(name, isBold ? SKFontStyle.Bold : SKFontStyle.Normal);

        return face;
    }

    private Shape ShapeOf(int character, FontStyle style)
    {
        // Italic is left out of the key, so a slanted character shares the upright one's face and
        // advance.
        var key = (character, style & FontStyle.Bold);
        if (!_shapes.TryGetValue(key, out var shape))
            _shapes[key] = shape = Find(character, (style & FontStyle.Bold) != 0);

        return shape;
    }

    private Shape Find(int character, bool isBold)
    {
        if (!System.Text.Rune.TryCreate(character, out var rune) || System.Text.Rune.IsControl(rune))
            return default;

        foreach (var face in Candidates(character, isBold).OfType<SKTypeface>())
        {
            // Measured large and unhinted, so that the advance scales to other sizes: 560 units at
            // 1000 give 0.56. Glyph 0 means that the face lacks the character.
            using var font = new SKFont(face, MeasuringSize) { Hinting = SKFontHinting.None, LinearMetrics = true };
            if (font.GetGlyph(character) is var id and not 0)
                return new Shape(face, id, font.MeasureText([id]) / MeasuringSize);
        }

        return default;
    }

    /// <summary>
    /// Yields one face at a time, so the system is searched for the character only when the named
    /// families lack it. Families that are not installed come out as null, which Find skips.
    /// </summary>
    private IEnumerable<SKTypeface?> Candidates(int character, bool isBold)
    {
        yield return ownFace ?? FindInstalled(family, isBold);
        foreach (var name in Fallbacks)
            yield return FindInstalled(name, isBold);

        yield return SKFontManager.Default.MatchCharacter(character);
    }

    private readonly record struct Shape(SKTypeface? Face, ushort Id, float Advance);
}
