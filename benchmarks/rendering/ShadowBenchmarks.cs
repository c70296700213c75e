/*
 * Draws 400 flat-faced spheres with a shader that reads either positions alone or vertex colours
 * too. The flag given to Scene makes the only difference, as it picks one expression in the shader
 * text. Scene's constructor builds everything and runs a first frame, and the benchmarks then call
 * DrawFrame, which also waits for the driver.
 */
using BenchmarkDotNet.Attributes;
using Kiln;
using PrimitiveType = Kiln.PrimitiveType;
using Shader = Kiln.Shader;

namespace Keystone.Benchmarks;

/// <summary>
/// 400 small spheres of flat faces, each face with vertices of its own as the world's models have, drawn by a program that reads only
/// where the vertices are, as a ground shadow does, beside the same program reading their colours too, which must take each vertex.
/// </summary>
public class ShadowBenchmarks : IDisposable
{
    private const int Columns = 20;
    private const int Count = 400;

    private Scene _scene = null!;

    [GlobalSetup(Target = nameof(ByVertex))]
    public void SetUpByVertex() => _scene = new Scene(readsColors: true);

    [GlobalSetup(Target = nameof(ByPlace))]
    public void SetUpByPlace() => _scene = new Scene(readsColors: false);

    [GlobalCleanup]
    public void Dispose() => _scene.Dispose();

    [Benchmark(Baseline = true)]
    public void ByVertex() => _scene.DrawFrame();

    [Benchmark]
    public void ByPlace() => _scene.DrawFrame();

    private sealed class Scene : GlScene
    {
        public Scene(bool readsColors)
        {
            var camera = new SceneObject("Camera").AddComponent<Camera>();
            // Puts the camera before the middle of the 20 by 20 grid: x = 20 / 2 = 10 and y = 400
            // / 20 / 2 = 10.
            camera.Transform.Position = new Vector3(Columns / 2, Count / Columns / 2, -30);
            // Both expressions give 1.0, since a colour is not below -1, so the pictures match and
            // only the attribute read differs.
            string color = readsColors ? "step(-1.0, a_color.r)" : "1.0";
            var material = new Material(Shader.Create($$"""
                @shader "Benchmark/Flattened"
                #include "kiln/common.glsl"
                varying float v_shade;
                @vertex
                void main()
                {
                    v_shade = {{color}};
                    gl_Position = worldToClip(objectToWorld(a_position));
                }
                @fragment
                void main() { fragColor = vec4(0.0, 0.0, v_shade, 1.0); }
                """, "Assets/flattened.shader"));
            var faces = FlatFaces(Primitives.Create(PrimitiveType.Sphere).GetComponent<MeshFilter>()!.SharedMesh!);
            for (int i = 0; i < Count; i++)
            {
                var sphere = new SceneObject("Sphere");
                sphere.AddComponent<MeshFilter>().SharedMesh = faces;
                sphere.AddComponent<MeshRenderer>().SharedMaterial = material;
                sphere.Transform.Position = new Vector3(i % Columns, i / Columns, 0);
                sphere.Transform.LocalScale = Vector3.One * 0.3f;
            }

            Step();
        }

        /// <summary>
        /// Gives each index a vertex of its own, so that no two triangles share one: the indices 0,
        /// 1, 2, 2, 1, 3 become six vertices, numbered 0 to 5.
        /// </summary>
        private static Mesh FlatFaces(Mesh smooth)
        {
            int count = smooth.IndexCount;
            var faces = new Mesh();
            // The red value i / 3 * 37 is equal for the three corners of a face and changes with
            // the next face. The byte cast wraps it, so face 7 gets 259 - 256 = 3.
            faces.SetGeometry(
                [.. Enumerable.Range(0, count).Select(i => new MeshVertex(smooth.VertexData[smooth.IndexData[i]].Position,
                    new Color32((byte)(i / 3 * 37), 200, 100, 255), default))],
                [.. Enumerable.Range(0, count)]);
            return faces;
        }
    }
}
