/*
 * Tests scrolling lists that reuse a limited set of cell objects for many items, by comparing what
 * is bound with a window worked out from the scroll offset. Infinity, Rows and Feed each build one
 * kind of list, whose callbacks record in _shown which item or index an object stands for. A test
 * then changes the list or moves its content, steps the engine and reads _shown. The sampled tests
 * repeat this with random actions, destroy the list after each sample, and run on one thread
 * because samples share _shown and the scene.
 */
using System.Globalization;
using CsCheck;
using Keystone.Toolkit;
using Kiln;
using Kiln.UI;

namespace Keystone.Tests;

public class ListTests : WidgetTest
{
    /// <summary>
    /// Both bounds are inclusive. Kind picks the action, and a value may be 0, so empty lists occur
    /// too.
    /// </summary>
    private static readonly Gen<(int Kind, int Value)[]> Actions = Gen.Select(Gen.Int[0, 2], Gen.Int[0, 90]).Array[1, 25];

    private static readonly Gen<(int Kind, int Value)[]> RowActions = Gen.Select(Gen.Int[0, 4], Gen.Int[0, 90]).Array[1, 25];

    /// <summary>
    /// Infinity and Feed remove an entry when its object is hidden, so the values are what is bound
    /// now. Rows never removes one, so stale entries can remain there and lookups must start from a
    /// live cell.
    /// </summary>
    private readonly Dictionary<SceneObject, int> _shown = [];

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_infinity_list_binds_exactly_the_cells_in_its_window(bool grid) => Actions.Sample(actions =>
    {
        var (list, count) = (Infinity(grid), 0);
        var content = (RectTransform)list.Transform;
        list.SetItemCount(count);
        foreach (var (kind, value) in actions)
        {
            // Kind 2 places the content directly, from -150 to 750 in the grid or from 250 to
            // -2900 in the row, so a short list can leave its view at either end.
            if (kind == 0)
                list.SetItemCount(count = value);
            else if (kind == 1)
                list.MoveItemByIndex(value, 0);
            else
                content.AnchoredPosition = grid ? new Vector2(0, value * 10 - 150) : new Vector2(250 - value * 35, 0);

            Step();
            var (x, y) = (-content.AnchoredPosition.x, content.AnchoredPosition.y);
            // Cells repeat every 70 across and 40 down, three to a grid row, in a view of 200 by
            // 100. At y = 50, row 0 ends at 30 and is out, row 3 starts at 120 and is in, and row
            // 4 starts at 160 and is out, so cells 3 to 11 are expected.
            var visible = Enumerable.Range(0, count).Where(i =>
                grid ? i / 3 * 40 < y + 100 && i / 3 * 40 + 30 > y : i * 70 < x + 200 && i * 70 + 60 > x);
            Assert.Equal(visible, _shown.Values.Order());
            Assert.All(_shown, pair => Assert.Equal(
                grid ? new Vector2(pair.Value % 3 * 70, pair.Value / 3 * -40) : new Vector2(pair.Value * 70, 0),
                ((RectTransform)pair.Key.Transform).AnchoredPosition));
            // Spare cells may stay under the content if their scale is not one. A cell left at
            // full scale without a binding makes the counts differ.
            Assert.Equal(_shown.Count, content.Count(child => child.LocalScale == Vector3.One));
        }

        EngineObject.DestroyImmediate(content.Parent!.SceneObject);
    }, iter: 40, threads: 1);

    [Fact]
    public void A_slide_closes_the_gap_and_one_that_is_cut_short_leaves_scrolling_alive()
    {
        StartServices();
        var (finished, list) = (Hear(EventId.OnTaskForceRefreshFinish), (GridInfinityScrollView)Infinity(grid: true));
        Assert.Equal(15, list.Transform.ChildCount);
        list.SetItemCount(90);
        list.LaterItemByIndex(1, 0.5f);
        // Runs past the half-second slide. Item 9 must then have moved back into slot 8, which is
        // column 2 of row 2: (2 * 70, -2 * 40).
        StepSeconds(0.6);
        Assert.Single(finished);
        Assert.Equal(Vector3.Zero, ObjectOf(0).LocalScale);
        Testing.Near.Equal(new Vector2(140, -80), ObjectOf(9).AnchoredPosition, 0.1f);

        list.SetItemCount(89);
        list.LaterItemByIndex(1, 5);
        // The five-second slide is still running when this jump starts. Item 30 is in row 10 at
        // offset 400, and a view down to 500 reaches rows 10 to 12, hence items 30 to 38.
        list.MoveItemByIndex(30, 0.1f);
        StepSeconds(0.2);
        Assert.Equal(Enumerable.Range(30, 9), _shown.Values.Order());
    }

    [Fact]
    public void Rows_show_their_own_items_through_scrolls_jumps_and_count_changes() => RowActions.Sample(actions =>
    {
        var (scroll, list) = Rows(60);
        foreach (var (kind, value) in actions)
        {
            // Read before the action changes the data. Adding 2 rounds the row count up: 7 items
            // give (7 + 2) / 3 = 3 rows.
            var (count, rowsBefore) = (list.GetDataList().Count, (list.GetDataList().Count + 2) / 3);
            // New items start at 100, 1000 or 2000, so they differ from their indices and a
            // wrongly bound cell shows up. The remainders keep offsets and indices in range: count
            // + 1 also allows appending, and an empty list skips removal because % 0 would throw.
            if (kind == 0)
                list.ResetScrollList([.. Enumerable.Range(100, value)]);
            else if (kind == 1)
                list.TryLocation(value);
            else if (kind == 2)
                scroll.Content!.AnchoredPosition = new Vector2(0, value * 9 % Math.Max(rowsBefore * 40, 1));
            else if (kind == 3)
                list.InsertByIndex(value % (count + 1), [1000 + value, 2000 + value]);
            else if (count > 0)
                list.RemoveByIdx(value % count);

            Step();
            var (data, first) = (list.GetDataList(), (int)(scroll.Content!.AnchoredPosition.y / 40));
            // Live cells are named after their index. A spare one named "[Hiding]" would make the
            // parse throw, so the search must not return it.
            var cells = scroll.Content.GetComponentsInChildren<Image>().Select(cell =>
                int.Parse(cell.Name, CultureInfo.InvariantCulture)).Order().ToArray();

            // Scrolled past the last row, the window may stay on that row, which is then live though out of view.
            var rows = (data.Count + 2) / 3;
            var window = first >= rows && cells.Length > 0 ? rows - 1 : first;
            // Four rows of three make 12 cells, cut off at the end of the data. With 20 items
            // scrolled to 200, first is 5 and cells 15 to 19 are wanted.
            var wanted = Enumerable.Range(window * 3, 12).Where(i => i < data.Count).ToArray();
            Assert.Equal(wanted, cells);
            Assert.All(wanted, i => Assert.Equal(data[i], _shown[list.GetCellObjectByIndex(i)!]));
            Assert.Equal(rows, scroll.GetComponent<UIScrollController>()!.DataCount);
        }

        EngineObject.DestroyImmediate(scroll.SceneObject);
    }, iter: 40, threads: 1);

    [Fact]
    public void A_row_that_an_insert_brings_back_past_the_end_shows_its_own_items()
    {
        var (scroll, list) = Rows(30);
        // Row 9, the last of ten, is now on top. Six removals leave items 6 to 29 in rows 0 to 7,
        // and two inserts bring back row 8 with indices 24 and 25. The inserts push the old items
        // on by two, so 28 and 29 belong there.
        scroll.Content!.AnchoredPosition = new Vector2(0, 380);
        Step();
        for (var i = 0; i < 6; i++)
            list.RemoveByIdx(0);

        list.InsertByIndex(0, [100, 101]);
        scroll.Content.AnchoredPosition = new Vector2(0, 330);
        Step();

        var lastRow = scroll.Content.Find("Scroll8")!.Where(cell => cell.SceneObject.ActiveSelf);
        Assert.Equal([28, 29], lastRow.Select(cell => _shown[cell.SceneObject]));
    }

    [Fact]
    public void Inserting_and_removing_add_and_delete_rows_and_keep_the_order()
    {
        var (scroll, list) = Rows(2);
        list.InsertByIndex(1, [7, 8, 9]);
        Assert.Equal([0, 7, 8, 9, 1], Enumerable.Range(0, 5).Select(i => _shown[list.GetCellObjectByIndex(i)!]));
        Assert.Equal("[Hiding]", scroll.Content!.Find("Scroll1")!.GetChild(2).Name);

        // Both indices refer to the list before the call, so items 0 and 9 go. Removing one after
        // the other would take 1 instead of 9.
        list.RemoveByIdx([0, 3]);
        Assert.Equal([7, 8, 1], scroll.Content.Single().Select(cell => _shown[cell.SceneObject]));
        // One row is left, so row index 1 is out of range, which is logged and not thrown.
        scroll.GetComponent<UIScrollController>()!.DelItem(1);
        Logged.Expect("删除错误:1");
        Assert.Equal("index out of range --> index == 3 ; range0,3", Assert.ThrowsAny<Exception>(() => list.GetDataByIndex(3)).Message);
    }

    [Fact]
    public void A_feed_keeps_its_window_whole_and_steady_wherever_it_is_scrolled() => Gen.Int[-35, 45].Array[1, 120].Sample(moves =>
    {
        var feed = Feed(40);
        foreach (var move in moves)
        {
            // Records repeat every 42, a height of 40 plus spacing 2. When the head record is
            // dropped, HeadIndex rises by 1 and the content must jump back by 42, so this sum
            // stays put: 50 + 0 * 42 equals 8 + 1 * 42.
            var before = feed.ContentPosition.y + feed.HeadIndex * 42;
            feed.ContentPosition += new Vector2(0, move);
            Step();
            Assert.Equal(before + move, feed.ContentPosition.y + feed.HeadIndex * 42, 0.01f);
            Assert.Equal(
                Enumerable.Range(feed.HeadIndex, feed.TailIndex - feed.HeadIndex + 1),
                feed.GetComponent<ScrollRect>()!.Content!.Select(child => _shown[child.SceneObject]));
        }

        feed.Enabled = false;
        Assert.Equal((0, 0), (_shown.Count, feed.GetItemWrapCount()));
        EngineObject.DestroyImmediate(feed.SceneObject);
    }, iter: 15, threads: 1);

    [Fact]
    public void A_feed_follows_new_records_only_from_its_end_and_reports_a_pull_past_its_head()
    {
        var (feed, pulls) = (Feed(6), new List<bool>());
        var template = feed.GetItemWrap(0)!.template;
        feed.DragOnHeadOrTailOfTheScrollView = pulls.Add;
        feed.OnDragBegin();
        feed.ContentPosition = new Vector2(0, -30);
        feed.OnDragEnd();
        Assert.Equal([true], pulls);

        // Six records are 250 high in a view of 100 and the feed stands at its head, so record 6
        // must not get an object yet.
        feed.AddItemToTail(template, 6);
        Assert.DoesNotContain(6, _shown.Values);
        feed.ToTail = true;
        Step(10);
        // A record without a template shows nothing, so 8 comes right after 6 among the shown
        // values.
        feed.AddItemToTail(null, 7);
        feed.AddItemToTail(template, 8);
        Assert.Equal([6, 8], _shown.Values.Order().TakeLast(2));
        Step(3);
        Assert.Equal(feed.ContentSize.y - 100, feed.ContentPosition.y, 0.1f);
    }

    [Fact]
    public void A_feed_cleared_after_its_pools_gives_back_its_items_without_a_warning()
    {
        var feed = Feed(4);
        // Copied first, because the move-out callback takes entries out of _shown. With the pools
        // gone, the items must end up destroyed.
        var items = _shown.Keys.ToArray();
        GameObjectPool.Instance!.ClearPool();

        feed.Clear();
        Step();

        Assert.All(items, item => Assert.True(item.IsDestroyed));
        Assert.Empty(Logged.Messages(LogType.Warning));
    }

    [Fact]
    public void Scripts_find_a_record_by_its_index_or_by_its_very_table()
    {
        StartClient();
        SetGlobal("feed", Feed(0));
        // Both tables are empty, so identity alone tells them apart: removing first must leave
        // second, and a fresh {} finds nothing.
        RunLua("first, second = {}, {}; feed:AddItemWrap(nil, first); feed:AddItemWrap(nil, second); feed:RemoveItemWrap(first)");
        Assert.Equal("1 true nil", ShowLua("feed:GetItemWrapCount(), feed:GetItemWrap(0).userdata == second, feed:GetItemWrap({})"));
    }

    /// <summary>
    /// Content of 300 in a view of 100 scrolls by up to 200. Being 5 from the top or 4 from the
    /// bottom still counts as being at that end, and content of 60 fits, so it needs no arrow.
    /// </summary>
    [Theory]
    [InlineData(300, 5, false, true)]
    [InlineData(300, 100, true, true)]
    [InlineData(300, 196, true, false)]
    [InlineData(60, 0, false, false)]
    public void Arrows_show_where_there_is_more(float height, float scrolled, bool up, bool down)
    {
        var scroll = ScrollArea();
        var arrows = With<UIScrollArrow>(scroll);
        (arrows.upTarget, arrows.downTarget) = (new SceneObject(), new SceneObject());
        (scroll.Content!.SizeDelta, scroll.Content.AnchoredPosition) = (new Vector2(200, height), new Vector2(0, scrolled));
        Step(2);
        Assert.Equal((up, down), (arrows.upTarget.ActiveSelf, arrows.downTarget.ActiveSelf));
    }

    [Fact]
    public void Scrolling_allocates_nothing()
    {
        Infinity(grid: true).SetItemCount(10_000);
        Infinity(grid: false).SetItemCount(10_000);
        Rows(10_000);
        Feed(200);
        var scrolls = Root.GetComponentsInChildren<ScrollRect>();
        // Goes out 50 frames and back 50, 750 in total each way, so a second run covers the same
        // ground. The moves are relative because a feed shifts its own content while it recycles.
        void ThereAndBack()
        {
            for (var frame = 0; frame < 100; frame++)
            {
                foreach (var scroll in scrolls)
                    scroll.Content!.AnchoredPosition += (frame < 50 ? 15 : -15) * (scroll.Vertical ? Vector2.Up : Vector2.Left);

                Step();
            }
        }

        // The unmeasured first run lets one-time allocations happen before the counted one.
        ThereAndBack();
        Assert.Equal(0, BytesAllocatedBy(ThereAndBack));
    }

    private RectTransform ObjectOf(int index) => (RectTransform)_shown.Single(pair => pair.Value == index).Key.Transform;

    private InfinityScrollViewBase Infinity(bool grid)
    {
        var content = ScrollArea(vertical: grid).Content!;
        InfinityScrollViewBase list = grid ? With<GridInfinityScrollView>(content) : With<HorizontalInfinityScrollView>(content);
        // The limits leave the list to fit its own columns: 3 * 60 + 2 * 10 fills the width of
        // 200.
        if (list is GridInfinityScrollView columns)
            (columns.minColumnCount, columns.maxColumnCount) = (1, 5);

        (list.cellSize, list.spacingSize, list.itemTemplate) = (new Vector2(60, 30), new Vector2(10, 10), Node(null, 60, 30).SceneObject);
        _shown.Clear();
        list.Init(null, (item, index, _) => _shown[item] = index, (item, _) => _shown.Remove(item));
        return list;
    }

    private (ScrollRect Scroll, UIScrollBase<int> List) Rows(int count)
    {
        var (scroll, row) = (ScrollArea(), Node(null, 200, 38));
        for (var i = 0; i < 3; i++)
            With<Image>(Node(row, 60, 38));

        var list = new UIScrollBase<int> { freshEvent = (item, cell) => _shown[cell] = item };
        list.InitArguments([.. Enumerable.Range(0, count)], scroll, scroll.Content!.SceneObject, row.SceneObject, new(200, 38), 3, 4, 2);
        // The list is created with new and not attached to an object, so Start is called by hand,
        // after its arguments are set.
        list.Start();
        return (scroll, list);
    }

    private UnlimitedScrollView Feed(int count)
    {
        var (scroll, template) = (ScrollArea(), Node(null, 200, 40).SceneObject);
        var column = With<VerticalLayoutGroup>(scroll.Content!);
        (column.Spacing, column.ChildControlHeight, column.ChildForceExpandHeight) = (2, false, false);
        With<ContentSizeFitter>(column).VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
        GameObjectPool.CreatePool(template);
        var feed = With<UnlimitedScrollView>(scroll);
        feed.OnItemMoveIn = (item, index) => _shown[item] = (int)index!;
        feed.OnItemMoveOut = (item, _) => _shown.Remove(item);
        for (var i = 0; i < count; i++)
            feed.AddItemWrap(template, i);

        // Gives layout and the visible window time to settle before a test reads them.
        Step(3);
        return feed;
    }
}
