/*
 * Checks how the resource manager hands out pooled instances of templates: when requests start and
 * complete, which instance is reused, when idle ones are dropped and how failures are reported.
 * The constructor packs four empty templates and starts a client. The tests then make requests
 * through Resource and run frames with the base class's Step methods, since a request completes in
 * a later frame. The Instance helper waits for one completion.
 */
using Cairnhold;
using Kiln;

namespace Keystone.Tests;

public sealed class InstancingTests : ClientTest
{
    private const string Tower = "Assets/Towers/Tower.prefab";
    private const string Level = "Assets/Main/Prefabs/PVELevel/";
    private const string LevelDownload = "Assets/Main/Prefabs/PVELevel_Download/";

    public InstancingTests()
    {
        // The template "both" is packed in both level folders and "late" just as a download copy;
        // the path test depends on that.
        foreach (var path in new[] { Tower, Level + "both.prefab", LevelDownload + "both.prefab", LevelDownload + "late.prefab" })
            AddContent(path, EmptyTemplate(Path.GetFileNameWithoutExtension(path)));

        StartClient();
    }

    private static ResourceManager Resource => GameEntry.Resource;

    [Fact]
    public void At_most_sixty_requests_run_at_once_and_a_destroyed_one_never_starts()
    {
        var requests = Enumerable.Range(0, 100).Select(_ => Resource.InstantiateAsync(Tower)).ToList();
        requests[99].completed += _ => Assert.Fail("It was destroyed.");
        // Nothing starts before the next frame, so a request destroyed now must neither load nor
        // call back.
        requests[99].Destroy();

        Step();
        // 99 requests are left: 60 load at once and the other 39 wait for a place.
        Assert.Equal(60, requests.Count(request => request.state == InstanceRequest.State.Loading));
        StepUntil(() => requests[98].isDone);

        Assert.Equal((99, false), (Resource.GetObjectPool(Tower).GetObjCount(), requests[99].isDone));
    }

    [Fact]
    public void The_instance_that_came_back_last_is_reused_first()
    {
        var parent = new SceneObject("Parent").Transform;
        InstanceRequest[] requests = [Instance(Tower), Instance(Tower), Instance(Tower)];
        var instances = Array.ConvertAll(requests, request => request.gameObject!);
        requests[0].Destroy(backToPool: true);
        requests[1].Destroy(backToPool: true);
        requests[2].Destroy(backToPool: false);
        Assert.Equal(("ObjectPoolRoot", false), (instances[1].Transform.Parent!.Name, instances[1].ActiveSelf));

        var again = Resource.InstantiateAsync(Tower, parent);
        Assert.False(again.isDone);
        Step();

        // Instances 0 and 1 went back in that order, so 1 comes out first.
        Assert.Same(instances[1], again.gameObject);
        Assert.Equal((parent, true, true), (instances[1].Transform.Parent, instances[1].ActiveSelf, instances[2].IsDestroyed));
    }

    /// <summary>
    /// An instance given back is still there after 57 seconds and gone by 64. One not given back is
    /// gone within 4, unless the hold is set, which keeps it for the 70 seconds tested; that case
    /// returns early and does not read its -1.
    /// </summary>
    [Theory]
    [InlineData(true, false, 57, 7)]
    [InlineData(false, false, 0, 4)]
    [InlineData(false, true, 70, -1)]
    public void A_pool_lets_go_of_everything_unless_it_always_holds(bool backToPool, bool alwaysHold, float keptSeconds, float goneAfter)
    {
        // Counted before the request, so that equal counts at the end show that the template and
        // its bundles went too.
        var (assets, bundles) = (Asset.Cache.Count, Bundle.Cache.Count);
        var request = Resource.InstantiateAsync(Tower);
        request.SetAlwaysHold(alwaysHold);
        StepUntil(() => request.isDone);
        var instance = request.gameObject!;
        request.Destroy(backToPool);

        StepSeconds(keptSeconds);
        Assert.False(instance.IsDestroyed);
        if (alwaysHold)
            return;

        StepSeconds(goneAfter);
        Assert.Equal((true, assets, bundles), (instance.IsDestroyed, Asset.Cache.Count, Bundle.Cache.Count));
    }

    [Fact]
    public void A_request_without_a_template_completes_with_an_error_and_leaves_nothing()
    {
        // The first path is packed but its file no longer loads, and the second was never packed,
        // so the two fail for different reasons.
        File.WriteAllText(Versions.GetPlayerDataPath(Versions.GetBundleName(Tower)), "damaged");
        InstanceRequest[] requests = [Instance(Tower), Instance("Assets/None.prefab")];

        Assert.All(requests, request => Assert.Equal((true, null), (request.isError, request.gameObject)));
        Logged.Expect(
            $"Pool Spawn: request Invalid! pathOrURL: {Tower} status: FailedToLoad", "Pool Spawn: !!!request == null!!! why????",
            "it is cut short", $"Pool Spawn: Object.Instantiate error! go is null! pathOrURL: {Tower}", "Error gameObject is null! prefabPath", "Error gameObject is null! prefabPath",
            "FileNotFoundException Assets/None.prefab", "ObjectPool Constructor request is null! prefabPath:Assets/None.prefab");

        Array.ForEach(requests, request => request.Destroy());
        StepSeconds(4);
        Assert.DoesNotContain(Tower, Asset.Cache.Keys);
    }

    [Fact]
    public void A_callback_may_end_its_request_or_throw()
    {
        var ended = Resource.InstantiateAsync(Tower);
        // Of the two instances the pool ends up counting 1, since this request is ended inside its
        // own callback.
        ended.completed += request => request.Destroy();
        var throwing = Resource.InstantiateAsync(Tower);
        throwing.completed += _ => throw new InvalidOperationException("oops");

        StepUntil(() => throwing.isDone);

        Assert.Equal((InstanceRequest.State.Destroy, true, 1), (ended.state, ended.isDone, Resource.GetObjectPool(Tower).GetObjCount()));
        Logged.Expect($"#ResourceManager# callback is error! prefabPath :{Tower} error: oops");
    }

    [Fact]
    public void Level_templates_are_swapped_for_their_download_copies_and_a_swap_outlives_its_level()
    {
        // With both copies present the plain path stays, whereas "late" exists as a download copy
        // alone and is swapped.
        Assert.Equal(Level + "both.prefab", Resource.GetRealPath(Level + "both.prefab"));
        Assert.Equal(LevelDownload + "late.prefab", Resource.InstantiateAsync(Level + "late.prefab").PrefabPath);

        Resource.SetMainLevel(false, 7);
        Assert.Equal(Level + "none.prefab", Resource.GetRealPath(Level + "none.prefab"));
        Assert.Equal(LevelDownload + "both.prefab", Resource.GetRealPath(Level + "both.prefab"));

        Resource.SetMainLevel(true, 1);
        // The swap made for level 7 is remembered, so this path no longer gives the plain copy as
        // it did at first.
        Assert.Equal(LevelDownload + "both.prefab", Resource.GetRealPath(Level + "both.prefab"));
        Assert.Equal(1, CountLogged($">>>资源不存在: 关卡id: 7 资源名称: {Level}none.prefab"));
    }

    [Fact]
    public void A_handle_applies_early_wishes_and_runs_the_last_action_of_a_key()
    {
        var parent = new SceneObject("Parent").Transform;
        var calls = "";
        var handle = Cairnhold.SceneObject.LoadAsync(Tower);
        handle.SetTransformParent(parent);
        handle.RunAction(_ => calls += "first", "key");
        // The second action replaces the first under the same key, so calls is not "firstsecond".
        Finish(handle.RunAction(_ => calls += "second", "key"));
        var instance = handle.gameObject!;
        Assert.Equal(("second", parent, false), (calls, instance.Transform.Parent, instance.ActiveSelf));

        var operation = Finish(InstantiateObject.InstantiateAsync(Tower));
        // The template has two users, this instance and the handle; both must let go before it can
        // leave the cache.
        EngineObject.Destroy(operation.result);
        handle.Release();
        Cairnhold.SceneObject.UpdateObjects();
        Step(4);

        Assert.Equal((true, false), (instance.IsDestroyed, Asset.Cache.ContainsKey(Tower)));
    }

    /// <summary>
    /// Failed requests raise completed too, so this returns for them as well, with a null
    /// gameObject.
    /// </summary>
    private InstanceRequest Instance(string path)
    {
        var completed = false;
        var request = Resource.InstantiateAsync(path);
        request.completed += _ => completed = true;
        StepUntil(() => completed);
        return request;
    }
}
