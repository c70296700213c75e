/*
 * Checks the life of a floating battle number: it is spawned from a pool, shown by CSShow, and
 * handed back once its time is over. Copies come either from a template's own pool through Show or
 * from a resource request, and CSShow is given that request so that it can end it. The tests step
 * past the number's 0.8 seconds and then look at the pool to see that the copy is there to be used
 * again.
 */
using Kiln;

namespace Keystone.Tests;

public sealed class BattleNumberTests : ClientTest
{
    // The sample's number, less its font.
    private const string Number = """
        {
          "components": [
            { "$type": "BattleDecBloodTip", "num": "text", "anim": ".", "duringTime": 0.8 },
            {
              "$type": "SimpleAnimation",
              "states": [{ "name": "showScale", "clip": { "curves": [{ "path": "text", "property": "LocalPosition.y", "curve": [[0, 2], [0.8, 4]] }] } }]
            }
          ],
          "children": [{ "name": "text", "components": [{ "$type": "Glyphwright", "size": 1.3 }] }]
        }
        """;

    private const string Path = "Assets/Main/Art/Scenes/Number.prefab";

    /// <summary>
    /// Reused for all numbers a test shows, so the allocation test does not count a new parameter
    /// object per number.
    /// </summary>
    private readonly BattleDecBloodTip.Param _shown = new() { startPos = new Vector3(3, 0, 4) };

    public BattleNumberTests()
    {
        AddContent(Path, Number);
        StartClient();
    }

    [Fact]
    public void A_pooled_number_pops_and_goes_back_to_its_pool_for_the_next()
    {
        var template = ReadTemplate(Number);
        template.CreatePool();
        var first = Show(template, 42);
        // Damage of 42 reads "-42", while -7 below reads "+7". The number starts 0.1 above
        // startPos.
        Assert.Equal(("-42", new Vector3(3, 0.1f, 4)), (first.GetComponentInChildren<Glyphwright>()!.text, first.Transform.Position));

        StepSeconds(0.7);
        Assert.True(first.ActiveSelf);
        // This makes 0.9 seconds in all, just past duringTime.
        StepSeconds(0.2);
        Assert.Equal((false, 1), (first.ActiveSelf, template.CountPooled()));

        var second = Show(template, -7);
        Assert.Same(first, second);
        Assert.Equal("+7", second.GetComponentInChildren<Glyphwright>()!.text);
    }

    [Fact]
    public void A_number_from_a_request_ends_it_and_goes_back_to_its_pool()
    {
        var request = GameEntry.Resource.InstantiateAsync(Path);
        StepUntil(() => request.isDone);
        var copy = request.gameObject!;
        copy.GetComponent<BattleDecBloodTip>()!.CSShow(_shown, request);
        StepSeconds(0.9);

        var pool = GameEntry.Resource.GetObjectPool(Path);
        Assert.Equal((InstanceRequest.State.Destroy, false, 1), (request.state, copy.ActiveSelf, pool.GetPoolCount()));
        // Spawning gives back the very copy that was shown, so the request's end did not destroy
        // it.
        Assert.Same(copy, pool.Spawn());
    }

    [Fact]
    public void A_steady_battle_s_numbers_allocate_nothing()
    {
        var template = ReadTemplate(Number);
        template.CreatePool(initialPoolSize: 5);

        // Four are up at a time, as in a battle.
        void ShowFive()
        {
            for (var damage = 40; damage < 45; damage++)
            {
                Show(template, damage);
                // Numbers start 0.2 seconds apart and last 0.8, so the first is due back as the
                // fifth is shown.
                StepSeconds(0.2);
            }
        }

        Assert.Equal(0, BytesAllocatedBy(ShowFive));
        // Spawned and pooled copies still add up to the initial five, so no sixth was made.
        Assert.Equal(5, template.CountSpawned() + template.CountPooled());
    }

    private SceneObject Show(SceneObject template, int damage)
    {
        _shown.num = damage;
        var copy = GameObjectPool.Spawn(template);
        copy.GetComponent<BattleDecBloodTip>()!.CSShow(_shown, null);
        return copy;
    }
}
