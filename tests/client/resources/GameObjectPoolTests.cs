/*
 * Checks how a pool made from a template scene object hands out copies, takes them back and lets
 * idle ones expire. The constructor starts the client and makes a new template, and each test then
 * calls CreatePool and moves copies through Spawn and Recycle. Destruction is checked only after
 * Step or StepSeconds has let the client run on. Copies that the pool does not track take another
 * path: they are destroyed, and the tests count the warnings in the log.
 */
using Kiln;

namespace Keystone.Tests;

public sealed class GameObjectPoolTests : ClientTest
{
    private readonly SceneObject _template;

    public GameObjectPoolTests()
    {
        StartClient();
        _template = new SceneObject("Item");
    }

    [Fact]
    public void Copies_come_back_oldest_first_placed_under_their_new_parent()
    {
        _template.CreatePool();
        SceneObject[] copies = [_template.Spawn(), _template.Spawn(), _template.Spawn()];
        _template.RecycleAll();
        Assert.Equal((3, 0, false), (_template.CountPooled(), _template.CountSpawned(), copies[0].ActiveSelf));

        var parent = new SceneObject("Parent") { Transform = { Position = Vector3.One } }.Transform;
        // The position counts from the parent: (1, 1, 1) plus up by one gives the (1, 2, 1)
        // checked below.
        var first = _template.Spawn(parent, Vector3.Up);

        Assert.Equal(copies, new[] { first, _template.Spawn(), _template.Spawn() });
        Assert.Equal(("Item(Spawn)", true, new Vector3(1, 2, 1)), (first.Name, first.ActiveSelf, first.Transform.Position));
    }

    [Fact]
    public void What_the_pool_does_not_track_is_destroyed_with_a_warning()
    {
        // Spawned before the pool exists, so the pool does not track it. Its return, the second
        // return of twice and the return of orphan after ClearPool make the three warnings counted
        // at the end.
        var unpooled = _template.Spawn();
        _template.CreatePool();
        var (twice, orphan) = (_template.Spawn(), _template.Spawn());

        unpooled.Recycle();
        twice.Recycle();
        twice.Recycle();
        Step();
        Assert.NotSame(twice, _template.Spawn());

        GameObjectPool.Instance!.ClearPool();
        orphan.Recycle();
        Step();

        Assert.All([unpooled, twice, orphan], copy => Assert.True(copy.IsNull()));
        Assert.Equal(3, CountLogged("has been recycled or not in pooled, it will be destroyed"));
    }

    [Fact]
    public void A_copy_given_back_with_its_template_is_destroyed_quietly_only_once_that_pool_is_gone()
    {
        _template.CreatePool();
        var (twice, late) = (_template.Spawn(), _template.Spawn());
        GameObjectPool.Recycle(twice, _template);
        GameObjectPool.Recycle(twice, _template);
        Assert.Equal(1, CountLogged("has been recycled or not in pooled, it will be destroyed"));

        GameObjectPool.Instance!.ClearPool();
        // The pool is gone but the template is named, so late is destroyed with no second warning
        // and the count stays 1.
        GameObjectPool.Recycle(late, _template);
        Step();

        Assert.All([twice, late], copy => Assert.True(copy.IsNull()));
        Assert.Equal(1, CountLogged("has been recycled or not in pooled, it will be destroyed"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Idle_copies_expire_but_are_counted_until_a_spawn_meets_them(bool afterReload)
    {
        GameObjectPool.Instance!.ExpiredTime = 5;
        Step();
        if (afterReload)
            Reload();

        _template.CreatePool(2);
        var idle = _template.GetPooled();

        StepSeconds(4.9f);
        Assert.DoesNotContain(idle, copy => copy.IsDestroyed);
        // 4.9 and 1.3 seconds make 6.2, past the expiry time of 5.
        StepSeconds(1.3f);
        Assert.All(idle, copy => Assert.True(copy.IsDestroyed));

        Assert.Equal((2, true), (_template.CountPooled(), _template.ActiveSelf));
        // The spawn passes over both destroyed entries and gives a live copy, which takes the
        // count from 2 to 0.
        Assert.False(_template.Spawn().IsDestroyed);
        Assert.Equal(0, _template.CountPooled());
    }
}
