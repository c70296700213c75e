/*
 * Lays children out in equal cells, with column and row counts taken from a fixed count or from
 * the room in the rectangle. The horizontal calculation collects the children, and the vertical
 * one may count rows from the width set in between, so the calls must keep that order. Cells get
 * their places only in SetLayoutVertical, once both sizes are set.
 */
namespace Kiln.UI;

/// <summary>Arranges its children in cells of one size.</summary>
public class GridLayoutGroup : LayoutGroup
{
    /// <summary>Where the first cell is.</summary>
    public enum Corner { UpperLeft, UpperRight, LowerLeft, LowerRight }

    /// <summary>Whether rows or columns are filled first.</summary>
    public enum Axis { Horizontal, Vertical }

    /// <summary>What <see cref="ConstraintCount"/> counts, if anything.</summary>
    public enum ConstraintKind { Flexible, FixedColumnCount, FixedRowCount }

    [Saved] public Corner StartCorner { get; set => ChangeLayout(ref field, value); }
    [Saved] public Axis StartAxis { get; set => ChangeLayout(ref field, value); }
    [Saved] public Vector2 CellSize { get; set => ChangeLayout(ref field, value); } = new(100, 100);
    [Saved] public Vector2 Spacing { get; set => ChangeLayout(ref field, value); }
    [Saved] public ConstraintKind Constraint { get; set => ChangeLayout(ref field, value); }
    [Saved] public int ConstraintCount { get; set => ChangeLayout(ref field, Math.Max(value, 1)); } = 2;

    public override void CalculateLayoutInputHorizontal()
    {
        base.CalculateLayoutInputHorizontal();
        // Without a constraint the wish runs from one column to a roughly square grid: 10 children
        // prefer 4 columns, as their root of 3.16 is rounded up.
        var (fewest, preferred) = Constraint == ConstraintKind.Flexible
            ? (1, Maths.CeilToInt(MathF.Sqrt(RectChildren.Count)))
            : (Capacity(0), Capacity(0));
        SetLayoutInputForAxis(Padding.Horizontal + Span(0, fewest), Padding.Horizontal + Span(0, preferred), -1, 0);
    }

    public override void CalculateLayoutInputVertical()
    {
        var rows = Constraint == ConstraintKind.FixedRowCount ? ConstraintCount : LinesOf(Capacity(0));
        var height = Padding.Vertical + Span(1, rows);
        SetLayoutInputForAxis(height, height, -1, 1);
    }

    // Only the sizes: the places can depend on the height, which is not known yet.
    public override void SetLayoutHorizontal()
    {
        foreach (var child in RectChildren)
            child.Place(Vector2.Up, Vector2.Up, child.AnchoredPosition, CellSize);
    }

    public override void SetLayoutVertical()
    {
        var along = (int)StartAxis;
        var perLine = Math.Max(Capacity(along), 1);
        var used = Vector2Int.Zero;
        used[along] = Math.Min(perLine, RectChildren.Count);
        used[1 - along] = Math.Clamp(LinesOf(perLine), 1, Math.Max(Capacity(1 - along), 1));

        for (var i = 0; i < RectChildren.Count; i++)
        {
            for (var axis = 0; axis < 2; axis++)
            {
                var cell = axis == along ? i % perLine : i / perLine;
                // Bit 0 of the corner means right and bit 1 lower, so LowerLeft (2) reverses only
                // y; with 3 rows in use, row 0 then goes to index 2.
                var isReversed = ((int)StartCorner >> axis & 1) == 1;
                var offset = (CellSize[axis] + Spacing[axis]) * (isReversed ? used[axis] - 1 - cell : cell);
                SetChildAlongAxis(RectChildren[i], axis, GetStartOffset(axis, Span(axis, used[axis])) + offset, CellSize[axis]);
            }
        }
    }

    private float Span(int axis, int cells) => MathF.Max((CellSize[axis] + Spacing[axis]) * cells - Spacing[axis], 0);

    /// <summary>
    /// Rounds up: 7 children at 3 per line make 3 lines. The sum is a long because perLine can be
    /// int.MaxValue, which would overflow an int.
    /// </summary>
    private int LinesOf(int perLine) => (int)((RectChildren.Count + (long)perLine - 1) / Math.Max(perLine, 1));

    /// <summary>How many cells there are along an axis.</summary>
    private int Capacity(int axis)
    {
        if (Constraint != ConstraintKind.Flexible)
            return Constraint == ConstraintKind.FixedColumnCount == (axis == 0) ? ConstraintCount : LinesOf(ConstraintCount);

        var pitch = CellSize[axis] + Spacing[axis];
        // The last cell needs no gap after it, so one spacing is added before dividing: 320 pixels
        // with cells of 100 and gaps of 10 give 330 / 110 = 3 cells.
        var room = RectTransform.Rect.Size[axis] - GetPadding(axis) + Spacing[axis] + 0.001f;
        return pitch > 0 ? Math.Max(Maths.FloorToInt(room / pitch), 1) : int.MaxValue;
    }
}
