/*
 * Times the rebuilding of 200 world labels with and without an outline. Prepare makes the labels
 * once, with one material between them, and both benchmarks then go through the same array.
 */
using BenchmarkDotNet.Attributes;
using Kiln;

namespace Keystone.Benchmarks;

/// <summary>Goal: rebuilding 200 outlined labels of the world allocates nothing.</summary>
public class LabelBenchmarks : ClientBenchmark
{
    private readonly Glyphwright[] _labels = new Glyphwright[200];

    [Benchmark(Baseline = true)]
    public void Plain() => Rebuild(outline: false);

    [Benchmark]
    public void Outlined() => Rebuild(outline: true);

    protected override void Prepare()
    {
        var material = new Material(Shader.Find("Text/Mesh"));
        for (var i = 0; i < _labels.Length; i++)
        {
            _labels[i] = new SceneObject("label").AddComponent<Glyphwright>();
            (_labels[i].textMat, _labels[i].text) = (material, $"Stronghold {i}");
        }
    }

    private void Rebuild(bool outline)
    {
        foreach (var label in _labels)
        {
            // Set before the call, as Rebuild takes no argument and the label keeps the flag from
            // the last pass.
            label.outline = outline;
            label.Rebuild();
        }
    }
}
