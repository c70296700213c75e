/*
 * Tests widgets that move, turn, fit or order objects, and one that calls guide scripts. Each test
 * builds a small scene, sets the widget's fields, lets time or input pass and compares positions,
 * sizes or orders with values worked out by hand. Several also check that nothing more happens
 * until the widget is asked again, so the number of steps between changes matters.
 */
using Keystone.Testing;
using Kiln;
using Kiln.UI;

namespace Keystone.Tests;

public sealed class MotionAndLayoutTests : WidgetTest
{
    /// <summary>
    /// Each clip moves x by 20 to its side in 0.2 seconds, a slope of 20 / 0.2 = 100, and its event
    /// at the end calls DoJump. The flight then takes 0.5 seconds.
    /// </summary>
    private const string JumpingIcon = """
        { "components": [
          { "$type": "Animator", "Controller": { "States": [
            { "Name": "rest", "Transitions": [{ "To": "left", "Trigger": "left" }, { "To": "right", "Trigger": "right" }] },
            { "Name": "left", "Clips": [{ "Curves": [{ "Property": "LocalPosition.x", "Curve": [[0, 0, -100, -100], [0.2, -20, -100, 0]] }],
              "Events": [{ "Time": 0.2, "FunctionName": "DoJump" }] }] },
            { "Name": "right", "Clips": [{ "Curves": [{ "Property": "LocalPosition.x", "Curve": [[0, 0, 100, 100], [0.2, 20, 100, 0]] }],
              "Events": [{ "Time": 0.2, "FunctionName": "DoJump" }] }] }
          ] } },
          { "$type": "UIJumpFly", "moveTime": 0.5, "controlPointOffset": [0, 50, 0], "firstCurve": [[0, 0, 1, 1], [1, 1, 1, 1]] }
        ] }
        """;

    [Theory]
    [InlineData(true, -20)]
    [InlineData(false, 20)]
    public void The_jump_clip_calls_for_the_flight_which_ends_at_the_target(bool isLeft, float hop)
    {
        var icon = Spawn(JumpingIcon);
        var (target, arrived) = (new Vector3(300, 200, 0), 0);
        icon.GetComponent<UIJumpFly>()!.DoFly(target, () => arrived++, isLeft);
        // Still inside the clip, so the icon has only hopped to its side.
        StepSeconds(0.15);
        Assert.Equal(Math.Sign(hop), Math.Sign(icon.Transform.Position.x));

        // At 0.25 seconds the event has fired. The animator must be off by now, or its clip would
        // keep writing the x position that the flight sets.
        StepSeconds(0.1);
        Assert.False(icon.GetComponent<Animator>()!.Enabled);
        // The flight ends near 0.7 seconds and the clock is now at 0.85, so a second arrival would
        // be counted too.
        StepSeconds(0.6);
        Near.Equal(target, icon.Transform.Position, 0.1f);
        Assert.Equal(1, arrived);
    }

    [Fact]
    public void The_guide_tester_calls_the_guide_scripts_by_name()
    {
        StartScriptGame("""
            DataCenter = {GuideManager = {}, Vq_EventSystem = {}}
            function DataCenter.GuideManager:SetCurGuideId(id) self.id = id; note("step", id) end
            function DataCenter.GuideManager:DoGuide() note("guide", self.id) end
            function DataCenter.Vq_EventSystem:DoEventGM(id) note("event", id) end
            """);
        var tester = Add<GuideGM>();
        (tester._guideId, tester.eventId) = (7, 12);
        // One call must run both guide functions in this order: DoGuide notes the id that
        // SetCurGuideId stored on the same table.
        tester.SetGuideId();
        tester.DoEventId();
        Assert.Equal(["step 7", "guide 7", "event 12"], TakeNotes());
    }

    [Fact]
    public void The_box_collider_fits_its_rectangle_once_until_asked_again()
    {
        var rect = Node(Root, 200, 100);
        var fitter = With<UIBoxColliderSize>(rect);
        (fitter.rectTransform, fitter.boxCollider2D) = (rect, With<BoxCollider2D>(rect));
        // The first fit comes without being asked for. The offset is the centre of the rectangle
        // measured from its top left corner, with y pointing up: (200 / 2, -100 / 2).
        Step();
        Assert.Equal((new Vector2(100, -50), new Vector2(200, 100), false), (fitter.boxCollider2D.Offset, fitter.boxCollider2D.Size, fitter.isUpdateSize));

        rect.SizeDelta = new Vector2(40, 40);
        Step();
        Assert.Equal(new Vector2(200, 100), fitter.boxCollider2D.Size);

        // The flag requests a single fit and is cleared by it, which is why the resize above had
        // no effect.
        fitter.isUpdateSize = true;
        Step();
        Assert.Equal((new Vector2(20, -20), new Vector2(40, 40)), (fitter.boxCollider2D.Offset, fitter.boxCollider2D.Size));
    }

    [Fact]
    public void Depth_orders_its_own_canvas_or_every_renderer_below_and_again_when_asked()
    {
        var panel = With<UIDepth>(Node(Root, 10, 10));
        var model = Add<UIDepth>();
        // One renderer is on the model itself and one below it, as both must take the order.
        var renderers = new[] { With<MeshRenderer>(model), Add<MeshRenderer>(model) };
        (panel.order, model.order, model.isUI) = (40, 7, false);
        Step();
        var canvas = panel.GetComponent<Canvas>()!;
        Assert.Equal((true, 40), (canvas.OverrideSorting, canvas.SortingOrder));
        Assert.All(renderers, renderer => Assert.Equal(7, renderer.SortingOrder));
        Assert.Null(model.GetComponent<Canvas>());

        (panel.order, panel.isUpdate) = (41, true);
        StepSeconds(0.1);
        Assert.Equal((41, false), (canvas.SortingOrder, panel.isUpdate));
    }

    [Fact]
    public void Dragging_sideways_anywhere_turns_the_model_a_tenth_of_a_degree_a_pixel_against_the_pointer()
    {
        var model = Bare("model");
        Add<RawImageRotate>().model = model;
        // The 100 pixels across turn the model by -10 degrees, which reads as 350. The 30 pixels
        // of height must not count.
        Drag(new Vector2(100, 100), new Vector2(200, 130));
        Near.Equal(350, model.EulerAngles.y, 0.01f);

        // The button is up again, so moving the pointer must not turn the model.
        Input.Feed.MouseMove(new Vector2(300, 100));
        Step(2);
        Near.Equal(350, model.EulerAngles.y, 0.01f);
    }

    /// <summary>
    /// A grandparent named "VX" selects layer 5, and the other name tried gives 25.
    /// </summary>
    [Theory]
    [InlineData("VX", 5)]
    [InlineData("Effects", 25)]
    public void The_figure_camera_shows_a_unit_a_pixel_and_puts_the_figure_on_its_layer(string grandparent, int layer)
    {
        var parent = Bare("Stage", Bare(grandparent));
        var figure = Bare("Figure", parent);
        With<AdjustmentScreenSize>(Add<Camera>(parent));
        Step();
        // The orthographic size is half the visible height, so half the screen height makes one
        // unit equal one pixel.
        Assert.Equal((layer, Screen.Height * 0.5f), (figure.SceneObject.Layer, parent.GetComponentInChildren<Camera>()!.OrthographicSize));
    }

    /// <summary>
    /// Without a parent the node stays at the top of the scene. With one, it keeps its local pose
    /// and so starts at the parent's origin.
    /// </summary>
    private static Transform Bare(string name, Transform? parent = null)
    {
        var node = new SceneObject(name).Transform;
        node.SetParent(parent, keepWorldPose: false);
        return node;
    }
}
