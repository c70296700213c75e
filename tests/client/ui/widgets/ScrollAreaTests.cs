/*
 * Checks when the arrows of a loop list show, and how a ScrollRectWithoutEnable reacts while
 * disabled. The arrow tests build a list from JSON through LoopList, refill or shift its cells,
 * step two frames and then read which arrow objects are active. The scroll test needs no frames:
 * it passes a wheel event in by hand and compares the result with a plain ScrollRect.
 */
using Kiln;
using Kiln.UI;

namespace Keystone.Tests;

public sealed class ScrollAreaTests : WidgetTest
{
    private const float CellSize = 50;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_loop_list_arrows_show_where_there_is_more(bool vertical)
    {
        var (list, arrows) = LoopList(vertical, count: 100);
        var axis = vertical ? 1 : 0;

        // The arrows look at the cells that are there: eleven of them, 30 more than the view. A vertical list counts from its top, and
        // a horizontal one from its right-hand end.
        list.RefillCells();
        Expect(vertical ? (false, true) : (true, false));
        // A shift of 4 from the end is too small to bring up the second arrow.
        Nudge(4);
        Expect(vertical ? (false, true) : (true, false));
        list.RefillCells(50);
        // 15 is half of the 30 spare units, so cells are cut off on both sides and both arrows
        // must show.
        Nudge(15);
        Expect((true, true));

        list.RefillCellsFromEnd();
        Expect(vertical ? (true, false) : (false, true));

        void Nudge(float by)
        {
            // The position is a struct, so it is changed in a local and written back. Content
            // moves up in a vertical list and left in a horizontal one, hence the two signs.
            var position = list.content!.AnchoredPosition;
            position[axis] += vertical ? by : -by;
            list.content.AnchoredPosition = position;
        }

        void Expect((bool Up, bool Down) shown)
        {
            // The arrows are read only after two frames, so that layout and arrows can catch up
            // with the change.
            Step(2);
            Assert.Equal(shown, (arrows.upTarget!.ActiveSelf, arrows.downTarget!.ActiveSelf));
        }
    }

    [Fact]
    public void The_loop_list_arrows_appear_when_the_content_grows_past_the_view()
    {
        // Three cells take 150 of the 520 units, so there is nowhere to scroll and neither arrow
        // shows.
        var (list, arrows) = LoopList(vertical: true, count: 3);
        Step(2);
        Assert.Equal((false, false), (arrows.upTarget!.ActiveSelf, arrows.downTarget!.ActiveSelf));

        // The new count must be in place before the refill, which lays out cells from it.
        list.totalCount = 100;
        list.RefillCells();
        Step(2);
        Assert.Equal((false, true), (arrows.upTarget.ActiveSelf, arrows.downTarget.ActiveSelf));
    }

    [Fact]
    public void A_disabled_always_active_scroll_rectangle_still_scrolls_what_is_passed_on_to_it()
    {
        var (always, plain) = (ScrollArea<ScrollRectWithoutEnable>(vertical: true), ScrollArea(vertical: true));
        foreach (var scroll in new[] { always, plain })
        {
            scroll.Content!.SizeDelta = new Vector2(200, 1000);
            scroll.Enabled = false;
            // One notch down moves the content by 60 in the first and leaves the plain one at 0,
            // although both are disabled.
            scroll.OnScroll(new PointerEventData { ScrollDelta = new Vector2(0, -1) });
        }

        Assert.Equal((60f, 0f), (always.Content!.AnchoredPosition.y, plain.Content!.AnchoredPosition.y));

        // Its own object decides, whatever its parents are.
        always.Transform.Parent!.SceneObject.SetActive(false);
        Assert.True(always.IsActive());
        // Without content it is not active, even though its own object is still on.
        always.Content = null;
        Assert.False(always.IsActive());
        // Content is given back first, so that the last check can fail only through the object
        // being switched off.
        always.Content = plain.Content;
        always.SceneObject.SetActive(false);
        Assert.False(always.IsActive());
    }

    /// <summary>
    /// Builds a list of one column or one row in a 520 square view and fills it with count cells.
    /// The fitter sizes the content along the scrolling axis, so its size starts at zero.
    /// </summary>
    private (ScrollView List, UIScrollViewArrow Arrows) LoopList(bool vertical, int count)
    {
        var (direction, content, constraint) = vertical
            ? ("Vertical", """ "anchorMin": [0, 1], "anchorMax": [1, 1], "pivot": [0.5, 1] """, "FixedColumnCount")
            : ("Horizontal", """ "anchorMin": [0, 0], "anchorMax": [0, 1], "pivot": [0, 0.5] """, "FixedRowCount");
        var fit = vertical ? "verticalFit" : "horizontalFit";
        // In this raw string single braces belong to the JSON and double braces insert values.
        var view = Spawn($$"""
            { "rect": { "sizeDelta": [520, 520] },
              "components": [{ "$type": "Image" }, { "$type": "ScrollView", "layoutType": "{{direction}}", "content": "content", "itemTemplate": "cell" }],
              "children": [
                { "name": "cell", "active": false, "rect": {} },
                { "name": "content", "rect": { {{content}}, "sizeDelta": [0, 0] },
                  "components": [{ "$type": "ContentSizeFitter", "{{fit}}": "PreferredSize" },
                    { "$type": "GridLayoutGroup", "cellSize": [{{CellSize}}, {{CellSize}}], "constraint": "{{constraint}}", "constraintCount": 1 }] }] }
            """, Root);
        var list = view.GetComponent<ScrollView>()!;
        list.totalCount = count;
        list.RefillCells();
        // The arrows get no reference to the list here; their node is placed under it.
        var arrows = With<UIScrollViewArrow>(Node(list, 10, 10));
        (arrows.upTarget, arrows.downTarget) = (new SceneObject("up"), new SceneObject("down"));
        return (list, arrows);
    }
}
