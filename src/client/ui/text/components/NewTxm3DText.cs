using System.Diagnostics.CodeAnalysis;
using Kiln;
using Kiln.UI;

/// <summary>The distance-field text of the scene, which runs from the right while the language and the text are Arabic.</summary>
[FixedName]
public class NewTxm3DText : DistanceFieldText3D
{
    /// <summary>Turns a left alignment into a right one for Arabic.</summary>
    public bool ArabicAutoRight;

    /// <summary>0 or less makes Arabic two points larger than the size that is set.</summary>
    public int ArabicFontSize;

    [FixedName]
    private bool arabicFontSizeProcessFlag;

    /// <summary>The horizontal half of an alignment code.</summary>
    public enum HorizontalAlignmentOptions { Left = 1, Center = 2, Right = 4, Justified = 8, Flush = 16, Geometry = 32 }

    /// <summary>The vertical half of an alignment code.</summary>
    public enum VerticalAlignmentOptions { Top = 256, Middle = 512, Bottom = 1024, Baseline = 2048, Geometry = 4096, Capline = 8192 }

    [AllowNull]
    public override string Text
    {
        get => base.Text;
        set => base.Text = ArabicTexts.Prepare(this, value, ArabicAutoRight, ArabicFontSize, ref arabicFontSizeProcessFlag);
    }

    /// <summary>The same as <see cref="Text"/>.</summary>
    [AllowNull]
    public string text
    {
        get => Text;
        set => Text = value;
    }

    public TxmTeletypeComponent Teletype => TxmTeletypeComponent.Of(this);

    public static bool CheckArabicByChar(string? s, out int count) => ArabicTexts.HasAny(s, out count);

    public static bool isArabic(char c) => ArabicTexts.IsArabic(c);

    public static TextAlignmentOptions ConvertAlignFormat(TextAnchor anchor, bool alignByGeometry) =>
        ArabicTexts.AlignmentOf(anchor, alignByGeometry);

    /// <summary>Always false while the language is not Arabic.</summary>
    public bool HasArabic(string? s, out int count) => ArabicTexts.HasAny(ArabicTexts.IsUiArabic ? s : null, out count);

    /// <summary>A text with its letters joined, in left-to-right order or the reverse of it.</summary>
    public string GetFixedText(string? s, bool reverse) => ArabicTexts.Fix(this, s, reverse);

    /// <summary>With <paramref name="auto"/>, only a left alignment changes, to its right twin.</summary>
    public void SetRtlAlign(TextAlignmentOptions target, bool auto) => ArabicTexts.Align(this, target, auto);

    public void SetColorMode(VertexColorMode mode) => ColorMode = mode;

    public void SetCodeEffectText(string? str, Action? callback, int startIndex, float speed) =>
        Teletype.SetCodeEffectText(str, callback, startIndex, speed);

    public void SetCodeSpeed(float delta) => Teletype.SetCodeSpeed(delta);

    public void ShowCodeTextEffDirect() => Teletype.ShowCodeTextEffDirect();
}
