/*
 * Checks the camera helpers that sit beside Swivelcam: scripted moves, orbiting, camera clips,
 * projection changes and the spherical mover. Tests add the helper to the rig's camera node, or
 * let it find that camera, then step frames of 20 ms and compare pose, lens and the order of
 * callbacks in Calls. Many expected values are samples taken partway, so a change of frame length
 * or duration shifts them.
 */
using Keystone.Testing;
using Kiln;

namespace Keystone.Tests;

public sealed class CameraToolTests : CameraRig
{
    [Fact]
    public void The_move_to_a_character_calls_back_at_half_time_and_a_frame_after_its_end()
    {
        var move = Node.AddComponent<CameraMove>();
        SetField(move, ("TotalTime_MoveToNpc", 0.09f));
        move.SetMoveToNpc(Vector3.Up, new Vector3(5, 1, 0), Note("end"), Note("half"));
        // Five frames are 0.1 s, just past the 0.09 s duration: the pose is final, but the end
        // callback waits for the sixth frame.
        Step(5);
        Near.Equal(Vector3.Up, Node.Transform.Position);
        Near.Equal(Vector3.Right, Node.Transform.Forward);
        Assert.Equal(["half"], Calls);
        Step(1);
        Assert.Equal(["half", "end"], Calls);
    }

    [Fact]
    public void A_target_view_of_no_duration_works_on_a_paused_clock_and_resumes_at_height_16()
    {
        Time.TimeScale = 0;
        var move = Node.AddComponent<CameraMove>();
        // The way back is started from inside the completion callback, so the helper must accept a
        // new move at that point.
        move.MoveToTarget(5, 10, () => move.ResumeFromTargetView(Note("back")));
        Step(1);
        Near.Equal(new Vector3(0, 5, -30 + 6.2228956f * 0.70711f), Node.Transform.Position);
        Step(3);
        // The resumed view has the starting x, z and rotation, but height 16 and not the rig's 30.
        Near.Equal(new Vector3(0, 16, -30), Node.Transform.Position);
        Near.Equal(Quaternion.Euler(45, 0, 0), Node.Transform.Rotation);
        Assert.Single(Calls);
    }

    [Fact]
    public void Dragging_orbits_the_target_within_the_limits()
    {
        // Swivelcam shares the node, so its own movement is switched off and the drag is left to
        // the orbit control.
        Cam.CanMoveing = false;
        var orbit = Node.AddComponent<CameraRoundControl>();
        orbit.maxDistance = 10;
        Step(1);
        Slide(new Vector2(100, 100), new Vector2(1000, 700), 10);
        Near.Equal(new Vector3(-10, 0.5f, 0), Node.Transform.Position);
    }

    [Fact]
    public void A_camera_clip_plays_relative_to_its_reference_and_back()
    {
        var clip = new AnimationClip { Name = "in" };
        clip.SetCurve("", "", "LocalPosition.x", AnimationCurve.Linear(0, 0, 0.99f, 9.9f));
        clip.SetCurve("", "", "LocalPosition.y", AnimationCurve.Constant(0, 0.99f, 2));
        clip.SetCurve("", "", "LocalPosition.z", AnimationCurve.Constant(0, 0.99f, 0));
        clip.SetCurve("", "Camera", "FieldOfView", AnimationCurve.Linear(0, 60, 0.99f, 50.1f));
        var handler = Node.AddComponent<CameraAniHandler>();
        SetField(handler, ("ClipList", new[] { clip }));
        var reference = new SceneObject().Transform;
        reference.Position = Vector3.Forward * 7;
        void Tell(bool done) => Calls.Add($"{done}");

        Assert.True(handler.Enter("in", reference, Tell));
        // A request made while the clip is playing is refused: it returns false and its callback
        // gets False at once, which is why False comes first in Calls.
        Assert.False(handler.Enter("in", reference, Tell));
        Step(60);
        // The curve rises by 10 per second and the last frame before 0.99 s is at 0.98 s, giving x
        // = 9.8 and a field of view of 60 - 9.8 = 50.2. The 7 in z comes from the reference.
        Near.Equal(new Vector3(9.8f, 2, 7), Node.Transform.Position);
        Near.Equal(50.2f, Lens.FieldOfView);
        Assert.True(handler.Exit(reference, Tell));
        Step(60);
        // Played backwards, 0.98 s leaves the clip at 0.01 s, so x is about 0.1. The tolerance
        // allows for a frame's rounding at the end.
        Near.Equal(new Vector3(0.1f, 2, 7), Node.Transform.Position, 0.11f);
        Assert.False(handler.Exit(reference, Tell));
        Assert.Equal(["False", "True", "True", "False"], Calls);

        handler.Enter("in", reference);
        Step(60);
        // An unknown name also gives up the clip entered before it, so the Exit that follows has
        // nothing to play back.
        Assert.False(handler.Enter("none", reference));
        Assert.False(handler.Exit(reference));
        Logged.Expect("PlayAnimation clip is nil! name:none");
    }

    [Theory]
    [InlineData(0.2f)]
    [InlineData(0)]
    public void Changing_the_view_mode_switches_the_projection_once(float time)
    {
        Node.AddComponent<ViewChange>().ProjectionChangeTime = time;
        Cam.ChangeViewMode(Note("changed"));
        Step(5);
        // M33 is 0 for a perspective and 1 for an orthographic matrix. After 0.1 s a 0.2 s change
        // is midway between them, whereas a change of no duration is never seen there.
        Assert.Equal(time > 0, Lens.ProjectionMatrix.M33 is > 0 and < 1);
        Step(21);
        Assert.Equal((true, 1, 1), (Lens.Orthographic, Lens.ProjectionMatrix.M33, Calls.Count));
    }

    [Fact]
    public void The_dolly_zoom_ends_orthographic_and_comes_back()
    {
        var change = Node.AddComponent<TestChange>();
        change.StartToMin(Note("min"));
        Step(30);
        Assert.Equal((true, 0.1f, 10), (Lens.Orthographic, Lens.FieldOfView, Lens.OrthographicSize));
        // The distance is 10 / tan(0.05°), about 11459.15: from that far, a view of 0.1° has the
        // same half height as an orthographic size of 10.
        Near.Equal(11459.15f, Vector3.Distance(new Vector3(0, 30, -30), Node.Transform.Position), 0.1f);
        change.StartToMax(Note("max"), Vector3.Zero);
        Step(30);
        Assert.Equal((false, 1, 5000), (Lens.Orthographic, Lens.NearClipPlane, Lens.FarClipPlane));
        Assert.Equal(["min", "max"], Calls);
    }

    [Fact]
    public void The_sphere_mover_goes_round_and_ignores_requests_on_the_way()
    {
        var mover = new SceneObject().AddComponent<CameraSphericalMoveWithEase>();
        mover.targetNode = mover.Transform;
        for (int i = 1; i <= 6; i++)
        {
            var point = new SceneObject($"point{i}").Transform;
            point.SetParent(mover.Transform);
            // The first five points share one place and only the sixth lies to the right, which is
            // where the camera is expected to start.
            point.Position = i == 6 ? Vector3.Right : Vector3.Forward * 3;
        }

        Step(1);
        Near.Equal(Vector3.Right * 20, Node.Transform.Position);
        mover.MoveToFront();
        Step(50);
        // This request comes midway and must be ignored; otherwise the camera would not reach the
        // front below. Halfway, the direction is at 45 degrees and the radius is 17, between 20
        // and 14.
        mover.MoveCameraToPoint(CameraSphericalMoveWithEase.Dir.Init);
        Near.Equal(new Vector3(1, 0, 1).Normalized * 17, Node.Transform.Position);
        Step(55);
        Near.Equal(Vector3.Forward * 14, Node.Transform.Position);
        Near.Equal(Vector3.Back, Node.Transform.Forward);
    }
}
