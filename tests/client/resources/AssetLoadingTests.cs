/*
 * Checks the life of loaded assets, from request through completion and release to a reload, on
 * two text files that lie in different bundles. Most tests go through Load, which takes a
 * reference and adds a callback that counts up _completions, then step frames and compare
 * reference counts, status and open bundles. Completion is raised in a later pass and not inside
 * the request, so a test has to step before it can expect a callback, and releasing needs further
 * steps before a bundle is closed.
 */
using Cairnhold;
using Kiln;
using Kiln.Assets;

namespace Keystone.Tests;

public sealed class AssetLoadingTests : ClientTest
{
    private const string Note = "Assets/Notes/note.txt";
    private const string Other = "Assets/Others/other.txt";

    /// <summary>
    /// Counts the callbacks of Load over both paths; a test that waits for it to exceed 0 relies on
    /// no earlier load being counted.
    /// </summary>
    private int _completions;

    public AssetLoadingTests()
    {
        AddContent(Note, "hello");
        AddContent(Other, "other");
        StartScriptGame();
    }

    private static ResourceManager Resource => GameEntry.Resource;

    [Fact]
    public void Loads_of_one_path_share_an_asset_that_goes_with_its_bundle_at_the_last_release()
    {
        var bundlesBefore = Bundle.Cache.Count;
        var asset = Load(Note);
        Assert.Same(asset, Load(Note));
        // Waiting for the first callback is enough to find 2 below, since both callbacks of the
        // shared asset come in one pass.
        StepUntil(() => _completions > 0);
        var text = asset.Get<TextAsset>()!;
        Assert.Equal((2, 2, "hello"), (_completions, asset.referenceCount, text.Text));

        asset.Release();
        Step();
        Assert.False(text.IsDestroyed);

        asset.Release();
        Step(2);
        Assert.Equal((LoadableStatus.Unloaded, true, bundlesBefore), (asset.status, text.IsDestroyed, Bundle.Cache.Count));
        Assert.NotSame(asset, Load(Note));
    }

    [Fact]
    public void A_load_made_inside_a_completion_completes_in_a_later_pass()
    {
        // The load itself is done at once, but its completion is raised by the next pass, so a
        // handler added now is still called. That first step starts the inner load, and only the
        // second one completes it.
        var asset = Resource.LoadAsset(Note, typeof(TextAsset))!;
        asset.completed += _ => Load(Note);

        Step();
        Assert.Equal(0, _completions);
        Step();
        Assert.Equal(1, _completions);
    }

    [Fact]
    public void Releasing_early_cancels_the_callback_and_a_throwing_callback_drops_the_rest()
    {
        var released = Load(Other);
        released.Release();
        // The callback of the Load that follows sits behind this one on the same asset, so the
        // exception keeps it from being called. The other path is silent for a different reason:
        // it was released before it finished.
        var asset = Asset.LoadAsync(Note, typeof(TextAsset), _ => throw new InvalidOperationException("oops"))!;
        Load(Note);

        // Both paths must have run their course first, or a count of 0 would prove nothing.
        StepUntil(() => asset.isDone && released.status == LoadableStatus.Unloaded);

        Assert.Equal(0, _completions);
        Logged.Expect($"OnComplete Exception : path - {Note}, exception oops");
    }

    [Fact]
    public void A_load_that_a_clear_forgot_resumes_without_its_old_callbacks()
    {
        var asset = Load(Note);
        // The forgotten load stands still, through ten steps, until somebody asks for the path
        // again. The new request continues the same asset, and the count of 1 shows that the first
        // callback is gone.
        Resource.Clear(now: false);
        Step(10);
        Assert.False(asset.isDone);

        Load(Note);
        StepUntil(() => _completions > 0);

        Assert.Equal((1, "hello"), (_completions, asset.Get<TextAsset>()!.Text));
    }

    [Fact]
    public void A_reload_gives_back_the_references_that_its_forgotten_loads_were_to_hand_over()
    {
        var taken = new List<Asset>();
        var owned = Resource.LoadAssetFor(Note, typeof(TextAsset), taken.Add)!;
        var shared = Resource.LoadAssetFor(Other, typeof(TextAsset), taken.Add)!;
        // This adds a reference that belongs to the caller and not to a pending handover, so the
        // reload leaves it alone: shared ends at 1, while owned drops to 0 and is unloaded.
        Assert.Same(shared, Resource.LoadAssetAsync(Other, typeof(TextAsset)));

        Resource.Clear(now: true);
        Step(3);

        Assert.Equal((LoadableStatus.Unloaded, 0), (owned.status, owned.referenceCount));
        Assert.DoesNotContain(AssetBundle.OpenBundles, bundle => bundle.AssetPaths.Contains(Note));
        Assert.Equal((1, false), (shared.referenceCount, shared.status == LoadableStatus.Unloaded));
        Assert.Empty(taken);
    }

    [Fact]
    public void A_load_for_an_owner_hands_over_its_reference_once_unless_withdrawn_first()
    {
        var taken = new List<Asset>();
        Action<Asset> failing = _ => throw new InvalidOperationException("oops");
        Action<Asset> withdrawn = taken.Add;
        // Three requests take three references. The withdrawn one is given back, the other two are
        // handed over, which leaves 2, even though one owner throws. That exception does not stop
        // the later owner, unlike one in a plain completion callback.
        var asset = Resource.LoadAssetFor(Note, typeof(TextAsset), failing)!;
        Resource.LoadAssetFor(Note, typeof(TextAsset), withdrawn);
        Resource.LoadAssetFor(Note, typeof(TextAsset), taken.Add);
        // Delegates with the same target and method are equal, so this matches the third request
        // as well; a single one is withdrawn, and the list still receives the asset once.
        Assert.True(asset.Abandon(withdrawn));

        StepUntil(() => taken.Count > 0);
        Step(3);

        Assert.Equal([asset], taken);
        Assert.Equal(2, asset.referenceCount);
        // After the handover nothing is left to withdraw, so the owner has to release the
        // reference itself.
        Assert.False(asset.Abandon(taken.Add));
        Logged.Expect($"OnComplete Exception : path - {Note}, exception oops");
    }

    [Fact]
    public void Unknown_paths_wrong_types_and_damaged_bundles_fail_cleanly()
    {
        Assert.Null(Resource.LoadAssetAsync("Assets/none.png", typeof(Sprite)));
        Assert.Null(Resource.LoadAssetAsync("Assets/none.ogg", typeof(TextAsset)));
        Logged.ExpectInOrder("#Delver# FileNotFoundException Assets/none.png");
        // A type that does not fit still yields an asset object, with the failure in its error,
        // whereas an unknown path yields null.
        Assert.Equal("BundledAsset.LoadImmediate, asset == null", Resource.LoadAsset(Note, typeof(Sprite))!.error);

        var file = Versions.GetPlayerDataPath(Versions.GetBundleName(Other));
        var intact = File.ReadAllBytes(file);
        File.WriteAllText(file, "not a bundle at all");
        var asset = Load(Other);
        // The callback also comes for a load that fails, so callers must look at the error before
        // they use the asset.
        StepUntil(() => _completions > 0);
        Assert.Equal("BundledAsset.UpdateDependencies, assetBundle == null", asset.error);
        Logged.ExpectInOrder("Cannot open bundle");

        asset.Release();
        Step(2);
        File.WriteAllBytes(file, intact);
        // Putting the intact file back does not undo the failure: a new load of the path still
        // ends in an error.
        Assert.True(Resource.LoadAsset(Other, typeof(TextAsset))!.isError);
    }

    [Fact]
    public void The_white_list_names_bundles_without_their_last_two_segments_and_remembers_refusals()
    {
        Versions.WhiteList = ["notes"];

        Resource.BeginWhiteListCheck();
        Assert.Equal([false, true], new[] { Note, Other }.Select(path => Resource.LoadAsset(path, typeof(TextAsset))!.isError));
        Assert.False(Resource.EndWhiteListCheck());

        Resource.BeginWhiteListCheck();
        // No load happens in this second check, yet it fails too, because the refusal of the first
        // is remembered; hence the two log entries counted below.
        Assert.False(Resource.EndWhiteListCheck());
        Assert.Equal(2, CountLogged($"whitelist failed: {Versions.GetBundleName(Other)}"));
        // Two segments are cut only if something is left before them: ab_cd_ef_gh becomes ab_cd,
        // while ab_cd and _a_b would become empty and stay whole.
        Assert.Equal(["ab_cd", "ab_cd", "_a_b"], new[] { "ab_cd_ef_gh", "ab_cd", "_a_b" }.Select(LocalBundle.OriginName));
    }

    [Fact]
    public void A_preload_holds_one_reference_until_it_expires()
    {
        Resource.PreloadAsset(Other, typeof(TextAsset), ResourceManager.PreloadType.KeepAlive);
        Resource.PreloadAsset(Note, typeof(TextAsset));
        StepSeconds(100);
        // Asking again adds no reference but starts the time anew. At 399 seconds the asset is
        // still there, 299 after this call; at 404 it has expired. The one kept alive remains.
        Resource.PreloadAsset(Note, typeof(TextAsset));

        StepSeconds(299);
        Assert.Equal(1, Asset.Cache[Note].referenceCount);
        StepSeconds(5);
        Assert.Equal((false, true), (Asset.Cache.ContainsKey(Note), Asset.Cache.ContainsKey(Other)));
    }

    [Fact]
    public void A_raw_file_is_copied_once_and_a_bounded_queue_drops_its_oldest()
    {
        var file = RawFile.LoadAsync(Note);
        var assets = new Cairnhold.Assets();
        var first = assets.Enqueue(Note, typeof(TextAsset))!;
        // The queue has room for one here, so this request pushes out the first and releases its
        // reference.
        assets.Enqueue(Other, typeof(TextAsset));
        StepUntil(() => file.isDone, holdClock: true);

        // The raw file is the bundle as it lies on disk, not the text packed inside it.
        Assert.Equal(File.ReadAllBytes(Versions.GetPlayerDataPath(Versions.GetBundleName(Note))), file.bytes);
        Assert.Equal((0, 1), (first.referenceCount, assets.GetProgress()));
    }

    [Fact]
    public void Script_loads_released_in_their_callbacks_leave_no_bundle_open_when_a_reload_interrupts_them()
    {
        // The script releases its references only inside its callbacks. The reload keeps those
        // from running, so it has to give the references back itself, or the bundles would stay
        // open.
        RunLua($$"""
            local kind = typeof(CS.Kiln.TextAsset)
            local function done(asset) note(asset.asset.Text) asset:Release() end
            CS.Cairnhold.Asset.LoadAsync("{{Note}}", kind, done)
            CS.GameEntry.Resource:LoadAssetAsync("{{Other}}", kind):completed('+', done)
            """);
        var held = Asset.LoadAsync(Other, typeof(TextAsset))!;

        Resource.Clear(now: true);
        Step(3);

        Assert.Empty(TakeNotes());
        // The reference taken from C# is not the script's, so it outlives the reload and keeps the
        // second bundle open until it is released below.
        Assert.Equal(1, held.referenceCount);
        Assert.DoesNotContain(AssetBundle.OpenBundles, bundle => bundle.AssetPaths.Contains(Note));
        held.Release();
        Resource.UnloadUnusedAssets(now: true);
        Assert.DoesNotContain(AssetBundle.OpenBundles, bundle => bundle.AssetPaths.Contains(Other));
    }

    [Fact]
    public void A_script_load_that_completes_is_handed_to_its_callback_once()
    {
        RunLua($$"""
            CS.Cairnhold.Asset.LoadAsync("{{Note}}", typeof(CS.Kiln.TextAsset), function(asset) note(asset.asset.Text) asset:Release() end)
            """);
        var asset = Asset.Cache[Note];
        StepUntil(() => asset.isDone);
        // The asset can be done before its callbacks are called, so one more step lets the script
        // take its note.
        Step();
        Assert.Equal(["hello"], TakeNotes());

        // The reference was already released by the script, so this reload must find nothing to
        // hand over or call a second time.
        Resource.Clear(now: true);
        Step(3);
        Assert.DoesNotContain(AssetBundle.OpenBundles, bundle => bundle.AssetPaths.Contains(Note));
    }

    private Asset Load(string path) => Asset.LoadAsync(path, typeof(TextAsset), _ => _completions++)!;
}
