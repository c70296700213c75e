/*
 * Marks in the stencil buffer where sprite masks lie, so that sprites can be tested against them.
 * Prepare redraws the marks only when the covering masks differ from those in _written. Erase
 * needs that list to know which shapes to draw over with zero, so it clears it last.
 */
namespace Kiln.Rendering;

/// <summary>
/// Keeps the top stencil bit equal to the sprite masks that cover the sprite about to be drawn. The other bits are the UI's.
/// </summary>
internal sealed class MaskStencil(Painter painter)
{
    private const byte Bit = 0x80;

    private readonly List<SpriteMask> _written = [];

    public StencilState Prepare(List<SpriteMask> masks, int rank, SpriteMaskInteraction interaction)
    {
        if (!IsWritten(masks, rank))
        {
            Erase();
            foreach (var mask in masks)
            {
                if (mask.Covers(rank))
                    _written.Add(mask);
            }

            Write(Bit);
        }

        // The mark is the reference value, so Equal passes inside the masks and NotEqual outside,
        // while a write mask of 0 leaves the marks intact.
        var compare = interaction == SpriteMaskInteraction.VisibleInsideMask ? CompareFunction.Equal : CompareFunction.NotEqual;
        return new StencilState(Bit, compare, ReadMask: Bit, WriteMask: 0);
    }

    public void Erase()
    {
        Write(0);
        _written.Clear();
    }

    private bool IsWritten(List<SpriteMask> masks, int rank)
    {
        int matched = 0;
        foreach (var mask in masks)
        {
            // The count is checked first, as a further covering mask would index past the end of
            // _written.
            if (mask.Covers(rank) && (matched == _written.Count || _written[matched++] != mask))
                return false;
        }

        return matched == _written.Count;
    }

    private void Write(byte value)
    {
        foreach (var mask in _written)
            painter.Draw(
                mask.Shape() with { Stencil = new StencilState(value, CompareFunction.Always, StencilOp.Replace, WriteMask: Bit) });
    }
}
