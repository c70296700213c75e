/*
 * Checks that a ScrollView of recycled cells shows the right items while it is refilled, jumped,
 * dragged, flung, glided and shrunk. NewList builds a list whose callbacks keep _bound, the map
 * from each live cell to its item, and already fail on a wrong move in or out. After a movement,
 * Live compares the content's children with that map and returns their range as text such as
 * "0..9". Position 0 is the top of the list and 1 its end.
 */
using System.Globalization;
using Kiln;
using Kiln.UI;

namespace Keystone.Tests;

public sealed class ScrollViewTests : ClientTest
{
    private readonly Dictionary<SceneObject, int> _bound = [];

    /// <summary>
    /// The view of 500 holds ten lines of 50. From offset 95 only five items are left, unless
    /// fillView moves the start back to 90. An offset equal to the count starts again at 0, and
    /// three per line give 30 cells, 6 to 35.
    /// </summary>
    [Theory]
    [InlineData(1, 0, false, "0..9")]
    [InlineData(1, 95, false, "95..99")]
    [InlineData(1, 95, true, "90..99")]
    [InlineData(1, 100, false, "0..9")]
    [InlineData(3, 6, false, "6..35")]
    public void A_refill_covers_the_view_from_its_offset(int perLine, int offset, bool fillView, string live)
    {
        var list = NewList(100, perLine);
        list.RefillCells(offset, fillView);
        Assert.Equal(live, Live(list));
    }

    [Theory]
    [InlineData(100, 1, 50, 500, "0.5 0.25 0", "44..54 22..33 0..10")]
    [InlineData(100, 1, 50, 500, "0.5 0.75 1", "44..54 66..77 89..99")]
    [InlineData(10, 3, 50, 100, "1 0", "3..9 0..8")]
    // Lines of 37 that the view's edges cut anywhere: the lines kept reach 55.5 beyond the view, and no further.
    [InlineData(100, 1, 37, 500, "0.5 0.25 0", "42..56 21..35 0..14")]
    [InlineData(100, 1, 37, 500, "0.75 1", "64..78 85..99")]
    public void A_jump_keeps_the_view_and_a_line_and_a_half_beyond_each_edge(
        int count, int perLine, int lineHeight, int viewHeight, string jumps, string live)
    {
        var list = NewList(count, perLine, lineHeight, viewHeight: viewHeight);
        // The query is lazy: string.Join below runs it once, so each jump starts from where the
        // one before it ended.
        var seen = jumps.Split(' ').Select(jump =>
        {
            list.verticalNormalizedPosition = float.Parse(jump, CultureInfo.InvariantCulture);
            return Live(list);
        });
        Assert.Equal(live, string.Join(' ', seen));
    }

    [Fact]
    public void A_pull_past_the_top_stretches_and_springs_back()
    {
        var list = NewList(100);
        // The button stays down so that the stretch can be measured: 120 of pointer travel move
        // the content by only 49.5.
        Drag(new Vector2(640, 500), new Vector2(640, 380), frames: 6, release: false);
        Assert.Equal(-49.5f, list.content!.AnchoredPosition.y, 0.1f);

        Input.Feed.MouseUp(new Vector2(640, 380));
        StepSeconds(2);
        Assert.Equal(0, list.verticalNormalizedPosition, 1e-3f);
    }

    [Theory]
    [InlineData(ScrollView.MovementType.Elastic, 1)]
    [InlineData(ScrollView.MovementType.Clamped, 1)]
    [InlineData(ScrollView.MovementType.Clamped, 3)]
    public void Cells_stay_bound_to_their_items_through_glides_flings_and_jumps(ScrollView.MovementType movement, int perLine)
    {
        var list = NewList(1000, perLine);
        list.movementType = movement;
        list.ScrollToCell(30 * perLine, 3000);
        StepSeconds(3);
        Assert.Equal(30 * 50f / (MathF.Ceiling(1000f / perLine) * 50 - 500), list.verticalNormalizedPosition, 1e-4f);

        // The fixed seed gives each run the same jumps and flings.
        var random = new Random(1);
        for (var round = 0; round < 30; round++)
        {
            if (round % 3 == 0)
                list.verticalNormalizedPosition = random.NextSingle();

            list.velocity = new Vector2(0, random.Next(-3000, 3000));
            Step(10);
            // Called for its checks alone; the range differs from round to round.
            Live(list);
        }

        // With three per line one item is left over, and skipping it makes the list end on a full
        // line, at item 998.
        list.RefillCellsFromEnd(1000 % perLine);
        Assert.EndsWith($"..{999 - 1000 % perLine}", Live(list));
    }

    [Theory]
    [InlineData(2, 1)]
    [InlineData(5, 1)]
    [InlineData(2, 3)]
    public void A_wheel_turned_past_the_end_springs_back_to_a_full_view_that_ends_flush(int notches, int perLine)
    {
        var list = NewList(100, perLine);
        list.scrollSensitivity = 40;
        list.RefillCellsFromEnd();
        Step();

        // Every notch of one frame arrives at once, and the content overshoots the end by all of them.
        Input.Feed.MouseMove(new Vector2(640, 360));
        // Two notches at a sensitivity of 40 ask for 80 beyond the end, five for 200.
        Input.Feed.Wheel(new Vector2(0, -notches));
        StepSeconds(2);

        AssertFullAndFlushWithTheEnd(list);
        Assert.Equal(1, list.verticalNormalizedPosition, 1e-3f);
    }

    [Theory]
    [InlineData(ScrollView.MovementType.Elastic, 1, 50, 0, 5000)]
    [InlineData(ScrollView.MovementType.Elastic, 1, 48, 4, 30_000)] // rows of 48 with 4 between, as in the world's march list
    [InlineData(ScrollView.MovementType.Clamped, 1, 50, 0, 100_000)]
    [InlineData(ScrollView.MovementType.Clamped, 3, 50, 0, 100_000)]
    public void A_glide_to_the_last_cell_at_speed_leaves_the_view_full(
        ScrollView.MovementType movement, int perLine, int height, int spacing, float speed)
    {
        var list = NewList(100, perLine, height, spacing);
        list.movementType = movement;
        list.ScrollToCell(99, speed);
        StepSeconds(3);

        AssertFullAndFlushWithTheEnd(list);
    }

    [Fact]
    public void Refreshing_a_shrunken_list_drops_its_tail_and_clearing_calls_nothing_back()
    {
        var list = NewList(100);
        var reported = new List<int>();
        // Replaces the checking callback; -1 would mark a cell that was not bound. The four cells
        // that remain are reported too, and then bound anew through onItemMoveIn.
        list.onItemMoveOut = (cell, index) => reported.Add(_bound.Remove(cell) ? index : -1);
        list.totalCount = 4;
        list.RefreshCells();

        // Each dropped cell is reported with the item that it stood for, so that its state can be freed.
        Assert.Equal([0, 1, 2, 3, 4, 5, 6, 7, 8, 9], reported);
        Assert.Equal("0..3", Live(list));

        list.ClearCells();
        // The four entries left in the map show that no callback came; an emptied list reads as
        // position 0.5.
        Assert.Equal((4, 0, 0.5f), (_bound.Count, list.content!.ChildCount, list.verticalNormalizedPosition));
    }

    private void AssertFullAndFlushWithTheEnd(ScrollView list)
    {
        Assert.EndsWith("..99", Live(list));
        var view = (RectTransform)list.Transform;
        var (first, last) = (list.content!.GetChild(0), list.content.GetChild(list.content.ChildCount - 1));
        // The last cell's bottom must meet the view's, while the first cell may reach above the
        // view's top but not begin below it.
        Assert.Equal(view.Rect.YMin, RectTransformUtility.BoundsIn(view, (RectTransform)last).Min.y, 1e-2f);
        Assert.True(RectTransformUtility.BoundsIn(view, (RectTransform)first).Max.y >= view.Rect.YMax - 1e-2f, "The view's top is empty.");
    }

    /// <summary>Checks that the cells are exactly the bound ones, in order, and gives their range.</summary>
    private string Live(ScrollView list)
    {
        // A child that is not bound throws here, and a bound cell that is no child makes the next
        // comparison fail by its count. The list needs at least one cell.
        var indices = list.content!.Select(cell => _bound[cell.SceneObject]).ToArray();
        Assert.Equal(Enumerable.Range(indices[0], _bound.Count), indices);
        return $"{indices[0]}..{indices[^1]}";
    }

    private ScrollView NewList(int count, int perLine = 1, int height = 50, int spacing = 0, int viewHeight = 500)
    {
        var list = Spawn($$"""
            { "rect": { "sizeDelta": [300, {{viewHeight}}] },
              "components": [{ "$type": "Image" }, { "$type": "ScrollView", "layoutType": "Vertical", "content": "content", "itemTemplate": "cell" }],
              "children": [
                { "name": "cell", "active": false, "rect": {} },
                { "name": "content", "rect": { "anchorMin": [0, 1], "anchorMax": [1, 1], "pivot": [0.5, 1], "sizeDelta": [0, 0] },
                  "components": [{ "$type": "ContentSizeFitter", "verticalFit": "PreferredSize" },
                    { "$type": "GridLayoutGroup", "cellSize": [100, {{height}}], "spacing": [0, {{spacing}}], "constraint": "FixedColumnCount", "constraintCount": {{perLine}} }] }] }
            """, Add<Canvas>()).GetComponent<ScrollView>()!;
        // Both callbacks are set before the first refill, so that no cell is missed. Add throws
        // when a cell moves in twice without moving out.
        list.onItemMoveIn = _bound.Add;
        list.onItemMoveOut = (cell, index) => Assert.True(_bound.Remove(cell, out var was) && was == index);
        list.totalCount = count;
        list.RefillCells();
        Step();
        return list;
    }
}
