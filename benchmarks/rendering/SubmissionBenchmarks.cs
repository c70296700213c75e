/*
 * Compares an engine frame of 2,000 visible quads with a bare loop of one matrix upload and one
 * draw per quad, and shows what 20,000 more quads out of view add. The loop binds nothing itself:
 * it relies on what the engine frame in Scene's constructor left bound. Both ways end with Finish,
 * so the driver's work is timed as well.
 */
using System.Runtime.InteropServices;
using BenchmarkDotNet.Attributes;
using Kiln;
using Kiln.Rendering;
using Silk.NET.OpenGL;
using PrimitiveType = Kiln.PrimitiveType;
using Shader = Kiln.Shader;

namespace Keystone.Benchmarks;

/// <summary>A frame of 2,000 small visible renderers, beside the GL calls that it comes down to.</summary>
public class SubmissionBenchmarks : IDisposable
{
    private const int Columns = 50;
    private const int Visible = 2000;
    private const int OutOfView = 20000;

    private Scene _scene = null!;

    [GlobalSetup(Targets = [nameof(BareGl), nameof(Frame)])]
    public void SetUp() => _scene = new Scene(outOfView: 0);

    [GlobalSetup(Target = nameof(FrameInALargeWorld))]
    public void SetUpLargeWorld() => _scene = new Scene(OutOfView);

    [GlobalCleanup]
    public void Dispose() => _scene.Dispose();

    [Benchmark(Baseline = true)]
    public void BareGl() => _scene.DrawByHand();

    [Benchmark]
    public void Frame() => _scene.DrawFrame();

    [Benchmark]
    public void FrameInALargeWorld() => _scene.DrawFrame();

    private sealed class Scene : GlScene
    {
        private readonly Matrix4x4[] _places = new Matrix4x4[Visible];
        private readonly int _matrixLocation;

        public Scene(int outOfView)
        {
            var camera = new SceneObject("Camera").AddComponent<Camera>();
            camera.Transform.Position = new Vector3(Columns / 2, Visible / Columns / 2, -60);
            var material = new Material(Shader.Find(BuiltInShaders.Unlit));
            for (int i = 0; i < Visible + outOfView; i++)
            {
                var quad = Primitives.Create(PrimitiveType.Quad);
                quad.GetComponent<MeshRenderer>()!.SharedMaterial = material;
                // Rows hold 50 quads, so the visible ones take y from 0 to 39. The others are
                // lifted by 100, the first of them to y = 2000 / 50 + 100 = 140.
                quad.Transform.Position = new Vector3(i % Columns, i / Columns + (i < Visible ? 0 : 100), i * 7 % 5);
                quad.Transform.LocalScale = Vector3.One / 2;
                if (i < Visible)
                    _places[i] = quad.Transform.LocalToWorldMatrix;
            }

            // One frame leaves the program, mesh and state bound for the hand-written loop.
            Step();
            // If culling let through more or fewer quads, the frame and the hand-written loop
            // would not draw the same amount.
            if (Graphics.DrawCount != Visible)
                throw new InvalidOperationException($"{Graphics.DrawCount} renderers are in view.");

            // Asks for the program that the frame left current, so it has to follow Step.
            _matrixLocation = Gl.GetUniformLocation((uint)Gl.GetInteger(GLEnum.CurrentProgram), "_ObjectToWorld");
        }

        public unsafe void DrawByHand()
        {
            Gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit);
            for (int i = 0; i < _places.Length; i++)
            {
                // Views one matrix as its 16 floats without copying it.
                Gl.UniformMatrix4(_matrixLocation, 1, false, MemoryMarshal.Cast<Matrix4x4, float>(_places.AsSpan(i, 1)));
                // Two triangles take six indices, and null means offset zero in the bound index
                // buffer.
                Gl.DrawElements(GLEnum.Triangles, 6, GLEnum.UnsignedInt, null);
            }

            Gl.Finish();
        }
    }
}
