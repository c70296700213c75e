/*
 * Gives rendering tests a scene to build and a way to read it back. The constructor makes the
 * camera, the material helpers and Square put quads in front of it, and ColorAt and AssertAt turn
 * a world position into a pixel through that same camera. A test that moves View therefore also
 * moves the pixels it reads.
 */
using Keystone.Testing;
using Kiln.Rendering;

namespace Kiln.Tests.Rendering;

/// <summary>A black view from z = -10, ten units high, in which tests place flat shapes and look at them by world position.</summary>
public abstract class SceneDrawingTest : DrawingTest
{
    protected SceneDrawingTest() => View = NewCamera();

    protected Camera View { get; }

    protected static Camera NewCamera()
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        (camera.Orthographic, camera.BackgroundColor) = (true, Color.Black);
        camera.Transform.Position = new Vector3(0, 0, -10);
        return camera;
    }

    protected static Material Flat(Color color) =>
        new(Shader.Find(color.a < 1 ? BuiltInShaders.UnlitTransparent : BuiltInShaders.Unlit)) { Color = color };

    /// <summary>A material whose shader is the plain unlit one with another fragment stage.</summary>
    protected static Material Painted(string fragment, string include = "unlit") =>
        new(Shader.Create($"@shader \"Test\"\n#include \"kiln/{include}.glsl\"\n@fragment\n{fragment}", "Assets/test.shader"));

    protected static MeshRenderer Square(Material material, float x = 0, float z = 0, float size = 2)
    {
        var renderer = Primitives.Create(PrimitiveType.Quad).GetComponent<MeshRenderer>()!;
        renderer.SharedMaterial = material;
        (renderer.Transform.Position, renderer.Transform.LocalScale) = (new Vector3(x, 0, z), Vector3.One * size);
        return renderer;
    }

    /// <summary>
    /// The last argument is pixels per unit, so the single white pixel spans size units: for a size
    /// of 4 it is 0.25, and one pixel covers 1 / 0.25 = 4.
    /// </summary>
    protected static Sprite WhiteSprite(float size) => Sprite.Create(Texture2D.White, new Rect(0, 0, 1, 1), Vector2.One / 2, 1 / size);

    protected Color ColorAt(float x, float y = 0, float z = 0)
    {
        // The projection gives fractions of a pixel; the casts cut them off to the pixel that
        // holds the point.
        var pixel = View.WorldToScreenPoint(new Vector3(x, y, z));
        return PixelAt((int)pixel.x, (int)pixel.y);
    }

    protected void AssertAt(float x, Color expected) => AssertColor(expected, ColorAt(x));
}
