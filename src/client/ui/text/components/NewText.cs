/*
 * Turns an assigned string into the one that is stored, and builds the mesh from that. The setter
 * fixes blanks, cuts, shapes Arabic and picks the font, in that order; OnPopulateMesh later lays
 * the stored string out with Generator and adds its quads. Reading the text back therefore gives
 * the processed form, not what was assigned.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text;
using Kiln;
using Kiln.UI;

/// <summary>The UI text of the game's screens: cuts what does not fit, and shapes Arabic while that is the language.</summary>
[FixedName]
public class NewText : Text
{
    [FixedName]
    private const char no_breaking_space = '\u00A0';
    private const int LongestNeverCut = 4;

    /// <summary>Shortens what is set to the box, with "...".</summary>
    public bool useTextWithEllipsis = true;

    /// <summary>With best fit on, takes the largest size that shows every character.</summary>
    public bool useTextBestFit;

    /// <summary>Keeps lines from breaking at blanks.</summary>
    public bool useNoLineSpace;

    /// <summary>
    /// Shared by WithoutTags and Cut, which each clear it first and copy the result out, so one
    /// must finish before the other starts.
    /// </summary>
    [FixedName]
    private readonly StringBuilder stringBuilder = new(50);

    [AllowNull]
    public override string Text
    {
        get => base.Text;
        set
        {
            var shown = value ?? "";
            if (useNoLineSpace)
                shown = shown.Replace(' ', no_breaking_space);

            // Blanks are already replaced here, so the measuring sees the same line breaks as the
            // drawing, and letters are not yet shaped.
            if (useTextWithEllipsis && shown.Length > LongestNeverCut)
                shown = GetTextWithEllipsis(shown);

            if (IsRtl(shown))
                shown = ArabicShaper.Shape(shown, SupportRichText);

            // Compared before storing, since afterwards the two would be equal and the font would
            // never be set.
            if (shown.Length > 0 && shown != base.Text && GameEntry.Localization?.GetFontByLanguage() is { } font)
                Font = font;

            base.Text = shown;
        }
    }

    /// <summary>The same as <see cref="Text"/>.</summary>
    [AllowNull]
    public string text
    {
        get => Text;
        set => Text = value;
    }

    /// <summary>The line count of the last build with <see cref="useTextBestFit"/>.</summary>
    public int VisibleLines { get; set; }

    public bool IsRtl(string? s) => ArabicTexts.IsUiArabic && ArabicShaper.HasArabic(s);

    public string GetTextWithEllipsis(string value)
    {
        var plain = WithoutTags(value);
        LayoutGenerator.Measure(plain, GetGenerationSettings());
        var visible = LayoutGenerator.VisibleCharacterCount;
        // With 0 visible, Cut would return an untagged text as empty, so the text stays whole, as
        // it does when everything fits.
        return visible <= 0 || visible >= plain.Length ? value : Cut(value, visible);
    }

    /// <summary>Keeps a number of characters, of which each tag counts as one, and the closing tags that they need.</summary>
    internal string Cut(string value, int visible)
    {
        // Cut to 3, Hello inside a b tag becomes He... with both tags kept: the opening tag counts
        // as 1, and after the cut the loop runs on, dropping letters, until depth is back at 0.
        stringBuilder.Clear();
        var (depth, count, isInTag) = (0, 0, false);
        for (var i = 0; i < value.Length; i++)
        {
            var character = value[i];
            if (character == '<')
                (depth, isInTag) = (depth + (value.AsSpan(i).StartsWith("</") ? -1 : 1), true);

            if (isInTag && character != '>')
            {
                stringBuilder.Append(character);
                continue;
            }

            if (++count <= visible || isInTag)
                stringBuilder.Append(character);

            isInTag = false;
            // A cut between the halves of a surrogate pair would leave a broken character, so the
            // second half is taken along and i steps past it.
            if (count == visible)
                stringBuilder.Append(char.IsSurrogatePair(value, i) ? value.AsSpan(++i, 1) : "").Append("...");

            if (count > visible && depth <= 0)
                break;
        }

        return stringBuilder.ToString();
    }

    protected override void OnPopulateMesh(VertexHelper mesh)
    {
        var settings = useTextBestFit ? UseFitSettings() : GetGenerationSettings();
        Generator.Populate(IsRtl(Text) ? WrapFromTheRight(Text, settings) : Text, settings);
        AddQuads(mesh, Generator.Vertices, PixelsPerUnit);
        if (useTextBestFit)
            VisibleLines = Generator.LineCount;
    }

    private TextSettings UseFitSettings()
    {
        // BestFit is off so that the size being tried is the one used. With limits 38 and 40 the
        // loop tries 40, 39 and 38; if none shows everything, 38 stands. Without
        // ResizeTextForBestFit the loop is skipped and the set size stays.
        var settings = GetGenerationSettings() with { BestFit = false };
        for (var size = Math.Min(ResizeTextMaxSize, Font.MaxSize); ResizeTextForBestFit && size >= Math.Max(1, ResizeTextMinSize); size--)
        {
            settings.FontSize = size;
            Generator.Measure(Text, settings);
            if (Generator.VisibleCharacterCount == Text.Length)
                break;
        }

        return settings;
    }

    private string WithoutTags(string value)
    {
        if (!value.Contains('<'))
            return value;

        stringBuilder.Clear();
        var isInTag = false;
        foreach (var character in value)
        {
            isInTag |= character == '<';
            if (!isInTag)
                stringBuilder.Append(character);

            isInTag &= character != '>';
        }

        return stringBuilder.ToString();
    }
}
