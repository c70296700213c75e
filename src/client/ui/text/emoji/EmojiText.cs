using System.Diagnostics.CodeAnalysis;
using System.Text;
using System.Text.RegularExpressions;
using Kiln;
using Kiln.UI;

/// <summary>A UI text that shows emoji. Its material draws them from the emoji atlas, by the second texture coordinates.</summary>
[FixedName]
public partial class EmojiText : Text
{
    private const string LayoutPlaceHolder = "%?";
    [FixedName]
    private const string emojiPlaceHolder = "<|>";
    private const string Ellipsis = "...";

    private static readonly StringBuilder Builder = new(128);

    public bool supportEmoji = true;

    /// <summary>The size of an emoji against its placeholder.</summary>
    public float m_IconScaleOfDoubleSymbole = 1;

    /// <summary>Shortens what is set to the box, with "...".</summary>
    public bool m_useTextWithEllipsis;

    [FixedName]
    private readonly List<string> emojiHolderList = new(16);

    [AllowNull]
    public override string Text
    {
        get => base.Text;
        set
        {
            var shown = value.IsNullOrEmpty() ? "" : GetRealValue(value);
            shown = IsRtl(shown) ? ArabicShaper.Shape(shown, SupportRichText) : shown;
            if (shown != base.Text)
                base.Text = GetRealValue(shown);
        }
    }

    /// <summary>The same as <see cref="Text"/>.</summary>
    [AllowNull]
    public string text
    {
        get => Text;
        set => Text = value;
    }

    /// <summary>What is laid out: the text with "%?" in place of each emoji.</summary>
    public string emojiText => LaidOutOf(Text);

    public float preferredWidth => PreferredWidth;

    public float preferredHeight => PreferredHeight;

    /// <summary>As of the last <see cref="ParseText"/>, the text with "&lt;sprite=key&gt;" in place of each emoji.</summary>
    [FixedName]
    internal string m_EmojiText { get; private set; } = "";

    protected override string LaidOutText => emojiText;

    [GeneratedRegex("<color=#[a-z0-9A-Z]+>|</color>")]
    private static partial Regex Regex4 { get; }

    public bool IsRtl(string? s) => ArabicShaper.HasArabic(s);

    public bool IsContainsEmoji() => ParseText();

    /// <returns>Whether the text holds an emoji that will be shown.</returns>
    public bool ParseText()
    {
        if (!supportEmoji)
            return false;

        m_EmojiText = Regex1.Replace(Text, match => $"<sprite={KeyOf(match.Value)}>");
        return m_EmojiText != Text;
    }

    /// <summary>With <see cref="m_useTextWithEllipsis"/>, a text without its colour tags and cut to the box; no emoji is split.</summary>
    public string GetRealValue(string value)
    {
        emojiHolderList.Clear();
        Builder.Clear();
        if (!m_useTextWithEllipsis)
            return value;

        // The places are noted, since a player can type the placeholder too.
        var (places, growth) = (new List<int>(), 0);
        var fitted = GetTextWithEllipsis(Regex1.Replace(Regex4.Replace(value, ""), match =>
        {
            emojiHolderList.Add(match.Value);
            places.Add(match.Index + growth);
            growth += emojiPlaceHolder.Length - match.Length;
            return emojiPlaceHolder;
        }));

        var last = 0;
        for (var i = 0; i < places.Count && places[i] < fitted.Length && fitted.AsSpan(places[i]).StartsWith(emojiPlaceHolder); i++)
        {
            AppendString(last, fitted, places[i], GetEmojiByIndex(i));
            last = places[i] + emojiPlaceHolder.Length;
        }

        return Builder.Append(fitted.AsSpan(last)).ToString();
    }

    public string GetTextWithEllipsis(string value)
    {
        LayoutGenerator.Measure(value, GetGenerationSettings());
        var visible = LayoutGenerator.VisibleCharacterCount;
        if (visible >= value.Length || visible <= Ellipsis.Length)
            return value;

        var kept = value.AsSpan(0, visible - Ellipsis.Length + 1);
        var restOfTag = kept.LastIndexOf('<') > kept.LastIndexOf('>') ? value.AsSpan(kept.Length).IndexOf('>') + 1 : 0;
        var length = kept.Length + restOfTag;
        return value[..(char.IsSurrogatePair(value, length - 1) ? length + 1 : length)] + Ellipsis;
    }

    /// <summary>One of the emoji that the last fitting took out; "" past their end.</summary>
    public string GetEmojiByIndex(int i) => emojiHolderList.ElementAtOrDefault(i) ?? "";

    /// <summary>Adds a stretch of a text, and then another text, to the fitting's result.</summary>
    public void AppendString(int last, string text, int start, string extra)
    {
        if (last < 0 || start >= text.Length || start < last)
            Log.Error("offset out of range!");
        else
            Builder.Append(text, last, start - last);

        Builder.Append(extra);
    }
}
