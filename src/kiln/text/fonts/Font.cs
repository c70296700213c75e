using SkiaSharp;

namespace Kiln;

/// <summary>A typeface whose characters are drawn into an atlas as they are needed. The system's fonts supply those it lacks.</summary>
public sealed class Font : EngineObject
{
    public const string BuiltInName = "Arial.ttf";
    public const string DefaultFamily = "Noto Sans";
    public const int MaxSize = 500;

    /// <summary>The height of a line as a multiple of the font size. It is the same for all faces, so that mixed scripts line up.</summary>
    public const float LineHeight = 1.15f;

    /// <summary>The part of a line above its baseline, as a multiple of the font size.</summary>
    public const float Ascent = 0.92f;

    private readonly FontFaces _faces;
    private GlyphAtlas? _bitmaps;
    private GlyphAtlas? _fields;

    /// <summary>A font that is installed on the system.</summary>
    public Font(string family) : this(new FontFaces(family)) => Name = family;

    private Font(FontFaces faces) => _faces = faces;

    /// <summary>Earlier glyphs of that font are stale. Raised before the next drawing, never from within a request.</summary>
    public static event Action<Font>? TextureRebuilt
    {
        add => FontModule.Current.TextureRebuilt += value;
        remove => FontModule.Current.TextureRebuilt -= value;
    }

    public static Font Default => FontModule.Current.Default;

    public Texture2D Texture => Bitmaps.Texture;

    public Texture2D DistanceFieldTexture => Fields.Texture;

    private GlyphAtlas Bitmaps => _bitmaps ??= Drawn(new GlyphAtlas(this, _faces, isDistanceField: false));

    private GlyphAtlas Fields => _fields ??= Drawn(new GlyphAtlas(this, _faces, isDistanceField: true));

    /// <summary>The default font for <see cref="BuiltInName"/>, else null.</summary>
    public static Font? GetBuiltIn(string name) => name == BuiltInName ? Default : null;

    /// <summary>Reads a TrueType or OpenType file; null when it is neither.</summary>
    public static Font? FromFile(byte[] file)
    {
        using var data = SKData.CreateCopy(file);
        return SKTypeface.FromData(data) is { } face ? new Font(new FontFaces(face.FamilyName, face)) : null;
    }

    /// <summary>
    /// Empties the atlases of every font, for a game that starts again: the glyphs of texts that are gone go with them, and the
    /// texts that are still drawn ask for theirs again before the next drawing.
    /// </summary>
    public static void ForgetGlyphs()
    {
        foreach (var font in FontModule.Current.Drawn)
        {
            font._bitmaps?.StartAfresh();
            font._fields?.StartAfresh();
        }
    }

    public bool HasCharacter(int codePoint) => _faces.Has(codePoint);

    /// <summary>Makes sure that the atlas holds every character of a text.</summary>
    public void RequestCharacters(string text, int size, FontStyle style = FontStyle.Normal)
    {
        foreach (var rune in text.EnumerateRunes())
            GetGlyph(rune.Value, size, style);
    }

    /// <summary>Draws the character into the atlas if need be. Missing and control characters give an empty glyph.</summary>
    public Glyph GetGlyph(int codePoint, int size, FontStyle style = FontStyle.Normal) =>
        Bitmaps.Get(codePoint, Math.Clamp(size, 1, MaxSize), style);

    internal Glyph GetDistanceFieldGlyph(int codePoint, FontStyle style) => Fields.Get(codePoint, DistanceField.GlyphSize, style);

    /// <summary>As a fraction of the font size. Measuring draws nothing.</summary>
    internal float Advance(int codePoint, FontStyle style) => _faces.Advance(codePoint, style);

    protected override void ReleaseResources()
    {
        if (_bitmaps != null || _fields != null)
            FontModule.Current.Drawn.Remove(this);

        DestroyImmediate(_bitmaps?.Texture);
        DestroyImmediate(_fields?.Texture);
        (_bitmaps, _fields) = (null, null);
    }

    private GlyphAtlas Drawn(GlyphAtlas atlas)
    {
        FontModule.Current.Drawn.Add(this);
        return atlas;
    }
}
