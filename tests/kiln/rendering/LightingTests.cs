/*
 * Checks shadows, fog, ambient light and the sky by the colours they give to simple shapes, and
 * the built-in meshes by their geometry. The drawing tests set the shared RenderSettings, step a
 * frame and read colours at world positions. Light sources are kept in separate colour channels
 * where they mix, so that each one's share can be read on its own. The mesh test needs no drawing.
 */
using Kiln.Rendering;

namespace Kiln.Tests.Rendering;

public sealed class LightingTests : SceneDrawingTest
{
    /// <summary>
    /// Each read makes a new material, so squares do not share one.
    /// </summary>
    private static Material Lit => new(Shader.Find(BuiltInShaders.Lit));

    [Fact]
    public void A_shadow_takes_away_the_direct_light_within_the_shadow_distance()
    {
        // The light comes in at 45 degrees, so a wall facing the camera gets cos 45 = 0.707 of its
        // red. The small square is 3 in front of the wall, which shifts its shadow 3 to the right.
        // The green ambient part remains in the shadow.
        var light = Add<Light>();
        (light.Transform.EulerAngles, light.CastShadows, light.Color) = (new Vector3(0, 45, 0), true, Color.Red);
        RenderSettings.AmbientLight = new Color(0, 0.25f, 0);
        Square(Lit, size: 20);
        Square(Lit, z: -3);
        Step();
        AssertAt(-3, new Color(0.707f, 0.25f, 0));
        AssertAt(0, new Color(0.707f, 0.25f, 0));
        AssertAt(3, new Color(0, 0.25f, 0));

        // The wall is 10 from the camera, now past the limit, so its shadow goes.
        RenderPipeline.Asset.ShadowDistance = 9;
        Step();
        AssertAt(3, new Color(0.707f, 0.25f, 0));
    }

    [Theory]
    [InlineData(FogMode.Linear, 0.25f)]
    [InlineData(FogMode.Exponential, 0.393f)]
    [InlineData(FogMode.ExponentialSquared, 0.221f)]
    public void Fog_thickens_with_distance(FogMode mode, float share)
    {
        (RenderSettings.Fog, RenderSettings.FogMode, RenderSettings.FogColor) = (true, mode, Color.Red);
        (RenderSettings.FogDensity, RenderSettings.FogStartDistance, RenderSettings.FogEndDistance) = (0.05f, 5, 25);
        // With no light at all the square is black, and the red that is read is the fog's share
        // alone. At a distance of 10 this is (10 - 5) / (25 - 5) = 0.25 for linear fog, 1 -
        // exp(-0.5) = 0.393 and 1 - exp(-0.25) = 0.221 for the others.
        RenderSettings.AmbientLight = Color.Black;
        Square(Lit);
        Step();

        AssertAt(0, new Color(share, 0, 0));
    }

    [Fact]
    public void Three_ambient_colours_come_from_above_the_sides_and_below()
    {
        (RenderSettings.AmbientSkyColor, RenderSettings.AmbientEquatorColor) = (Color.Blue, Color.Green);
        (RenderSettings.AmbientGroundColor, RenderSettings.AmbientMode) = (Color.Red, AmbientMode.Trilight);
        Primitives.Create(PrimitiveType.Cube);
        Step();
        // The face towards the camera points sideways and takes the equator's colour; from above,
        // the top face takes the sky's.
        AssertAt(0, Color.Green);
        // The ground colour is read from the probe, since neither view shows the underside.
        AssertColor(Color.Red, RenderSettings.AmbientProbe.Evaluate(Vector3.Down));

        View.Transform.SetPositionAndRotation(Vector3.Up * 10, Quaternion.Euler(90, 0, 0));
        Step();
        AssertAt(0, Color.Blue);
    }

    [Fact]
    public void The_sky_fills_what_solids_leave_open()
    {
        // Each channel is 1 where that part of the view direction is not negative. Forward gives
        // blue throughout, so upper left is cyan and lower right is magenta.
        RenderSettings.Skybox = Painted("void main() { fragColor = vec4(step(0.0, v_direction), 1.0); }", "sky");
        Square(Flat(Color.Red));
        Step();

        AssertAt(0, Color.Red);
        AssertColor(Color.Cyan, ColorAt(-3, 3));
        AssertColor(Color.Magenta, ColorAt(3, -3));
    }

    [Theory]
    [InlineData(PrimitiveType.Sphere)]
    [InlineData(PrimitiveType.Capsule)]
    [InlineData(PrimitiveType.Cylinder)]
    [InlineData(PrimitiveType.Cube)]
    [InlineData(PrimitiveType.Plane)]
    [InlineData(PrimitiveType.Quad)]
    public void The_triangles_of_a_shape_face_the_way_its_normals_do(PrimitiveType type)
    {
        var mesh = Primitives.GetMesh(type);
        var (points, normals) = (mesh.Vertices, mesh.Normals);

        // The cross product of two edges must lie on the normal's side. The small allowance admits
        // triangles without area, whose product is zero.
        Assert.All(mesh.Triangles.Chunk(3), t =>
            Assert.True(Vector3.Dot(Vector3.Cross(points[t[1]] - points[t[0]], points[t[2]] - points[t[0]]), normals[t[0]]) > -1e-6f));
        // Normals must not point towards the centre. Zero is allowed because a flat shape's
        // vertices lie at right angles to its normal.
        Assert.All(points.Zip(normals), vertex => Assert.True(Vector3.Dot(vertex.First, vertex.Second) >= 0));
    }
}
