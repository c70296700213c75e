/*
 * Drives a SteerManager frame by frame and checks how its crowd is spawned, killed, promoted,
 * circled and caught by a trap. Steering builds the manager, and the tests that need other
 * settings change its fields before the first Step, which is early enough for the spawn. Press
 * clicks an on-screen button by its row, and the results are read from the manager's Units and
 * from the scene objects behind them.
 */
using Experiment.Steer;
using Kiln;

namespace Keystone.Tests;

public sealed class SteeringSceneTests : ClientTest
{
    /// <summary>
    /// Rows of the button column as Press counts them from the top: row 1, the kill button, lies at
    /// Screen.Height - 190.
    /// </summary>
    private const int SpawnButton = 0, KillButton = 1, PromoteButton = 2;

    [Fact]
    public void A_spawn_comes_in_steps_of_a_frame_and_the_buttons_kill_and_promote()
    {
        var steer = Steering(spawnOnStart: true);
        var counts = new List<int>();
        for (var frame = 0; frame < 6; frame++)
        {
            Step();
            counts.Add(steer.Units.Count);
        }

        // Five units come with each frame until the batch of 20 is whole.
        Assert.Equal([5, 10, 15, 20, 20, 20], counts);
        // ToList takes a copy that outlasts the kill, which must destroy one object and not only
        // drop it from Units.
        var made = steer.Units.Select(unit => unit.inst).ToList();
        Assert.All(made, unit => Assert.True(unit.ActiveSelf));

        Press(KillButton);
        Assert.Equal((19, 19), (steer.Units.Count, made.Count(unit => unit.Exists())));

        Press(PromoteButton);
        Assert.Equal([2f], steer.Units.Select(unit => unit.shape.radius).Where(radius => radius != 1));

        Press(SpawnButton);
        Step(3);
        Assert.Equal(39, steer.Units.Count);
    }

    [Fact]
    public void The_crowds_circle_is_shown_as_wide_as_the_crowd_and_widens_for_a_promoted_unit()
    {
        var circle = Add<Transform>(name: "circle");
        var steer = Steering(spawnOnStart: true);
        (steer.amount, steer.groupCylinder, steer.Transform.Position) = (1, circle, new Vector3(5, 0, 3));
        Step(2);
        // A lone unit of radius 1 gives a circle 2 wide; promotion makes the radius 2, and so the
        // width 4.
        Assert.Equal((new Vector3(5, 0, 3), new Vector3(2, 0.02f, 2)), (circle.Position, circle.LocalScale));

        Press(PromoteButton);
        Step();
        Assert.Equal(new Vector3(4, 0.02f, 4), circle.LocalScale);
    }

    [Fact]
    public void Kill_and_promote_do_nothing_without_units()
    {
        var steer = Steering(spawnOnStart: false);
        Step();
        Press(KillButton);
        Press(PromoteButton);
        Assert.Empty(steer.Units);
        Logged.AssertNoErrors();
    }

    [Fact]
    public void A_unit_that_touches_a_cylinder_trap_is_gone_at_the_next_tick()
    {
        var trap = Add<Transform>(name: "saw");
        (trap.Position, trap.LocalScale) = (new Vector3(30, 0, 0), new Vector3(2, 1, 2));
        var steer = Steering(spawnOnStart: true, trap.SceneObject);
        (steer.amount, steer.attForceFactor) = (1, 0);
        Step(2);
        // Taken now, since the unit has left Units by the time its object is checked.
        var unit = Assert.Single(steer.Units).inst;

        // The unit's disc of radius 1 reaches the trap's of radius 1 once the centre is 1.9 away from it.
        steer.Transform.Position = new Vector3(28.1f, 0, 0);
        Step();
        Assert.Empty(steer.Units);
        Assert.False(unit.Exists());
    }

    private static SteerManager Steering(bool spawnOnStart, params SceneObject[] cylinders)
    {
        var template = Add<Transform>(name: "soldier");
        var steer = Add<SteerManager>(name: "steering");
        (steer.modelTemplate, steer.spawnOnStart, steer.cylinders) = (template.SceneObject, spawnOnStart, [.. cylinders]);
        return steer;
    }

    // The buttons stand in a column at the top left, 50 apart.
    private static void Press(int row) => Click(new Vector2(80, Screen.Height - 140 - row * 50));
}
