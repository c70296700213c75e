/*
 * Times one frame of a grid of 500 plates, each an image with a text as its child, in three
 * states: all graphics marked dirty, one text altered, and nothing touched. SetUp builds the
 * screen and keeps what the benchmarks change.
 */
using BenchmarkDotNet.Attributes;
using Kiln;
using Kiln.UI;

namespace Keystone.Benchmarks;

/// <summary>A screen of 1,000 graphics, half of them texts: still, with one text changing, and rebuilt whole.</summary>
public class CanvasBenchmarks
{
    private Graphic[] _graphics = [];
    private Text _changing = null!;

    [GlobalSetup]
    public void SetUp()
    {
        Engine.Start(new EngineOptions());
        var grid = new SceneObject("canvas", typeof(Canvas)).AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(60, 24);
        for (var i = 0; i < 500; i++)
        {
            var plate = Add<Image>(grid.Transform);
            // Overwritten on each pass, so the field ends up holding the last text, "Row 499".
            _changing = Add<Text>(plate.Transform);
            (_changing.Text, _changing.RectTransform.SizeDelta) = ($"Row {i}", grid.CellSize);
        }

        // Collected after the loop, so that the array includes the graphics just added.
        _graphics = grid.GetComponentsInChildren<Graphic>();
    }

    [GlobalCleanup]
    public void CleanUp() => Engine.Shutdown();

    [Benchmark(Baseline = true)]
    public void FullRebuild()
    {
        foreach (var graphic in _graphics)
            graphic.SetAllDirty();

        Engine.RunFrame();
    }

    [Benchmark]
    public void OneTextChanges()
    {
        // The parity of the frame counter picks the text, and the frame run below turns it over
        // for the next call.
        _changing.Text = Time.FrameCount % 2 == 0 ? "Even" : "Odd";
        Engine.RunFrame();
    }

    [Benchmark]
    public void Still() => Engine.RunFrame();

    private static T Add<T>(Transform parent) where T : Graphic
    {
        var graphic = new SceneObject().AddComponent<T>();
        graphic.Transform.SetParent(parent, keepWorldPose: false);
        return graphic;
    }
}
