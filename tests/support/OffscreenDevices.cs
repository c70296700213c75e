using Kiln;
using Kiln.Desktop;

namespace Keystone.Testing;

/// <summary>A window that needs no display, and the real OpenGL device on it. Both belong to the thread that made them.</summary>
public sealed class OffscreenDevices : IDisposable
{
    private readonly SdlWindow _window;
    private readonly GlGraphicsDevice _graphics;

    public OffscreenDevices(int width, int height)
    {
        _window = new SdlWindow("Test", new Vector2Int(width, height), offscreen: true);
        _graphics = new GlGraphicsDevice(_window.GetProcAddress);
    }

    public EngineOptions PutInto(EngineOptions options) => options with { Window = _window, Graphics = _graphics };

    /// <summary>Asks the driver, not the engine, how many objects of all kinds there are.</summary>
    public int CountGlObjects()
    {
        const int HighestName = 10000;
        var gl = _graphics.Gl;
        Func<uint, bool>[] kinds = [gl.IsTexture, gl.IsBuffer, gl.IsVertexArray, gl.IsFramebuffer, gl.IsRenderbuffer, gl.IsProgram];
        return kinds.Sum(exists => Enumerable.Range(1, HighestName).Count(name => exists((uint)name)));
    }

    /// <summary>Call it after the engine has shut down. Fails the test if OpenGL refused a call.</summary>
    public void Dispose()
    {
        _graphics.Dispose();
        var error = _graphics.Gl.GetError();
        _window.Dispose();
        Assert.True(error == 0, $"OpenGL reported {error}.");
    }
}
