using BenchmarkDotNet.Attributes;
using Kiln;

namespace Keystone.Benchmarks;

/// <summary>A template of eleven nodes with ten renderers. The goal: a pooled instance costs under a fifth of a new one.</summary>
public class PoolBenchmarks : ClientBenchmark
{
    private const string Path = "Assets/Tower.prefab";

    private ObjectPool _pool = null!;
    private SceneObject _template = null!;

    [Benchmark(Baseline = true)]
    public void NewInstance() => EngineObject.DestroyImmediate(EngineObject.Instantiate(_template));

    [Benchmark]
    public void PooledInstance() => _pool.DeSpawn(_pool.Spawn()!);

    protected override void Prepare()
    {
        var parts = Enumerable.Repeat("""{ "name": "Part", "components": [{ "$type": "MeshFilter" }, { "$type": "MeshRenderer" }] }""", 10);
        Folder.Write($"source/{Path}", $$"""{ "children": [{{string.Join(',', parts)}}] }""");
        LoadContent();
        _pool = GameEntry.Resource.GetObjectPool(Path);
        RunUntil(() => _pool.IsAssetLoaded);
        _template = _pool.request!.Get<SceneObject>()!;
    }
}
