/*
 * Tests BulletManager, from firing a projectile to the end of its hit effect, and the sliding
 * marker of TargetFlow. Projectiles and effects are spawned from templates that load over several
 * steps, so the tests wait for an object with the tag Arrow or Hit before they look at it. Time is
 * passed to UpdateBullet as milliseconds of the day, which lets a test choose the exact moment of
 * flight. The target's height of 7 plays no part in the flight.
 */
using Keystone.Testing;
using Kiln;

namespace Keystone.Tests;

public sealed class ProjectileTests : OpenWorldTest
{
    private const string Arrow = "Assets/Main/Prefabs/Arrow.prefab";
    private const string Hit = "Assets/Main/Prefabs/Hit.prefab";

    private readonly BulletManager _bullets;
    private readonly Transform _target;

    public ProjectileTests()
    {
        AddContent(Arrow, """{ "tag": "Arrow" }""");
        AddContent(Hit, """{ "tag": "Hit" }""");
        OpenWorld();
        _bullets = new BulletManager(World);
        _target = new SceneObject().Transform;
        _target.Position = new Vector3(110, 7, 0);
    }

    /// <summary>
    /// A flight over the whole distance takes a third of a second, here 10 units at 0.03 per
    /// millisecond. It ends early by the radius of the target's type: 0.3 units for type 0 gives
    /// 9.7 / 0.03 = 323.3, 1 unit for type 11 gives 300, and 2 units for type 25 give 266.7. The
    /// last row sets the clock back by a day's 86,400,000 milliseconds, as happens at midnight.
    /// </summary>
    [Theory]
    [InlineData(0, 323, 324, 0)]
    [InlineData(11, 299, 301, 0)]
    [InlineData(25, 266, 267, 0)]
    [InlineData(25, 266, 267, -86_400_000)]
    public void A_projectile_hits_within_its_target_s_radius_even_across_midnight(int type, int lastFlying, int arrival, int clockJump)
    {
        Fire(Arrow, type);
        Await(() => SceneObject.FindWithTag("Arrow") != null);
        var start = Time.LocalNow.TimeOfDay.TotalMilliseconds + clockJump;
        var position = new Vector3(100 + 0.03f * lastFlying, 0, 0);

        _bullets.UpdateBullet(start + lastFlying);
        Near.Equal(position, SceneObject.FindWithTag("Arrow")!.Transform.Position);

        _bullets.UpdateBullet(start + arrival);
        Await(() => SceneObject.FindWithTag("Hit") != null);
        Assert.Null(SceneObject.FindWithTag("Arrow"));
        // The effect appears at the last position drawn in flight, not at the target.
        Near.Equal(position, SceneObject.FindWithTag("Hit")!.Transform.Position);

        StepSeconds(0.6);
        Assert.Null(SceneObject.FindWithTag("Hit"));
    }

    [Fact]
    public void A_later_hit_shows_its_effect_where_it_lands_and_ends_it_again()
    {
        // Arriving within one update, a projectile lands where it was fired from.
        foreach (var start in new[] { new Vector3(100, 0, 0), new Vector3(40, 5, 0) })
        {
            _bullets.AddBullet(Arrow, Hit, start, Quaternion.Identity, 0, 1, _target, isSelf: true, showHitEffect: true);
            Await(() => SceneObject.FindWithTag("Arrow") != null);
            // 400 milliseconds exceed the flight time from either start, though the second is 70
            // units away, because the speed grows with the distance.
            _bullets.UpdateBullet(Time.LocalNow.TimeOfDay.TotalMilliseconds + 400);
            Await(() => SceneObject.FindWithTag("Hit") != null);
            Near.Equal(start, SceneObject.FindWithTag("Hit")!.Transform.Position);

            StepSeconds(0.6);
            Assert.Null(SceneObject.FindWithTag("Hit"));
        }
    }

    [Fact]
    public void A_landed_projectile_flies_again_from_its_new_start_once_its_new_instance_comes()
    {
        Fire(Arrow);
        Await(() => SceneObject.FindWithTag("Arrow") != null);
        _bullets.UpdateBullet(Time.LocalNow.TimeOfDay.TotalMilliseconds + 400);
        Assert.Null(SceneObject.FindWithTag("Arrow"));

        _target.Position = new Vector3(50, 7, 0);
        _bullets.AddBullet(Arrow, null, new Vector3(20, 0, 0), Quaternion.Identity, 0, 1, _target, isSelf: true, showHitEffect: false);
        // The new instance has not come yet, so this update must not move the projectile; it is
        // still at its start when the instance appears.
        _bullets.UpdateBullet(Time.LocalNow.TimeOfDay.TotalMilliseconds + 100);
        Await(() => SceneObject.FindWithTag("Arrow") != null);
        var start = Time.LocalNow.TimeOfDay.TotalMilliseconds;
        Near.Equal(new Vector3(20, 0, 0), SceneObject.FindWithTag("Arrow")!.Transform.Position);

        _bullets.UpdateBullet(start + 100);
        // The target is now 30 units away, which makes 0.09 per millisecond and 9 units in 100.
        Near.Equal(new Vector3(29, 0, 0), SceneObject.FindWithTag("Arrow")!.Transform.Position);
    }

    [Fact]
    public void Others_get_eighty_one_places_which_failed_templates_give_back()
    {
        // Nine of the ninety are refused. The player's own projectile is still accepted while the
        // 81 places are taken.
        Assert.Equal(81, Enumerable.Range(0, 90).Count(_ => Fire("Assets/Main/Prefabs/Missing.prefab")));
        Assert.True(Fire(Arrow, isSelf: true));

        Await(() => CountLogged("gameObject null") == 81);
        // The file is looked for once, while the failed spawn is reported for each of the 81
        // projectiles.
        Logged.Expect(
            (1, "FileNotFoundException Assets/Main/Prefabs/Missing.prefab"), (1, "ObjectPool Constructor request is null!"),
            (81, "Pool Spawn: !!!request == null!!! why????"), (81, "Error gameObject is null!"), (81, "gameObject null"));
        // This one is not the player's own, so it gets through only because the failures gave
        // their places back.
        Assert.True(Fire(Arrow));

        // A world that is not ready refuses even the player's own projectiles.
        World.InitDone = false;
        Assert.False(Fire(Arrow, isSelf: true));
    }

    [Fact]
    public void The_target_marker_slides_in_at_a_height_set_by_the_target_s_heading()
    {
        var flow = Add<TargetFlow>();
        (flow.target, flow.zOffset, _target.EulerAngles) = (new SceneObject().Transform, 4, new Vector3(0, 240, 0));
        flow.target.SetParent(_target);

        flow.DoFlowAnim(1);
        Near.Equal(new Vector3(0, 3, 0), flow.target.LocalPosition);
        // A little more than the duration of 1 second, so the marker has come to rest at its
        // zOffset of 4.
        StepSeconds(1.1);
        Near.Equal(new Vector3(0, 3, 4), flow.target.LocalPosition);
        // The component's own object follows the marker in world space.
        Near.Equal(flow.target.Position, flow.Transform.Position);
    }

    /// <summary>
    /// Fires from 10 units short of the target and tells whether the projectile was accepted.
    /// </summary>
    private bool Fire(string template, int type = 0, bool isSelf = false) =>
        _bullets.AddBullet(template, Hit, new Vector3(100, 0, 0), Quaternion.Identity, type, 1, _target, isSelf, showHitEffect: true);
}
