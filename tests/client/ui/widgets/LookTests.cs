/*
 * Tests how single widgets look and react: the meshes they build, their materials, press
 * animations, gray state, blur and drawing order. Each test puts widgets on nodes, often under the
 * shared Root canvas, sets their fields, steps the engine and reads the result from the mesh,
 * material, renderer or transform. Tests that need assets or scripts add the content first, then
 * start the client and wait for loading, since the widgets depend on what was loaded.
 */
using Keystone.Testing;
using Kiln;
using Kiln.UI;
using Main.Scripts.UI;

namespace Keystone.Tests;

public class LookTests : WidgetTest
{
    /// <summary>
    /// The full circle has 16 rim points. Filled, they share a centre: 17 vertices and 16
    /// triangles. Half of it has 8 points and the centre, but is not closed, so 7 triangles. A ring
    /// doubles each point, giving 32 vertices and two triangles per segment. At 0.07, 16 * 0.07
    /// leaves one point pair and nothing to draw or hit.
    /// </summary>
    [Theory]
    [InlineData(true, 1f, 17, 16, true, true)]
    [InlineData(true, 0.5f, 9, 7, false, true)]
    [InlineData(false, 1f, 32, 32, false, true)]
    [InlineData(false, 0.07f, 2, 0, false, false)]
    public void A_circle_is_hit_where_it_is_drawn(bool fill, float part, int vertices, int triangles, bool hitsMiddle, bool hitsRim)
    {
        var circle = With<CircleImage>(Node(Root, 100, 100));
        (circle.RectTransform.Pivot, circle.RectTransform.AnchoredPosition) = (new Vector2(0.5f, 0.5f), new Vector2(100, -100));
        (circle.fill, circle.fillPercent, circle.sprite) = (fill, part, Sprite.Create(Texture2D.White, new Rect(0, 0, 1, 1), Vector2.Zero));
        Step();
        Assert.Equal((vertices, triangles * 3), (circle.BuiltMesh.VertexCount, circle.BuiltMesh.IndexCount));
        // The circle has radius 50 around (100, 100). The second point is 47 from the centre, near
        // the rim. The third is inside the rectangle but about 64 away, so it must miss in each
        // case.
        Assert.Equal((hitsMiddle, hitsRim, false), (Input.IsOverUi(At(100, 102)), Input.IsOverUi(At(100, 53)), Input.IsOverUi(At(55, 55))));
    }

    [Fact]
    public void Every_widget_runs_on_a_bare_object_and_can_be_copied()
    {
        StartServices();
        Type[] widgets =
        [
            typeof(TriangleImage), typeof(MeshToVellum), typeof(CircleImage), typeof(SceneSpriteSlider), typeof(ChangeSceneCircleSlider),
            typeof(NewButton), typeof(Button_LongPress), typeof(Empty4Raycast), typeof(UIFormBlurEffect), typeof(UIImageLightAnim),
            typeof(LightSweepEffect), typeof(UIShaderCommonHelp), typeof(RawImageRotate), typeof(UIGoodsFly), typeof(UIJumpFly),
            typeof(RandMove), typeof(UIDepth), typeof(SpriteMaskSetUp), typeof(UIVantorParticleSetUp), typeof(UIPlayerHead),
            typeof(AdjustmentScreenSize), typeof(UIBoxColliderSize), typeof(ScreenSafeArea), typeof(ScrollControl), typeof(ScrollPage),
            typeof(PageViewComponent), typeof(GridInfinityScrollView), typeof(UIScrollViewArrow), typeof(UIScrollController),
            typeof(ClampedContentSizeFitter), typeof(HoleMask), typeof(UIObject3DRawImage), typeof(AutoDoMovePos),
        ];
        // Both the original and its copy stay in the scene, so the steps below run the two of them
        // without any fields set.
        foreach (var widget in widgets)
            Assert.NotNull(EngineObject.Instantiate(Node(Root, 50, 50).SceneObject.AddComponent(widget).SceneObject).GetComponent(widget));

        Step(3);
        var triangle = Spawn("""{ "components": [{ "$type": "TriangleImage", "color": "#ff0000" }] }""", Root);
        Assert.Equal(Color.Red, triangle.GetComponent<TriangleImage>()!.color);
    }

    [Fact]
    public void A_sprite_is_measured_against_the_reference_of_its_root_canvas()
    {
        // The image sits under a nested canvas, yet halving the reference on Root must halve its
        // width from 8 to 4.
        var image = Add<CircleImage>(Add<Canvas>(Root));
        image.sprite = Sprite.Create(new Texture2D(8, 8), new Rect(0, 0, 8, 8), Vector2.Zero);
        Assert.Equal(8, image.PreferredWidth);
        Root.ReferencePixelsPerUnit = 50;
        Assert.Equal(4, image.PreferredWidth);
    }

    [Fact]
    public void A_mesh_on_a_canvas_is_turned_then_moved_then_scaled_and_takes_its_renderers_material()
    {
        var (node, material) = (Node(Root, 10, 10), new Material(Graphic.DefaultGraphicMaterial));
        With<MeshFilter>(node).SharedMesh = new Mesh { Vertices = [Vector3.Right, Vector3.Up, Vector3.Zero], Triangles = [0, 1, 2] };
        With<MeshRenderer>(node).SharedMaterial = material;
        var image = With<MeshToVellum>(node);
        (image.overrideRotation, image.overridePostion) = (new Vector3(0, 0, 90), new Vector3(2, 0, 0));
        Step(2);
        // The first vertex (1, 0, 0) turns by 90 degrees to (0, 1, 0), moves to (2, 1, 0) and is
        // scaled by 100. Moving before turning would give (0, 300, 0).
        Near.Equal(new Vector3(200, 100, 0), image.BuiltMesh[0].Position, 0.01f);
        Assert.Same(material, image.DrawnMaterial);
    }

    [Fact]
    public void A_button_is_gray_while_it_is_not_interactable_and_swaps_its_sprite()
    {
        var image = With<Image>(Node(Root, 10, 10));
        var (button, gray) = (With<NewButton>(image), new Material(image.Material) { Name = "SpriteGray" });
        var disabled = Sprite.Create(Texture2D.White, new Rect(0, 0, 1, 1), Vector2.Zero);
        (button.TargetGraphic, button.m_GrayMaterial, button.m_UseGrayMaterial) = (image, gray, true);
        (button.Transition, button.SpriteState) = (Selectable.TransitionKind.SpriteSwap, new SpriteState { DisabledSprite = disabled });
        // Material and sprite are checked without a step in between, so the change must happen
        // inside the setter.
        button.Interactable = false;
        Assert.Same(gray, image.Material);
        Assert.Same(disabled, image.OverrideSprite);
        button.Interactable = true;
        Assert.Same(image.DefaultMaterial, image.Material);
        Assert.Null(image.OverrideSprite);
    }

    [Fact]
    public void Sprite_sliders_write_their_progress()
    {
        StartServices();
        var (renderer, block) = (Add<SpriteRenderer>(), new MaterialPropertyBlock());
        // The sliders write to the renderer's property block and not to its material, so progress
        // is read back through a block.
        float Progress()
        {
            renderer.GetPropertyBlock(block);
            return block.GetFloat("_Progress");
        }

        var bar = With<SceneSpriteSlider>(renderer);
        bar.Init(200, 50);
        Assert.Equal(0.25f, Progress());
        // A total of zero must give 0, not the NaN of 0 / 0.
        bar.Init(0, 0);
        Assert.Equal(0, Progress());

        var now = GameEntry.Timer.GetServerTime();
        // Times are in milliseconds. One second of the four has passed at the start, and one more
        // step of a second makes 2000 / 4000 = 0.5.
        With<ChangeSceneCircleSlider>(renderer).Init(now - 1000, now + 3000);
        StepSeconds(1);
        Assert.Equal(0.5f, Progress(), 0.01f);
    }

    [Fact]
    public void Presses_animate_once_the_default_curve_has_loaded_and_never_lose_the_rest_scale()
    {
        AddContent("Assets/Press.asset", """{ "$type": "UIButtonCurve", "pressedScale": [0.5, 0.5, 1] }""");
        // Replaces the script function that reports errors, so that the failed load below arrives
        // as a note.
        StartScriptGame("function HostsideCallLuaInterface.SendErrorMessageToServer(text) note(text) end");
        var (button, press) = (With<NewButton>(With<Image>(Node(Root, 100, 100))), Add<UIButtonCommonAnim>());
        (button.Transition, press.Transform.LocalScale) = (Selectable.TransitionKind.Animation, Vector3.One * 2);
        RunLua("CS.DefaultNewButtonCurve.LoadDefaultCurve('Assets/None.asset')");
        Assert.StartsWith("LoadTable error Assets/None.asset ", TakeNotes().Single());
        Logged.Expect("LoadTable error", "FileNotFoundException Assets/None.asset");
        RunLua("CS.DefaultNewButtonCurve.LoadDefaultCurve('Assets/Press.asset')");
        // Loading finishes some frames later, and the presses below need the curve.
        StepUntil(() => DefaultNewButtonCurve.defaultButtonCurve is not null, holdClock: true);

        // The pointer stays down, so the button is measured while it is held.
        Drag(At(10, 10), At(10, 10), release: false);
        Near.Equal(new Vector3(0.5f, 0.5f, 1), button.Transform.LocalScale);
        // Two frames are too few to return fully, so the next press starts partway. Taking that
        // scale as the rest scale would make the result drift, but each round must reach 2 * (0.5,
        // 0.5, 1) = (1, 1, 2).
        for (var i = 0; i < 3; i++)
        {
            press.TriggerAnimation_Pressed();
            Step(8);
            Near.Equal(new Vector3(1, 1, 2), press.Transform.LocalScale);
            press.TriggerAnimation_Other();
            Step(2);
        }

        Step(8);
        Near.Equal(Vector3.One * 2, press.Transform.LocalScale);
    }

    /// <summary>
    /// Without the recorded scale, the object goes to the curve's scale itself and back to one.
    /// With it, the press multiplies the current scale of 2 by the curve, and release goes to
    /// useScale, 3.
    /// </summary>
    [Theory]
    [InlineData(false, 0.5f, 0.5f, 1f, 1f, 1f, 1f)]
    [InlineData(true, 1f, 1f, 2f, 3f, 3f, 3f)]
    public void A_touched_object_shrinks_and_comes_back_to_its_rest_scale(
        bool useRecordScale, float pressedX, float pressedY, float pressedZ, float restX, float restY, float restZ)
    {
        var touched = Add<Mirelight.TouchObjectAnim>();
        (touched.Transform.LocalScale, touched.useRecordScale, touched.useScale) = (Vector3.One * 2, useRecordScale, Vector3.One * 3);
        // With no default curve set, a press must leave the scale at 2.
        touched.ShowClickPressAnim();
        StepSeconds(0.2);
        Near.Equal(Vector3.One * 2, touched.Transform.LocalScale);

        DefaultNewButtonCurve.defaultButtonCurve = new UIButtonCurve { m_PressedScale = new Vector3(0.5f, 0.5f, 1) };
        touched.ShowClickPressAnim();
        StepSeconds(0.2);
        Near.Equal(new Vector3(pressedX, pressedY, pressedZ), touched.Transform.LocalScale);
        touched.HideClickPressAnim();
        StepSeconds(0.2);
        Near.Equal(new Vector3(restX, restY, restZ), touched.Transform.LocalScale);
    }

    [Theory]
    [InlineData(2, "click")]
    [InlineData(40, "long")]
    public void A_long_press_is_no_click(int frames, string expected)
    {
        // Both events append to one string, so a press that fires both fails as well.
        var (button, heard) = (With<Button_LongPress>(With<Empty4Raycast>(Node(Root, 100, 100))), "");
        button.OnClick.AddListener(() => heard += "click");
        button.onLongPress.AddListener(() => heard += "long");
        Step();
        Drag(At(10, 10), At(10, 10), frames);
        Assert.Equal(expected, heard);
    }

    [Fact]
    public void Gray_goes_on_and_off_everything_below_a_node()
    {
        // The shader must be in the content before the shader service is initialized, since
        // SetGray draws with it.
        AddContent("Assets/Gray.shader", "@shader \"Custom/ImageGray\"\n#include \"kiln/unlit.glsl\"");
        StartClient();
        GameEntry.Shader.Initialize();
        StepUntil(GameEntry.Shader.IsInitDone, holdClock: true);
        var button = With<Button>(With<Image>(Node(Root, 10, 10)));
        // SetGray has to reach inactive objects too.
        button.SceneObject.SetActive(false);
        UIGray.SetGray(Root.Transform, bGray: true);
        Assert.Equal(("Custom/ImageGray", false), (button.GetComponent<Image>()!.Material.Shader!.Name, button.Enabled));
        UIGray.SetGray(Root.Transform, bGray: false, canClick: true);
        Assert.Equal(("UI/Default", true), (button.GetComponent<Image>()!.Material.Shader!.Name, button.Enabled));
        // No such shader was added, so the result is null and an error is logged.
        Assert.Null(UIGray.GetEtc1GrayMaterial());
        Logged.Expect("GrayETC1 not found!");
    }

    [Fact]
    public void The_blur_owns_one_material_and_the_light_keeps_its_period()
    {
        var (blur, image) = (Add<UIFormBlurEffect>(Root), Add<Image>(Root));
        blur.ShowBlurImage(1);
        var first = blur.GetComponent<RawImage>()!.Material;
        blur.ShowBlurImage(3);
        // A copy of its own keeps the light from writing to a material shared with other images.
        image.Material = new Material(image.Material);
        With<UIImageLightAnim>(image).Init(3, 1, 2);
        // Samples fall at 0.5, 1.5, 2.5, 3.5 and 4.5 seconds, in the middle of each second and
        // away from the switching moments. The light is on from second 1 to 2 of a three-second
        // period, so 4.5 counts as 1.5 and is lit.
        foreach (var lit in (float[])[0, 1, 0, 0, 1])
        {
            StepSeconds(0.5);
            Assert.Equal(lit, image.Material.GetFloat("_Color_time"));
            StepSeconds(0.5);
        }

        var shown = blur.GetComponent<RawImage>()!.Material;
        // Showing three layers must destroy the material made for one and switch the keyword over.
        Assert.Equal((true, true, false), (first.IsDestroyed, shown.IsKeywordEnabled("_Layer_3"), shown.IsKeywordEnabled("_Layer_1")));
    }

    [Fact]
    public void Orders_count_from_the_canvas_above()
    {
        Root.SortingOrder = 100;
        var (panel, effect, mask) = (Add<UIOrderInLayerSetUp>(Root), Add<UIVantorParticleSetUp>(Root), Add<SpriteMask>(Root));
        var (plain, special) = (Add<SpriteRenderer>(effect), Add<SpriteRenderer>(effect));
        (panel.sortingOrder, effect.specialNodeList) = (5, [new() { render = special, order = 3 }]);
        With<SpriteMaskSetUp>(mask).Refresh();
        Step();
        // Each order is added to the canvas's 100: 5 for the panel and 3 for the listed renderer,
        // while the unlisted one gets 1. The mask spans 100 to 199 and so takes in these orders.
        Assert.Equal((105, 101, 103), (panel.GetComponent<Canvas>()!.SortingOrder, plain.SortingOrder, special.SortingOrder));
        Assert.Equal((100, 199), (mask.BackSortingOrder, mask.FrontSortingOrder));
    }
}
