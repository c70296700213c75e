using System.Diagnostics.CodeAnalysis;

namespace Kiln.UI;

/// <summary>What all texts in a rectangle share: the string, the font, the generated mesh and the size they ask of layouts.</summary>
public abstract class TextBase : MaskableGraphic, ILayoutElement
{
    [Saved] private string _text = "";
    [Saved] private Font? _font;

    [AllowNull]
    public virtual string Text
    {
        get => _text ?? "";
        set => ChangeShape(ref _text, value ?? "");
    }

    /// <summary>Gives the default font while none is set.</summary>
    [AllowNull]
    public Font Font
    {
        get => _font.OrNull() ?? Font.Default;
        set => ChangeShape(ref _font, value);
    }

    [Saved] public FontStyle FontStyle { get; set => ChangeShape(ref field, value); }
    [Saved] public bool SupportRichText { get; set => ChangeShape(ref field, value); } = true;

    /// <summary>As a multiple of the line height.</summary>
    [Saved] public float LineSpacing { get; set => ChangeShape(ref field, value); } = 1;

    [Saved] public HorizontalWrapMode HorizontalOverflow { get; set => ChangeShape(ref field, value); }
    [Saved] public VerticalWrapMode VerticalOverflow { get; set => ChangeShape(ref field, value); }

    /// <summary>Holds the layout of the last mesh build.</summary>
    public TextGenerator Generator { get; } = new();

    /// <summary>For measuring, which must not disturb <see cref="Generator"/>.</summary>
    public TextGenerator LayoutGenerator => field ??= new TextGenerator();

    /// <summary>What the generator's results are divided by.</summary>
    public virtual float PixelsPerUnit => 1;

    public virtual float PreferredWidth => LayoutGenerator.GetPreferredWidth(LaidOutText, GetGenerationSettings()) / PixelsPerUnit;
    public virtual float PreferredHeight => LayoutGenerator.GetPreferredHeight(LaidOutText, GetGenerationSettings()) / PixelsPerUnit;
    public virtual float MinWidth => 0;
    public virtual float MinHeight => 0;
    public virtual float FlexibleWidth => -1;
    public virtual float FlexibleHeight => -1;
    public virtual int LayoutPriority => 0;

    /// <summary>The string that the generator gets.</summary>
    protected virtual string LaidOutText => Text;

    /// <summary>What the generator gets for a text: the text, or what a subclass lays out in place of parts of it.</summary>
    protected internal virtual string LaidOutOf(string text) => text;

    /// <summary>Where a place in what is laid out for a text lies in the text itself.</summary>
    protected internal virtual int PlaceInText(string text, int laidOut) => laidOut;

    /// <summary>
    /// Shaped text with a line feed where each of its lines wraps, in the line's own direction: shaped Arabic begins at its right
    /// end, so wrapping it as it stands would put its last words on the first line. A text that fits its box comes back as it is.
    /// </summary>
    protected string WrapFromTheRight(string shaped, in TextSettings settings)
    {
        var measure = settings with { VerticalOverflow = VerticalWrapMode.Overflow };
        if (settings.HorizontalOverflow != HorizontalWrapMode.Wrap)
            return shaped;

        Generator.Measure(LaidOutOf(shaped), measure);
        if (Generator.LineCount <= shaped.AsSpan().Count('\n') + 1)
            return shaped;

        return ArabicShaper.WrapFromTheRight(shaped, SupportRichText, asRead =>
        {
            Generator.Measure(LaidOutOf(asRead), measure);
            return Generator.WithLineFeeds(asRead, place => PlaceInText(asRead, place));
        });
    }

    /// <summary>How this text is laid out in its present rectangle.</summary>
    public virtual TextSettings GetGenerationSettings() => new()
    {
        Font = Font,
        Style = FontStyle,
        Color = Color,
        RichText = SupportRichText,
        LineSpacing = LineSpacing,
        Box = RectTransform.Rect,
        HorizontalOverflow = HorizontalOverflow,
        VerticalOverflow = VerticalOverflow,
        ScaleFactor = PixelsPerUnit,
    };

    /// <summary>Stores a string as it is, past whatever a subclass's setter makes of it.</summary>
    internal void SetTextVerbatim(string text) => ChangeShape(ref _text, text);

    /// <summary>Sets a value that both the mesh and the preferred size depend on.</summary>
    protected void ChangeShape<T>(ref T storage, T value)
    {
        if (!Change(ref storage, value))
            return;

        SetVerticesDirty();
        SetLayoutDirty();
    }

    protected override void OnPopulateMesh(VertexHelper mesh)
    {
        Generator.Populate(LaidOutText, GetGenerationSettings());
        AddQuads(mesh, Generator.Vertices, PixelsPerUnit);
    }

    /// <summary>Adds quads of the generator, from pixels to units.</summary>
    protected static void AddQuads(VertexHelper mesh, ReadOnlySpan<MeshVertex> vertices, float pixelsPerUnit)
    {
        Span<MeshVertex> quad = stackalloc MeshVertex[4];
        for (; vertices.Length >= quad.Length; vertices = vertices[quad.Length..])
        {
            vertices[..quad.Length].CopyTo(quad);
            foreach (ref var corner in quad)
                corner.Position /= pixelsPerUnit;

            mesh.AddQuad(quad);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        FontModule.Current.EnabledTexts.Add(this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        FontModule.Current.EnabledTexts.Remove(this);
    }
}
