/*
 * Times a frame of a canvas with 1,000 texts when all, one or none of them changed. Prepare builds
 * the screen once; each benchmark makes its change and then runs one frame, so the cost of the
 * change is measured along with it.
 */
using BenchmarkDotNet.Attributes;
using Kiln;
using Kiln.UI;

namespace Keystone.Benchmarks;

/// <summary>Goals: a still screen of 1,000 texts allocates nothing, and changing one costs under a tenth of rebuilding all.</summary>
public class TextChangeBenchmarks : ClientBenchmark
{
    private readonly Text[] _texts = new Text[1000];

    [Benchmark(Baseline = true)]
    public void RebuildAll()
    {
        foreach (var text in _texts)
            text.SetAllDirty();

        Engine.RunFrame();
    }

    [Benchmark]
    public void ChangeOne()
    {
        // Alternates between two texts, so that every call assigns a different one.
        _texts[0].Text = _texts[0].Text == "12:59" ? "1:00" : "12:59";
        Engine.RunFrame();
    }

    [Benchmark]
    public void Still() => Engine.RunFrame();

    protected override void Prepare()
    {
        var canvas = new SceneObject("canvas").AddComponent<Canvas>();
        for (var i = 0; i < _texts.Length; i++)
        {
            _texts[i] = new SceneObject("text").AddComponent<Text>();
            _texts[i].Transform.SetParent(canvas.Transform, keepWorldPose: false);
            _texts[i].Text = $"Item {i}";
        }
    }
}
