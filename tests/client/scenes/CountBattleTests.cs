/*
 * Checks the crowd battle run by SteerGroup: its timing, spawning, fights between groups, traps,
 * and repeatability. The simulation advances in ticks of its own rather than by frame time, so
 * several tests set Clock.FrameStep or step a few frames for units to appear before acting on
 * them. Results are read from the group's position, unit count and points.
 */
using Bm.CountBattle;
using Keystone.Testing;
using Kiln;

namespace Keystone.Tests;

public sealed class CountBattleTests : ClientTest
{
    [Fact]
    public void The_simulation_ends_each_frame_up_to_one_tick_ahead()
    {
        var group = Add<SteerGroup>();
        group.SetVelocity(50, 0);
        Clock.FrameStep = TimeSpan.FromSeconds(0.05);
        Step();
        // At speed 50, a position of 3 means 0.06 seconds simulated for a frame of 0.05. The next
        // frame brings real time to 0.055, still behind, so nothing moves.
        Assert.Equal(3, group.GroupPosX, 1e-4f);

        Clock.FrameStep = TimeSpan.FromSeconds(0.005);
        Step();
        Assert.Equal(3, group.GroupPosX, 1e-4f);
    }

    /// <summary>
    /// At 50 a second a unit is due every 0.02 seconds. Seven frames last about 0.117 seconds and
    /// give 5 units; sixty would give far more, but only the 10 asked for appear. A rate of 0
    /// spawns none.
    /// </summary>
    [Theory]
    [InlineData(50, 1, 0)]
    [InlineData(50, 7, 5)]
    [InlineData(50, 60, 10)]
    [InlineData(0, 60, 0)]
    public void Units_appear_at_the_spawn_rate(int perSecond, int frames, int units)
    {
        var group = Add<SteerGroup>();
        (group.spawnPerSecond, Clock.FrameStep) = (perSecond, TimeSpan.FromSeconds(1.0 / 60));
        group.Spawn(10, 2, 0.5f);
        Step(frames);
        Assert.Equal((units, units * 2), (group.UnitCount, group.GroupPoint));
    }

    [Theory]
    [InlineData(3, 3, 0, 0)]
    [InlineData(5, 3, 2, 0)]
    [InlineData(1, 3, 0, 2)]
    public void Touching_enemies_cancel_their_points(int own, int theirs, int ownLeft, int theirsLeft)
    {
        var (group, enemy) = (Add<SteerGroup>(), Add<SteerGroup>());
        group.Spawn(1, own, 0.5f);
        enemy.Spawn(1, theirs, 0.5f);
        Step(3);
        // Set on one side only, yet both groups lose points: 5 against 3 leaves 2 and 0.
        group.EngageGroup = enemy;
        Step(2);
        Assert.Equal((ownLeft, theirsLeft), (group.GroupPoint, enemy.GroupPoint));
    }

    [Fact]
    public void A_trap_handler_may_remove_what_it_is_told_of_and_a_taken_id_is_refused()
    {
        StartServices();
        var (group, trap) = (Add<SteerGroup>(), Add<BoxCollider>());
        trap.Transform.Position = new Vector3(5, 0, 0);
        group.Spawn(4, 1, 0.5f);
        // The handler takes units out of the group while collisions are being reported, so that
        // pass must survive the list shrinking.
        group.OnCollideTrap += (_, id) => group.RemoveUnit(group.Units.Find(unit => unit.id == id));
        Assert.Equal((true, false), (group.AddTrapCollider(7, trap), group.AddTrapCollider(7, trap)));
        Logged.ExpectInOrder("SteerGroup.AddTrapCollider collider id 7 already exist");
        Step(10);
        Assert.Equal(4, group.UnitCount);

        // The box is grown by a unit's radius with square corners, so this still touches.
        group.UpdateTrapCollider(7, 0.95f, 0.95f, 0);
        Step();
        Assert.Equal(0, group.UnitCount);
    }

    [Fact]
    public void A_battle_repeats_exactly_from_the_same_seed_and_its_displays_follow()
    {
        // Both runs share one client, and the positions must match exactly, without tolerance.
        Assert.Equal(Fight(), Fight());

        static Vector2[] Fight()
        {
            Rng.Seed(5);
            var group = Add<SteerGroup>();
            (group.RepSwitch, group.AttSwitch, group.repForceFactor, group.attForceFactor) = (true, true, 0.3f, 0.01f);
            group.SetPos(10, 1, 10);
            group.Spawn(30, 1, 0.4f);
            Step(100);
            Near.Equal(new Vector3(10, 1, 10), group.Transform.Position);
            Assert.InRange(group.GroupRadius, 2, 4);
            // Nothing removes the group here, so its logic is switched off before the second fight
            // steps the same client.
            group.DisableLogic = true;
            return [.. group.Units.Select(unit => unit.pos)];
        }
    }
}
