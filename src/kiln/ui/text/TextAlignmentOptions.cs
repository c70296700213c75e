/*
 * Packs a horizontal and a vertical choice into one number: each named option is the sum of one
 * bit per axis from TextAlignmentBits, and Has tests them.
 */
namespace Kiln.UI;

/// <summary>The alignment of a distance-field text: one horizontal bit (1 to 32) and one vertical bit (256 to 8192).</summary>
[Flags]
public enum TextAlignmentOptions
{
    TopLeft = 257,
    Top = 258,
    TopRight = 260,
    TopJustified = 264,
    TopFlush = 272,
    /// <summary>
    /// Without a vertical word the row is Middle, so this is 512 + 1.
    /// </summary>
    Left = 513,
    Center = 514,
    Right = 516,
    Justified = 520,
    Flush = 528,
    BottomLeft = 1025,
    Bottom = 1026,
    BottomRight = 1028,
    BaselineLeft = 2049,
    Baseline = 2050,
    BaselineRight = 2052,
    MidlineLeft = 4097,
    Midline = 4098,
    MidlineRight = 4100,
    CaplineLeft = 8193,
    Capline = 8194,
    CaplineRight = 8196,
}

/// <summary>The single bits of <see cref="TextAlignmentOptions"/>.</summary>
public static class TextAlignmentBits
{
    public const int Left = 1;
    public const int Center = 2;
    public const int Right = 4;
    public const int Justified = 8;
    public const int Flush = 16;
    public const int CenterOfInk = 32;
    public const int Top = 256;
    public const int Middle = 512;
    public const int Bottom = 1024;
    public const int Baseline = 2048;
    public const int Midline = 4096;
    public const int Capline = 8192;

    /// <summary>
    /// True when at least one of the given bits is set: TopRight (260) against Left | Right (5)
    /// leaves 4. Zero bits give false.
    /// </summary>
    public static bool Has(this TextAlignmentOptions alignment, int bits) => ((int)alignment & bits) != 0;
}
