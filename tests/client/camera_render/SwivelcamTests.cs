/*
 * Drives the camera through scripted moves and through touches, then reads its position, zoom and
 * state back. The scripted moves are AutoLookat, AutoZoom, AutoFocus and Follow; they run over the
 * frames that Step plays and report their end through a callback, which Note logs in Calls. Touch
 * tests use GroundAt to ask which ground point lies under a pixel, since dragging and zooming are
 * meant to keep that point in place. Most numbers build on the starting pose: target at the
 * origin, height 30, distance 30.
 */
using Keystone.Testing;
using Kiln;
using static Gearloft.Swivelcam;

namespace Keystone.Tests;

public sealed class SwivelcamTests : CameraRig
{
    private static readonly Vector3 Goal = new(10, 0, 20);

    /// <summary>
    /// 10 and 80 lie outside the table, so the last two rows expect the starting height of 30, with
    /// its distance and sensitivity.
    /// </summary>
    [Theory]
    [InlineData(20, 20, 30, 40)]
    [InlineData(60, 60, 25, 80)]
    [InlineData(10, 30, 30, 50)]
    [InlineData(80, 30, 30, 50)]
    public void Zoom_follows_the_table_and_ignores_heights_outside_it(float zoom, float height, float back, float sensitivity)
    {
        Cam.CamZoom = zoom;
        Near.Equal(new Vector3(0, height, -back), Cam.GetCameraPos());
        Near.Equal(Vector3.Zero, Cam.GetCameraTargetPos());
        Near.Equal(sensitivity, Cam.GetZoomSensitivity());
    }

    [Fact]
    public void A_ray_that_misses_the_ground_gives_the_horizon_and_one_error()
    {
        var skywards = new Ray(new Vector3(0, 5, 1), new Vector3(1, 1, 0));
        // Neighbouring floats near 1e8 are 8 apart, which is why the tolerance is as wide as 16.
        Near.Equal(new Vector3(1e8f, 0, 1), Cam.GetIntersectionPoint(skywards), 16);
        // The same miss again, to show that the error is logged once and not per call.
        Cam.GetIntersectionPoint(skywards);
        Logged.Expect("Failed to compute intersection");
        Assert.False(Cam.RaycastGround(skywards, out _));
        // The point slides along the view to the ground. From height 30 and distance 30 the view
        // falls one unit for each unit forward, so 3 above the ground becomes 3 further away.
        Near.Equal(new Vector3(0, 0, 3), Cam.AdjustTarget(new Vector3(0, 3, 0)));
        Near.Equal(new Vector3(0, 0, -3), Cam.AdjustTarget(new Vector3(0, -3, 0)));
    }

    /// <summary>
    /// Zooms of -1 and 100 both leave the height at 30 while the camera still travels to the goal.
    /// </summary>
    [Theory]
    [InlineData(60, 0.5f, 60)]
    [InlineData(-1, 0.5f, 30)]
    [InlineData(100, 0.5f, 30)]
    [InlineData(60, 0, 60)]
    public void Looking_at_a_point_arrives_and_calls_back_once(float zoom, float time, float height)
    {
        // With no duration the move has to finish even though game time stands still.
        Time.TimeScale = time > 0 ? 1 : 0;
        Step(1);
        Cam.AutoLookat(Goal, zoom, time, Note("arrived"));
        Step(30);
        Near.Equal(Goal, Cam.GetCameraTargetPos());
        Near.Equal(height, Cam.CamZoom);
        Assert.Equal(State.Idle, Cam.CurrentState);
        Assert.Single(Calls);
    }

    [Fact]
    public void A_new_move_ends_the_running_one_and_then_really_happens()
    {
        Cam.AutoZoom(70, 1, Note("first"));
        Step(10);
        Cam.AutoLookat(Goal, 25, 0.2f, Note("second"));
        // Checked before another frame runs: starting a move completes the running one, callback
        // included, within the call.
        Assert.Equal(["first"], Calls);
        Step(15);
        Assert.Equal(["first", "second"], Calls);
        // Height 25 shows that the zoom to 70, although completed, did not overrule the newer
        // move.
        Near.Equal(Goal + new Vector3(0, 25, -30), Cam.GetCameraPos());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(0.1f)]
    public void A_move_started_by_a_completion_leaves_the_camera_sound(float time)
    {
        // The second move starts inside the completion of the first, while that one is still being
        // wound up. With a time of 0 it also ends in there.
        Cam.AutoZoom(40, 0.1f, () => Cam.AutoLookat(Goal, -1, time, Note("arrived")));
        Step(20);
        Near.Equal(Goal, Cam.GetCameraTargetPos());

        // An Idle state that was entered twice would still be listening during this focus.
        Cam.AutoFocus(Vector3.Zero, 30, 1, 45, true, true);
        Fingers(new Vector2(100, 100));
        Assert.Equal(State.Focus, Cam.CurrentState);
        Assert.Single(Calls);
    }

    [Fact]
    public void An_endless_patrol_can_be_interrupted()
    {
        // Each completion starts the next leg, and interrupting a leg completes it. AutoLookat
        // below therefore sets off another patrol from within itself, and must still win without
        // recursing for ever.
        void Patrol() => Cam.AutoLookat(Cam.GetCameraTargetPos() + Vector3.Right, -1, 1, Patrol);

        Patrol();
        Cam.AutoLookat(Goal, -1, 0.1f);
        Step(10);
        Near.Equal(Goal, Cam.GetCameraTargetPos());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_focus_centres_its_target_or_keeps_it_in_place_and_can_be_quit(bool toCenter)
    {
        // The zoom and rotation that the camera returns to when it quits the focus; 35 is checked
        // at the end.
        SetField(Cam, ("camZoomCityInit", 35f), ("camZoomInitCityRotation", 50f));
        // Taken before the focus moves the camera, because without centring the goal has to stay
        // at the pixel where it is now.
        Vector2 screenPoint = toCenter ? new Vector2(Screen.Width, Screen.Height) / 2 : Cam.WorldToScreenPoint(Goal);
        Cam.AutoFocus(Goal, 15, 0.2f, 60, toCenter, lockView: true, null, Note("focused"));
        Step(20);
        // The view is locked, so this drag must leave no trace in the checks that follow.
        Slide(new Vector2(100, 100), new Vector2(400, 100), 10);
        Fingers();
        Near.Equal(Goal, GroundAt(screenPoint.x, screenPoint.y), 0.01f);
        Near.Equal(15, Cam.CamZoom, 0.01f);
        Near.Equal(Quaternion.Euler(60, 0, 0), Cam.GetRotation());

        Cam.QuitFocus(0.2f);
        Step(20);
        Near.Equal(Goal, GroundAt(screenPoint.x, screenPoint.y), 0.01f);
        Near.Equal(35, Cam.CamZoom, 0.01f);
        Assert.Equal((State.Idle, 1), (Cam.CurrentState, Calls.Count));
    }

    [Fact]
    public void Following_approaches_then_sticks_and_ends_with_the_leader()
    {
        var leader = new SceneObject();
        leader.Transform.Position = Goal;
        Step(1);
        Cam.Follow(leader, 1);
        // The first call covers a fiftieth of the way. Calling again for the same leader makes the
        // camera stick to it by the next frame.
        Near.Equal(Goal * 0.02f, Cam.GetCameraTargetPos());
        Cam.Follow(leader, 1);
        Step(1);
        Near.Equal(Goal, Cam.GetCameraTargetPos());
        // Destroys the leader at once, so the next frame finds it gone and has to leave the
        // following state.
        EngineObject.DestroyImmediate(leader);
        Step(1);
        Assert.Equal(State.Idle, Cam.CurrentState);
    }

    [Fact]
    public void A_drag_keeps_the_ground_under_the_finger()
    {
        var grabbed = GroundAt(300, 300);
        Slide(new Vector2(300, 300), new Vector2(700, 400), 20);
        // Holds the finger still so that the camera can settle before the ground below it is
        // compared.
        Slide(new Vector2(700, 400), new Vector2(700, 400), 40);

        // The slack is the first pixels of the drag, which are made up for on the screen rather than on the ground.
        Near.Equal(grabbed, GroundAt(700, 400), 0.5f);
    }

    [Fact]
    public void A_release_coasts_at_half_speed_even_after_a_paused_frame_and_comes_to_rest()
    {
        Slide(new Vector2(300, 300), new Vector2(700, 300), 20);
        float before = Cam.GetCameraPos().x;
        Fingers(new Vector2(720, 300));
        float released = Cam.GetCameraPos().x;
        // The lift falls into a frame that lasts no time, and a speed worked out by dividing by
        // that duration would be useless. The coasting must go by the last real frame: half its
        // distance.
        Time.TimeScale = 0;
        LiftFrom(0);
        Time.TimeScale = 1;
        Fingers();
        Near.Equal((released - before) / 2, Cam.GetCameraPos().x - released);
        Step(200);
        Assert.Equal(State.Idle, Cam.CurrentState);
    }

    [Fact]
    public void A_pinch_zooms_about_its_centre_and_ends_even_when_moving_was_forbidden_meanwhile()
    {
        var center = GroundAt(400, 200);
        float tenth = Screen.Width / 10f;
        Fingers(new Vector2(400 - tenth / 2, 200), new Vector2(400 + tenth / 2, 200));
        // The fingers part by another tenth of the screen width. At zoom 30 the sensitivity is 50,
        // so the zoom changes by 5, to 25.
        Fingers(new Vector2(400 - tenth, 200), new Vector2(400 + tenth, 200));
        Near.Equal(25, Cam.CamZoom);
        Near.Equal(center, GroundAt(400, 200));

        // The fingers lift while moving is forbidden. If that ending were missed, the camera would
        // still be pinching, and the next touch would not bring it back to Idle.
        Cam.CanMoveing = false;
        Fingers();
        Cam.CanMoveing = true;
        Fingers(new Vector2(100, 100));
        Fingers();
        Assert.Equal(State.Idle, Cam.CurrentState);
    }

    [Fact]
    public void The_wheel_zooms_about_the_pointer_and_a_drag_from_the_ui_moves_nothing()
    {
        // Stands in for a UI left of x = 300. The drag starts on it and ends outside, and the
        // start decides.
        Input.Feed.WheelClaims += point => point.x < 300;
        Drag(new Vector2(100, 100), new Vector2(900, 500));
        Step(5);
        Near.Equal(Vector3.Zero, Cam.GetCameraTargetPos());

        var pointedAt = GroundAt(350, 500);
        Input.Feed.MouseMove(new Vector2(350, 500));
        Input.Feed.Wheel(Vector2.Up * 2);
        Step(15);
        // The zoom nears 25 gradually and need not have reached it after 15 frames.
        Assert.InRange(Cam.CamZoom, 25, 25.5f);
        Near.Equal(pointedAt, GroundAt(350, 500), 0.01f);
        Assert.Equal(State.Idle, Cam.CurrentState);
    }

    [Fact]
    public void Clearing_drops_the_scripts_and_a_reset_makes_the_camera_hear_touches_again()
    {
        Cam.BeforeUpdate = Note("before");
        Cam.AfterUpdate = Note("after");
        Cam.touchInput.OnFingerDown += _ => Calls.Add("down");
        Fingers(new Vector2(1, 1));
        Assert.Equal(["down", "before", "after"], Calls);
        Fingers();
        Calls.Clear();
        Cam.Clear();
        // Neither the hooks nor the touch handler may fire now, and the camera itself stays idle
        // under the finger.
        Fingers(new Vector2(1, 1));
        Assert.Equal(State.Idle, Cam.CurrentState);
        Assert.Empty(Calls);
        Cam.ResetCamera();
        Fingers(new Vector2(1, 1));
        Assert.Equal(State.FreeLook, Cam.CurrentState);
    }
}
