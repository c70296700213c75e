using System.Runtime.InteropServices;

namespace Kiln.UI;

/// <summary>Text that stays sharp at any scale, on a canvas or in the scene.</summary>
public abstract class DistanceFieldTextBase : TextBase
{
    private const float CapHeight = 0.71f;

    protected DistanceFieldTextBase() => VerticalOverflow = VerticalWrapMode.Overflow;

    [Saved] public float FontSize { get; set => ChangeShape(ref field, value); } = 36;
    [Saved] public bool EnableAutoSizing { get; set => ChangeShape(ref field, value); }
    [Saved] public float FontSizeMin { get; set => ChangeShape(ref field, value); } = 18;
    [Saved] public float FontSizeMax { get; set => ChangeShape(ref field, value); } = 72;
    [Saved] public TextAlignmentOptions Alignment { get; set => ChangeVertices(ref field, value); } = TextAlignmentOptions.TopLeft;

    /// <summary>Left, top, right, bottom.</summary>
    [Saved] public Vector4 Margin { get; set => ChangeShape(ref field, value); }

    /// <summary>In hundredths of the font size.</summary>
    [Saved] public float CharacterSpacing { get; set => ChangeShape(ref field, value); }

    [Saved] public bool IsRightToLeftText { get; set => ChangeVertices(ref field, value); }
    [Saved] public int MaxVisibleCharacters { get; set => ChangeVertices(ref field, value); } = int.MaxValue;

    /// <summary>Multiplied into each glyph: top left, top right, bottom right, bottom left. Fewer than four mean no gradient.</summary>
    [Saved] public Color[] CornerColors { get; set => ChangeVertices(ref field, value); } = [];

    /// <summary>Read at the next mesh build.</summary>
    [Saved] public VertexColorMode ColorMode { get; set; } = VertexColorMode.FourCornersGradient;

    /// <summary>The characters of the last mesh build, without its tags.</summary>
    public int CharacterCount => Generator.Characters.Length;

    public IReadOnlyList<TextLink> Links => Generator.Links;

    public override Texture MainTexture => Font.DistanceFieldTexture;

    public override float PreferredWidth => base.PreferredWidth + Margin.x + Margin.z;

    public override float PreferredHeight => base.PreferredHeight + Margin.y + Margin.w;

    /// <summary>The height in the text's own space of one point of font size.</summary>
    private protected virtual float UnitsPerPoint => 1;

    public override float PixelsPerUnit => 1 / UnitsPerPoint;

    /// <summary>Builds the mesh now, so that the counts and links are those of the present text.</summary>
    public void ForceMeshUpdate() => UpdateGeometry();

    /// <summary>The index into <see cref="Links"/> of the link under a point of the screen, or -1.</summary>
    public int FindIntersectingLink(Vector2 screenPoint, Camera? camera)
    {
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(RectTransform, screenPoint, camera, out var local))
            return -1;

        var character = Generator.CharacterAt(local * PixelsPerUnit);
        for (var i = 0; i < Links.Count; i++)
        {
            if (character >= Links[i].Start && character < Links[i].End)
                return i;
        }

        return -1;
    }

    public override TextSettings GetGenerationSettings()
    {
        var column = Alignment.Has(TextAlignmentBits.Right) ? 2
            : Alignment.Has(TextAlignmentBits.Center | TextAlignmentBits.CenterOfInk) ? 1 : 0;
        var row = Alignment.Has(TextAlignmentBits.Top) ? 0 : Alignment.Has(TextAlignmentBits.Bottom) ? 2 : 1;
        return base.GetGenerationSettings() with
        {
            DistanceField = true,
            ScaleFactor = 1,
            Box = BoxInPoints(),
            FontSize = FontSize,
            CharacterSpacing = CharacterSpacing / 100,
            Anchor = (TextAnchor)(row * 3 + column),
            AlignByGeometry = Alignment.Has(TextAlignmentBits.Midline),
            Justify = Alignment.Has(TextAlignmentBits.Justified | TextAlignmentBits.Flush),
            JustifyLastLine = Alignment.Has(TextAlignmentBits.Flush),
            BestFit = EnableAutoSizing,
            MinSize = FontSizeMin,
            MaxSize = FontSizeMax,
            RightToLeft = IsRightToLeftText,
            MaxVisibleCharacters = MaxVisibleCharacters,
        };
    }

    protected override void OnPopulateMesh(VertexHelper mesh)
    {
        base.OnPopulateMesh(mesh);
        if (CornerColors is not { Length: >= 4 })
            return;

        ReadOnlySpan<int> corners = ColorMode switch
        {
            VertexColorMode.Single => [0, 0, 0, 0],
            VertexColorMode.HorizontalGradient => [0, 1, 1, 0],
            VertexColorMode.VerticalGradient => [0, 0, 3, 3],
            _ => [0, 1, 2, 3],
        };
        var vertices = CollectionsMarshal.AsSpan(mesh.Vertices);
        for (var i = 0; i < vertices.Length; i++)
            vertices[i].Color *= CornerColors[corners[i % corners.Length]];
    }

    private Rect BoxInPoints()
    {
        var rect = RectTransform.Rect;
        var min = (rect.Min + new Vector2(Margin.x, Margin.w)) * PixelsPerUnit;
        var max = (rect.Max - new Vector2(Margin.z, Margin.y)) * PixelsPerUnit;

        // A line is centred by its whole height; these two put its baseline, or the middle of its capitals, there instead.
        var baseline = Font.Ascent - Font.LineHeight / 2;
        var lift = Alignment.Has(TextAlignmentBits.Baseline) ? baseline
            : Alignment.Has(TextAlignmentBits.Capline) ? baseline - CapHeight / 2 : 0;
        return new Rect(min + new Vector2(0, lift * FontSize), max - min);
    }
}
