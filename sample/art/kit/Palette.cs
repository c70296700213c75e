/*
 * Holds the shared colours that the art topics paint with, each a fixed value built by Rgb from a
 * 0xRRGGBB number. Shade derives a tone from any of them by scaling red, green and blue, clamping
 * each to 0 to 1 and keeping alpha, so the shared value stays as it is.
 */
namespace Keystone.SampleArt;

/// <summary>The colours of the sample's world.</summary>
internal static class Palette
{
    public static readonly Color Grass = Rgb(0x86B45C);
    public static readonly Color Meadow = Rgb(0xAAC46A);
    public static readonly Color Leaf = Rgb(0x6BA644);
    public static readonly Color Pine = Rgb(0x3B8052);
    public static readonly Color Autumn = Rgb(0xE0A23E);
    public static readonly Color Wheat = Rgb(0xEBC95F);
    public static readonly Color Sand = Rgb(0xE6D6A0);
    public static readonly Color Earth = Rgb(0xBFA173);
    public static readonly Color Wood = Rgb(0x85593A);
    public static readonly Color Rock = Rgb(0x928F92);
    public static readonly Color Stone = Rgb(0xD3CCBE);
    public static readonly Color Plaster = Rgb(0xF5EBD3);
    public static readonly Color Snow = Rgb(0xF7FAFC);
    public static readonly Color Water = Rgb(0x3F8FC0);
    public static readonly Color Steel = Rgb(0xB9C4CE);
    public static readonly Color Skin = Rgb(0xEDBE96);
    public static readonly Color Ink = Rgb(0x1E2838);
    public static readonly Color Gold = Rgb(0xF2C14E);
    public static readonly Color Blue = Rgb(0x3E7BD6);
    public static readonly Color Red = Rgb(0xD6503E);
    public static readonly Color Purple = Rgb(0x9160C9);

    /// <summary>
    /// Shifts bind tighter than the mask, so green is (rgb &gt;&gt; 8) &amp; 0xFF. 0x86B45C gives
    /// 134, 180 and 92, or about 0.53, 0.71 and 0.36. Red is not masked, so a number above 0xFFFFFF
    /// would push it past 1.
    /// </summary>
    public static Color Rgb(int rgb) => new((rgb >> 16) / 255f, (rgb >> 8 & 0xFF) / 255f, (rgb & 0xFF) / 255f);

    /// <summary>The colour darker (below 1) or lighter.</summary>
    public static Color Shade(this Color color, float factor) =>
        new(Maths.Clamp01(color.r * factor), Maths.Clamp01(color.g * factor), Maths.Clamp01(color.b * factor), color.a);
}
