/*
 * Gives each texture format a bit of its own, so that a set of formats fits in one value and can
 * be tested against a family with a bitwise and.
 */
namespace Kiln;

/// <summary>The block-compressed texture formats, and their families.</summary>
[Flags]
public enum TextureCompression
{
    None = 0,
    Dxt1 = 1 << 0,
    Dxt5 = 1 << 1,
    Dxt1Crunched = 1 << 2,
    Dxt5Crunched = 1 << 3,
    Etc2Rgb = 1 << 4,
    Etc2Rgba1 = 1 << 5,
    Etc2Rgba8 = 1 << 6,
    Astc4x4 = 1 << 7,
    Astc5x5 = 1 << 8,
    Astc6x6 = 1 << 9,
    Astc8x8 = 1 << 10,
    Astc10x10 = 1 << 11,
    Astc12x12 = 1 << 12,
    /// <summary>
    /// Families add no bits of their own: Dxt is 1 + 2 + 4 + 8 = 15.
    /// </summary>
    Dxt = Dxt1 | Dxt5 | Dxt1Crunched | Dxt5Crunched,
    Etc2 = Etc2Rgb | Etc2Rgba1 | Etc2Rgba8,
    Astc = Astc4x4 | Astc5x5 | Astc6x6 | Astc8x8 | Astc10x10 | Astc12x12,
}
