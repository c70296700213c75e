using Keystone.Testing;
using Kiln.Desktop;
using Kiln.Rendering;
using Silk.NET.OpenGL;

namespace Keystone.Benchmarks;

/// <summary>A scene drawn off screen for real, whose frame counts until the driver has finished drawing it.</summary>
internal abstract class GlScene : DrawingTest
{
    protected GlScene(int width = 320, int height = 180) : base(width, height) => Gl = ((GlGraphicsDevice)RenderModule.Current.Device).Gl;

    protected GL Gl { get; }

    public void DrawFrame()
    {
        Step();
        Gl.Finish();
    }
}
