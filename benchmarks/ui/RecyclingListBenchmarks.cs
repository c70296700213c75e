/*
 * Compares the cost of a scrolling frame across four recycling lists and a bare scroll view that
 * serves as the baseline. Each benchmark has its own setup, which calls Start for an engine,
 * canvas and scroll view and then puts one kind of list on it. The benchmarks share one body,
 * Scroll, which moves the content and runs a frame, so the setup alone decides what is measured.
 */
using BenchmarkDotNet.Attributes;
using Keystone.Toolkit;
using Kiln;
using Kiln.UI;

namespace Keystone.Benchmarks;

/// <summary>A frame of each list of 10,000 entries as it scrolls to and fro. The goal: none allocates.</summary>
public class RecyclingListBenchmarks
{
    private const int Entries = 10_000;
    private const int FramesEachWay = 200;

    private RectTransform _content = null!;
    private Vector2 _step = new(0, 30);
    private int _frame;

    /// <summary>
    /// A single cell and no list: what remains is the cost of moving the content and running the
    /// frame.
    /// </summary>
    [GlobalSetup(Target = nameof(Plain))]
    public void StartPlain() => Cell(Start().Content);

    [GlobalSetup(Target = nameof(Grid))]
    public void StartGrid()
    {
        var list = Start().Content!.SceneObject.AddComponent<GridInfinityScrollView>();
        (list.itemTemplate, list.cellSize, list.columnCount) = (Cell(null), new Vector2(100, 100), 4);
        list.Init(null, static (_, _, _) => { }, null);
        list.SetItemCount(Entries);
    }

    [GlobalSetup(Target = nameof(Horizontal))]
    public void StartHorizontal()
    {
        // The step changes axis with the scroll view. It is negative because the content moves
        // left to bring on later entries.
        var scroll = Start();
        (scroll.Horizontal, scroll.Vertical, _step) = (true, false, new Vector2(-30, 0));
        var list = scroll.Content!.SceneObject.AddComponent<HorizontalInfinityScrollView>();
        (list.itemTemplate, list.cellSize) = (Cell(null), new Vector2(100, 100));
        list.Init(null, static (_, _, _) => { }, null);
        list.SetItemCount(Entries);
    }

    [GlobalSetup(Target = nameof(Rows))]
    public void StartRows()
    {
        // The row template gets a cell of its own before the list is given it.
        var (scroll, row) = (Start(), Cell(null));
        Cell(row.Transform);
        var list = new UIScrollBase<int> { freshEvent = static (_, _) => { } };
        list.InitArguments([.. Enumerable.Range(0, Entries)], scroll, _content.SceneObject, row, new Vector2(100, 100), 1, 7, 0);
        list.Start();
    }

    [GlobalSetup(Target = nameof(Feed))]
    public void StartFeed()
    {
        var (scroll, template) = (Start(), Cell(null));
        _content.SceneObject.AddComponent<VerticalLayoutGroup>().ChildControlHeight = false;
        _content.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
        // The pool is created before the first item that is added from the same template.
        GameObjectPool.CreatePool(template);
        var feed = scroll.SceneObject.AddComponent<UnlimitedScrollView>();
        for (var i = 0; i < Entries; i++)
            feed.AddItemWrap(template, i);
    }

    [GlobalCleanup]
    public void Stop() => Engine.Shutdown();

    [Benchmark(Baseline = true)]
    public void Plain() => Scroll();

    [Benchmark]
    public void Grid() => Scroll();

    [Benchmark]
    public void Horizontal() => Scroll();

    [Benchmark]
    public void Rows() => Scroll();

    [Benchmark]
    public void Feed() => Scroll();

    private static RectTransform Node(Transform? parent, float size)
    {
        var rect = new SceneObject().AddComponent<RectTransform>();
        rect.SetParent(parent, keepWorldPose: false);
        // Anchors and pivot share the top left corner, so positions count from the parent's top
        // left and a larger y moves the content up.
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0, 1);
        (rect.SizeDelta, rect.AnchoredPosition) = (new Vector2(size, size), Vector2.Zero);
        return rect;
    }

    private static SceneObject Cell(Transform? parent) => Node(parent, 100).SceneObject.AddComponent<Image>().SceneObject;

    /// <summary>
    /// Must come first in each setup, as it starts the engine and sets the _content that Scroll
    /// moves. The content starts no larger than the view, and unrestricted movement lets Scroll
    /// place it beyond those bounds.
    /// </summary>
    private ScrollRect Start()
    {
        Engine.Start(new EngineOptions());
        var scroll = Node(new SceneObject().AddComponent<Canvas>().Transform, 600).SceneObject.AddComponent<ScrollRect>();
        (scroll.Horizontal, scroll.Movement) = (false, ScrollRect.MovementType.Unrestricted);
        scroll.Content = _content = Node(scroll.Transform, 600);
        return scroll;
    }

    private void Scroll()
    {
        // Frames 0 to 199 add the step and 200 to 399 take it back, so the content strays at most
        // 200 * 30 = 6,000 units and returns to its start.
        _content.AnchoredPosition += _frame++ / FramesEachWay % 2 == 0 ? _step : -_step;
        Engine.RunFrame();
    }
}
