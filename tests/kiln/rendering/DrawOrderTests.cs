/*
 * Checks which renderers are drawn, and in what order, by reading colours back from the finished
 * picture. Tests place coloured squares in front of the base class's camera, step a frame, and
 * compare the colour at a world x or at a pixel. Overlapping squares have different colours, so
 * the result tells which was drawn last or hid the other. Later steps change one property at a
 * time to show which rule outranks which.
 */
using Kiln.Rendering;

namespace Kiln.Tests.Rendering;

public sealed class DrawOrderTests : SceneDrawingTest
{
    [Fact]
    public void The_nearer_solid_wins_and_back_faces_are_culled_even_when_mirrored()
    {
        Square(Flat(Color.Red), z: -1);
        Square(Flat(Color.Green), z: 1, size: 4);
        // Turned half round, it shows its back and must vanish.
        Square(Flat(Color.Blue), x: 4).Transform.EulerAngles = new Vector3(0, 180, 0);
        // The negative scale reverses the winding on screen although the square still faces the
        // camera, so culling has to allow for it.
        Square(Flat(Color.Blue), x: -4).Transform.LocalScale = new Vector3(-2, 2, 2);
        Step();

        AssertAt(0, Color.Red);
        AssertAt(1.5f, Color.Green);
        AssertAt(4, Color.Black);
        AssertAt(-4, Color.Blue);
    }

    [Fact]
    public void Glass_is_drawn_back_to_front_unless_order_or_layer_says_otherwise()
    {
        SortingLayers.Define("Ground", SortingLayers.Default);
        var near = Square(Flat(Color.Red.WithAlpha(0.5f)), z: -1);
        var far = Square(Flat(Color.Green.WithAlpha(0.5f)), z: 1);
        Step();
        // Green first gives (0, 0.5, 0), and half red over it gives (0.5, 0.25, 0). Red was
        // created first, so creation order would give the opposite.
        AssertAt(0, new Color(0.5f, 0.25f, 0));

        // A higher order draws the far square last, over the nearer one.
        far.SortingOrder = 1;
        Step();
        AssertAt(0, new Color(0.25f, 0.5f, 0));

        // Ground sorts before the default layer, and the layer outranks the order, which is still
        // 1.
        far.SortingLayerName = "Ground";
        Step();
        AssertAt(0, new Color(0.5f, 0.25f, 0));
        Assert.True(near.IsVisible);
    }

    [Fact]
    public void Mask_cull_distance_and_the_hidden_layer_each_keep_a_renderer_out()
    {
        float[] distances = new float[32];
        // The camera is 10 in front of z = 0, so on layer 2 the square at z = 3 is beyond 12 and
        // the one at z = 1 is within it.
        distances[2] = 12;
        (View.LayerCullDistances, View.CullingMask) = (distances, ~(1 << 1));
        Square(Flat(Color.Red), x: -4).SceneObject.Layer = 1;
        Square(Flat(Color.Red), x: -2, z: 3).SceneObject.Layer = 2;
        Square(Flat(Color.Red), x: 0, z: 1).SceneObject.Layer = 2;
        Square(Flat(Color.Red), x: 2).SceneObject.Layer = Layers.Hide;
        Step();

        Assert.Equal([0, 0, 1, 0], ((float[])[-4, -2, 0, 2]).Select(x => ColorAt(x).r));
    }

    [Fact]
    public void Cameras_stack_by_depth_and_can_draw_into_a_texture()
    {
        // The painter's lower depth makes it draw first, so its blue is in the texture before the
        // white square shows it. Its mask is empty, so only the background is drawn.
        var (overlay, painter) = (NewCamera(), NewCamera());
        (overlay.Depth, overlay.RenderType, overlay.CullingMask) = (1, CameraRenderType.Overlay, 1 << 1);
        (painter.Depth, painter.CullingMask, painter.BackgroundColor) = (-1, 0, Color.Blue);
        (painter.TargetTexture, View.CullingMask) = (new RenderTexture(8, 8, 24), 1);
        Square(Flat(Color.White), z: -5, size: 6).SharedMaterial!.MainTexture = painter.TargetTexture;
        // The square lies behind the white one and only the overlay camera sees it. Red in the
        // middle means that the overlay keeps the colours below it but is not hidden by their
        // depth.
        Square(Flat(Color.Red), z: 5).SceneObject.Layer = 1;
        Step();

        AssertAt(0, Color.Red);
        AssertAt(2, Color.Blue);
    }

    [Fact]
    public void A_group_keeps_its_order_and_stencil_and_an_overlay_is_in_pixels()
    {
        var quad = Primitives.GetMesh(PrimitiveType.Quad);
        var glass = BuiltInShaders.DefaultMaterial(BuiltInShaders.Sprite);
        DrawCall Patch(Color color, float size, Vector3 at = default) =>
            new(quad, glass) { Color = color, Matrix = Matrix4x4.TRS(at, Quaternion.Identity, Vector3.One * size) };
        var group = new DrawGroup { IsShown = true };
        // Red marks the stencil from x = -2 to 2. Green covers 0 to 4 but passes only on the mark,
        // so it ends at 2. It is farther away and still covers red, because the group draws in
        // list order.
        group.Draws.Add(Patch(Color.Red, 4) with { Stencil = new StencilState(1, CompareFunction.Always, StencilOp.Replace) });
        group.Draws.Add(Patch(Color.Green, 4, new Vector3(2, 0, 3)) with { Stencil = new StencilState(1, CompareFunction.Equal) });
        // In an overlay the units are pixels: 10 wide around (5, 5) covers pixels 0 to 9.
        new DrawGroup { IsOverlay = true, IsShown = true }.Draws.Add(Patch(Color.Blue, 10, new Vector3(5, 5)));
        Step();

        AssertAt(-1, Color.Red);
        AssertAt(1, Color.Green);
        AssertAt(3, Color.Black);
        AssertColor(Color.Blue, PixelAt(9, 9));
        AssertColor(Color.Black, PixelAt(10, 10));
    }
}
