/*
 * Paints two 128-pixel head icons with one shared drawing that differs in background and helmet
 * colour.
 */
using static Keystone.SampleArt.Palette;

namespace Keystone.SampleArt;

/// <summary>The two built-in heads, under the names that the client falls back on.</summary>
internal static class HeadArt
{
    public static void Write(ArtFolder art)
    {
        art.Write("Sprites/UI/UIHeadIcon/player_head_2.png", Head(Water, Steel));
        art.Write("Sprites/UI/UIHeadIcon/g044.png", Head(Leaf, Gold));
    }

    /// <summary>
    /// Later shapes cover earlier ones, so the order matters. The red circle is centred below the
    /// picture, leaving just its top as shoulders.
    /// </summary>
    private static Picture Head(Color ground, Color helmet) => new Picture(128, 128)
        .Box(ground, 0, 0, 128, 128)
        .Circle(Red, 64, 140, 48)
        .Circle(Skin, 64, 66, 30)
        .Shape(helmet, "M30 62 Q30 22 64 22 Q98 22 98 62 H68 V76 H60 V62 Z")
        .Circle(Ink, 51, 70, 3.5f)
        .Circle(Ink, 77, 70, 3.5f)
        .Shape(Wood, "M55 84 Q64 90 73 84", stroke: 3);
}
