/*
 * Runs asset loads from Lua whose callbacks release what they are given, and checks that no bundle
 * stays open, whether a reload comes before the callback or after it. Each test adds its content
 * before it starts the script game, as no constructor does it here, and reads through TakeNotes
 * what the callbacks have reported.
 */
using Cairnhold;
using Kiln.Assets;

namespace Keystone.Tests;

public sealed class AssetScriptTests : ClientTest
{
    private const string Note = "Assets/Notes/note.txt";
    private const string Other = "Assets/Others/other.txt";

    [Fact]
    public void Script_loads_released_in_their_callbacks_leave_no_bundle_open_when_a_reload_interrupts_them()
    {
        AddContent(Note, "hello");
        AddContent(Other, "other");
        StartScriptGame();
        RunLua($$"""
            local kind = typeof(CS.Kiln.TextAsset)
            local function done(asset) note(asset.asset.Text) asset:Release() end
            CS.Cairnhold.Asset.LoadAsync("{{Note}}", kind, done)
            CS.GameEntry.Resource:LoadAssetAsync("{{Other}}", kind):completed('+', done)
            """);
        // Shares the asset with the script's load, so a count of 1 after the reload means that the
        // script's reference alone was given back.
        var held = Asset.LoadAsync(Other, typeof(Kiln.TextAsset))!;

        GameEntry.Resource.Clear(now: true);
        Step(3);

        Assert.Empty(TakeNotes());
        Assert.Equal(1, held.referenceCount);
        Assert.DoesNotContain(AssetBundle.OpenBundles, bundle => bundle.AssetPaths.Contains(Note));
        held.Release();
        GameEntry.Resource.UnloadUnusedAssets(now: true);
        Assert.DoesNotContain(AssetBundle.OpenBundles, bundle => bundle.AssetPaths.Contains(Other));
    }

    [Fact]
    public void A_script_load_that_completes_is_handed_to_its_callback_once()
    {
        AddContent(Note, "hello");
        StartScriptGame();
        RunLua($$"""
            CS.Cairnhold.Asset.LoadAsync("{{Note}}", typeof(CS.Kiln.TextAsset), function(asset) note(asset.asset.Text) asset:Release() end)
            """);
        // The script keeps no handle that C# could use, so the asset is looked up by its path; it
        // is in the cache as soon as the script has asked for it.
        var asset = Asset.Cache[Note];
        StepUntil(() => asset.isDone);
        Step();
        Assert.Equal(["hello"], TakeNotes());

        GameEntry.Resource.Clear(now: true);
        Step(3);
        Assert.DoesNotContain(AssetBundle.OpenBundles, bundle => bundle.AssetPaths.Contains(Note));
    }
}
