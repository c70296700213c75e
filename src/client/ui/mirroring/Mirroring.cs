/*
 * Swaps left and right by arithmetic on the enum values, and flips a transform by negating its
 * horizontal scale.
 */
using Kiln;
using Kiln.UI;

namespace Keystone;

/// <summary>The left-right twins of alignments.</summary>
internal static class Mirroring
{
    public const int AnchorsPerRow = 3;

    private const TextAlignmentOptions LeftAndRight = (TextAlignmentOptions)(TextAlignmentBits.Left | TextAlignmentBits.Right);

    /// <summary>
    /// Value 5 is row 1, column 2, and becomes column 0, value 3; the middle column stays.
    /// </summary>
    public static TextAnchor Mirrored(this TextAnchor anchor) => anchor.InColumn(AnchorsPerRow - 1 - (int)anchor % AnchorsPerRow);

    public static TextAnchor InColumn(this TextAnchor anchor, int column) =>
        (TextAnchor)((int)anchor / AnchorsPerRow * AnchorsPerRow + column);

    /// <summary>
    /// Toggling both bits swaps a lone side; with neither set it would add both, so that case is
    /// returned unchanged.
    /// </summary>
    public static TextAlignmentOptions Mirrored(this TextAlignmentOptions alignment) =>
        (alignment & LeftAndRight) != 0 ? alignment ^ LeftAndRight : alignment;

    public static void FlipHorizontally(this Transform node) => node.LocalScale = node.LocalScale with { x = -node.LocalScale.x };
}
