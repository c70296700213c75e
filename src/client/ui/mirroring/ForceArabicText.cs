using Kiln;
using Kiln.UI;

/// <summary>Tells a mirroring driver how to treat this object's text.</summary>
public sealed class ForceArabicText : Behaviour
{
    public TextAnchor ArabicLangForceAlign = TextAnchor.LowerRight;
    public TextAnchor NonArabicLangForceAlign = TextAnchor.LowerRight;
    public Material? ArabicTxmProFontMaterial;
    public bool IsArabicDisableBoldFont;
    public bool IsReverseImage;
}
