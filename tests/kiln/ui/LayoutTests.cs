/*
 * Checks the sizes and places that layout groups give their children. Each test builds a group
 * with CanvasKit, sets its rules and calls Canvas.ForceUpdateCanvases, which lays everything out
 * at once without a frame; rectangles are read only after that, and a later change needs another
 * call.
 */
using Keystone.Testing;
using Kiln.UI;

namespace Kiln.Tests;

public sealed class LayoutTests : EngineTest
{
    private readonly Canvas _canvas = CanvasKit.NewCanvas();

    // Two children of minimum 10 and preferred 50, the second flexible; 10 of padding and 10 of spacing.
    [Theory]
    [InlineData(20, 10, 10)]
    [InlineData(80, 30, 30)]
    [InlineData(200, 50, 130)]
    public void A_row_hands_out_minimum_then_preferred_then_flexible_room(float width, float first, float second)
    {
        // Padding and spacing take 20. A width of 80 leaves 60: both minimums use 20, and the
        // other 40 are shared evenly, giving 30 each. At 200 the 80 beyond the preferred sizes go
        // to the second cell, and at 20 both keep their minimum and overflow.
        var row = _canvas.Put<HorizontalLayoutGroup>(0, 0, width, 40);
        (row.Padding, row.Spacing, row.ChildForceExpandWidth) = (new RectOffset(10, 0, 0, 0), 10, false);
        LayoutElement[] cells = [row.Put<LayoutElement>(0, 0, 1, 1), row.Put<LayoutElement>(0, 0, 1, 1)];
        Array.ForEach(cells, cell => (cell.MinWidth, cell.PreferredWidth) = (10, 50));
        cells[1].FlexibleWidth = 1;
        Canvas.ForceUpdateCanvases();

        Assert.Equal((new Vector2(first, 40), second), (cells[0].RectTransform.Rect.Size, cells[1].RectTransform.Rect.Width));
        Assert.Equal(20 + first, cells[1].RectTransform.OffsetMin.x);
    }

    /// <summary>
    /// Three cells of 30 fit in a width of 100, so five need two rows: 20 + 5 + 20 = 45. Offsets
    /// are from the top left; counted from the lower right, the fifth cell is in the upper row,
    /// middle column.
    /// </summary>
    [Theory]
    [InlineData(GridLayoutGroup.Corner.UpperLeft, 30, -45)]
    [InlineData(GridLayoutGroup.Corner.LowerRight, 30, -20)]
    public void A_fitted_grid_grows_and_shrinks_with_its_active_children(GridLayoutGroup.Corner corner, float x, float y)
    {
        var grid = _canvas.Put<GridLayoutGroup>(0, 0, 100, 1);
        (grid.CellSize, grid.Spacing, grid.StartCorner) = (new Vector2(30, 20), new Vector2(0, 5), corner);
        grid.With<ContentSizeFitter>().VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
        var cells = Enumerable.Range(0, 5).Select(_ => grid.Box(0, 0, 1, 1)).ToArray();
        Canvas.ForceUpdateCanvases();
        Assert.Equal((45, new Vector2(x, y)), (grid.RectTransform.Rect.Height, cells[4].RectTransform.OffsetMin));

        Array.ForEach(cells[..2], cell => cell.SceneObject.SetActive(false));
        Canvas.ForceUpdateCanvases();
        // The three cells still active fit in one row.
        Assert.Equal(20, grid.RectTransform.Rect.Height);
    }
}
