/*
 * Times a frame of a fast-scrolling list with 100 and with 10,000 items. The two setups differ
 * only in the count passed to SetUp, and both benchmarks run the same body, so a difference
 * between them comes from the length of the list.
 */
using BenchmarkDotNet.Attributes;
using Kiln;
using Kiln.UI;

namespace Keystone.Benchmarks;

/// <summary>A frame of flinging a recycling list, short and long.</summary>
public class ScrollViewBenchmarks
{
    private const float Speed = 3000;

    private ScrollView _list = null!;

    [GlobalSetup(Target = nameof(Items100))]
    public void SetUpShort() => SetUp(100);

    [GlobalSetup(Target = nameof(Items10000))]
    public void SetUpLong() => SetUp(10_000);

    [GlobalCleanup]
    public void CleanUp() => Engine.Shutdown();

    // To and fro over the same 48 rows.
    [Benchmark(Baseline = true)]
    public void Items100()
    {
        // Set again before each frame, so the speed does not depend on what the last frame left of
        // it. The direction turns every 40 frames.
        _list.velocity = new Vector2(0, Time.FrameCount / 40 % 2 == 0 ? Speed : -Speed);
        Engine.RunFrame();
    }

    [Benchmark]
    public void Items10000() => Items100();

    private void SetUp(int count)
    {
        Engine.Start(new EngineOptions());
        TemplateTypes.Add(typeof(ScrollView).Assembly);
        // "content" and "cell" name the template's own children. The cell is inactive, as it
        // serves only as the pattern for items.
        var template = Templates.ReadObject("""
            { "rect": { "sizeDelta": [300, 500] },
              "components": [{ "$type": "ScrollView", "layoutType": "Vertical", "content": "content", "itemTemplate": "cell" }],
              "children": [
                { "name": "cell", "active": false, "components": [{ "$type": "Image" }, { "$type": "LayoutElement", "minHeight": 50 }] },
                { "name": "content", "rect": { "anchorMin": [0, 1], "anchorMax": [1, 1], "pivot": [0.5, 1], "sizeDelta": [0, 0] },
                  "components": [{ "$type": "ContentSizeFitter", "verticalFit": "PreferredSize" }, { "$type": "VerticalLayoutGroup" }] }] }
            """u8.ToArray(), "List.prefab");
        _list = EngineObject.Instantiate(template, new SceneObject("canvas", typeof(Canvas)).Transform).GetComponent<ScrollView>()!;
        // The count goes in before the cells are filled.
        _list.totalCount = count;
        _list.RefillCells(20);
    }
}
