/*
 * Drives three paging components, PageViewComponent, ScrollControl and ScrollPage, with simulated
 * drags and checks the page index, the callbacks and the resting place of the content. Each test
 * builds its screen with the WidgetTest helpers and sets sizes and options before the first
 * Refresh, RefreshByCell or Initialize. Where pages are 200 wide, page n rests at -200 * n. After
 * a drag that should settle, time is stepped so that the snap can finish before positions are
 * read.
 */
using Kiln;
using Kiln.UI;

namespace Keystone.Tests;

public class PagerTests : WidgetTest
{
    /// <summary>
    /// Four pages of 200 fill the content, and the pager starts on page 1, at -200. Moving freely,
    /// a swipe of 60 ends at -260, nearest to page 1, and one of 150 at -350, nearest to page 2.
    /// One by one, 60 either way is enough to turn a page.
    /// </summary>
    [Theory]
    [InlineData(false, 60, 1)]
    [InlineData(false, 150, 2)]
    [InlineData(true, 60, 2)]
    [InlineData(true, -60, 0)]
    public void A_swipe_snaps_to_a_page(bool oneByOne, float swipe, int page)
    {
        var (scroll, pages) = (ScrollArea(vertical: false), new List<int>());
        scroll.Content!.SizeDelta = new Vector2(800, 100);
        var pager = With<PageViewComponent>(scroll);
        (pager.item, pager._forceOneByOne) = (Node(scroll.Content, 200, 100), oneByOne);
        // A null callback is accepted; the next Refresh supplies the one that hears the pages.
        pager.Refresh(null);
        pager.Refresh(pages.Add);
        pager.pageTo(1);
        // The last index is 3, so this call must neither move the pager nor reach the callback.
        pager.pageTo(4);
        // The press starts near the edge it moves away from, so that even 150 units stay inside
        // the 200 wide view.
        Drag(At(swipe > 0 ? 180 : 20, 50), At((swipe > 0 ? 180 : 20) - swipe, 50));
        StepSeconds(0.3);
        // Distinct folds the expected list to a single 1 when the swipe falls back to page 1,
        // since staying on a page is not reported again.
        Assert.Equal(new[] { 1, page }.Distinct(), pages);
        Assert.Equal(-200 * page, scroll.Content.AnchoredPosition.x, 0.1f);
    }

    [Fact]
    public void A_swipe_that_ends_in_place_before_any_page_was_chosen_rests_on_the_first_page_unreported()
    {
        var (scroll, pages) = (ScrollArea(vertical: false), new List<int>());
        scroll.Content!.SizeDelta = new Vector2(800, 100);
        var pager = With<PageViewComponent>(scroll);
        (pager.item, pager._forceOneByOne) = (Node(scroll.Content, 200, 100), true);
        pager.Refresh(pages.Add);
        // Half of the 600 units of travel is 300, between pages 1 and 2, yet the pager must go
        // back to page 0 because none was chosen.
        scroll.HorizontalNormalizedPosition = 0.5f;
        pager.OnBeginDrag(new PointerEventData());
        pager.OnEndDrag(new PointerEventData());
        StepSeconds(0.3);
        Assert.Empty(pages);
        Assert.Equal(0, scroll.HorizontalNormalizedPosition, 0.001f);
    }

    /// <summary>
    /// The page count is width over cell: 2.5 rounds to 2 and 3.5 to 4, so the last indices are 1
    /// and 3. A cell of width 0 still gives one page.
    /// </summary>
    [Theory]
    [InlineData(250, 100, 1)]
    [InlineData(350, 100, 3)]
    [InlineData(350, 0, 0)]
    public void Cells_are_counted_with_halves_to_even(float width, float cell, int lastPage)
    {
        var (scroll, page) = (ScrollArea(vertical: false), -1);
        scroll.Content!.SizeDelta = new Vector2(width, 100);
        var pager = With<PageViewComponent>(scroll);
        pager.item = Node(scroll.Content, cell, 100);
        pager.RefreshByCell(index => page = index);
        // Indices 0 to 8 are tried in order, and those past the end are ignored, so page keeps the
        // last one accepted.
        Enumerable.Range(0, 9).ToList().ForEach(pager.pageTo);
        Assert.Equal(lastPage, page);
    }

    [Fact]
    public void Only_a_gesture_that_starts_sideways_turns_pages()
    {
        var scroll = ScrollArea(vertical: false);
        scroll.Content!.SizeDelta = new Vector2(600, 100);
        var pager = With<ScrollControl>(scroll);
        (pager.inputControl, pager.m_Sensitive) = (With<InputControl>(pager), Screen.Width / 100f);
        pager.Refresh();
        Assert.Equal(1, pager.AllNum);
        for (var i = 0; i < 3; i++)
            Node(scroll.Content, 200, 100);

        pager.Refresh();
        // This drag goes 150 across but 200 down, so it counts as vertical. The next has the same
        // 150 across and nothing down.
        Drag(At(500, 200), At(350, 400));
        Assert.Equal(0, scroll.HorizontalNormalizedPosition);
        Drag(At(500, 200), At(350, 200));
        StepSeconds(0.4);
        Assert.Equal((1, -200), (pager.CurPage, MathF.Round(scroll.Content.AnchoredPosition.x)));
        scroll.Content.AnchoredPosition = new Vector2(50, 0);
        Assert.Equal(0, pager.GetCurrentIndex());
    }

    [Fact]
    public void The_carousel_wraps_and_lights_one_dot_through_removals()
    {
        var (view, dots, dot) = (With<Image>(Node(Root, 200, 100)), With<GridLayoutGroup>(Node(Root, 200, 10)), Node(null, 10, 10));
        // On sits under Off and starts hidden; Lit names the dots whose On is active.
        Node(With<Button>(Node(dot, 10, 10, "Off")), 10, 10, "On").SceneObject.SetActive(false);
        var (grid, carousel, changes) = (With<GridLayoutGroup>(Node(view, 800, 100)), With<ScrollPage>(view), new List<(int, int, bool)>());
        (grid.CellSize, carousel.idxLoop) = (new Vector2(200, 100), true);
        carousel.OnChangeEvent = (from, to, byDrag) => changes.Add((from, to, byDrag));
        carousel.Initialize(4, view.SceneObject, grid, Node(null, 200, 100).SceneObject, dots, dot.SceneObject);
        string Lit() =>
            string.Join(",", dots.Transform.Where(each => each.Find("Off/On")!.SceneObject.ActiveSelf).Select(each => each.Name));

        // A drag to the right on page 0 wraps to page 3, because idxLoop is set.
        Drag(At(50, 50), At(150, 50));
        StepSeconds(0.2);
        Assert.Equal(("3", -600), (Lit(), grid.RectTransform.AnchoredPosition.x));
        dots.Transform.Find("1/Off")!.GetComponent<Button>()!.OnClick.Invoke();
        carousel.TryChangeToTarget();
        // The tuple runs from left to right: index -1 removes nothing and gives the current page
        // 1, then removing page 3 gives 0.
        Assert.Equal((1, 0), (carousel.RemovePageByIdx(-1, true), carousel.RemovePageByIdx(3, true)));
        Assert.Equal(("0", 3), (Lit(), carousel.Count));
        Assert.Equal([(0, 3, true), (3, 1, false), (3, 0, false)], changes);
    }

    [Fact]
    public void A_carousel_without_dots_turns_and_loses_pages()
    {
        var view = With<Image>(Node(Root, 200, 100));
        var (grid, carousel) = (With<GridLayoutGroup>(Node(view, 600, 100)), With<ScrollPage>(view));
        grid.CellSize = new Vector2(200, 100);
        carousel.Initialize(3, view.SceneObject, grid, Node(null, 200, 100).SceneObject);
        Drag(At(150, 50), At(50, 50));
        StepSeconds(0.2);
        Assert.Equal(-200, grid.RectTransform.AnchoredPosition.x);
        // The removal stands first in the tuple, so the count and position are read after it.
        Assert.Equal((0, 2, 0f), (carousel.RemovePageByIdx(2, true), carousel.Count, grid.RectTransform.AnchoredPosition.x));
    }
}
