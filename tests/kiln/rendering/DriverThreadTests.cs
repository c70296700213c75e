using Kiln.Desktop;
using Silk.NET.OpenGL;

namespace Kiln.Tests.Rendering;

/// <summary>
/// The program asks Mesa to run its driver on a thread of its own, which takes the calls after they return; the test script asks it
/// as the program does. What a call hands over
/// from the program's memory must be the driver's by then, since the engine fills the same arrays again at once.
/// </summary>
public sealed class DriverThreadTests : IDisposable
{
    private const int Side = 64;

    private readonly SdlWindow _window = new("Test", new Vector2Int(32, 32), offscreen: true);
    private readonly GlGraphicsDevice _graphics;

    public DriverThreadTests() => _graphics = new GlGraphicsDevice(_window.GetProcAddress);

    private GL Gl => _graphics.Gl;

    public void Dispose()
    {
        _graphics.Dispose();
        _window.Dispose();
    }

    [Fact]
    public void Under_Mesa_the_driver_has_a_thread_of_its_own_when_the_environment_asks_for_it()
    {
        var version = Gl.GetStringS(StringName.Version);
        if (!version.Contains("Mesa", StringComparison.Ordinal) || Environment.GetEnvironmentVariable("mesa_glthread") != "true")
            return;

        var names = Directory.EnumerateDirectories("/proc/self/task").Select(thread => File.ReadAllText(Path.Combine(thread, "comm")).Trim());
        Assert.Contains(names, name => name.EndsWith(":gl0", StringComparison.Ordinal));
    }

    // A few bytes travel with the call; a megabyte is too large for that.
    [Theory]
    [InlineData(16)]
    [InlineData(1 << 20)]
    public void A_buffer_holds_what_it_was_given_when_the_array_is_overwritten_at_once(int bytes)
    {
        var buffer = Gl.GenBuffer();
        Gl.BindBuffer(GLEnum.ArrayBuffer, buffer);
        var given = Filled(bytes, 1);
        var array = given.ToArray();
        Gl.BufferData<byte>(GLEnum.ArrayBuffer, array, GLEnum.StreamDraw);
        Array.Fill(array, (byte)0xEE);

        var held = new byte[bytes];
        Gl.GetBufferSubData<byte>(GLEnum.ArrayBuffer, 0, (nuint)bytes, held);
        Assert.Equal(given, held);

        // The same for a part of it.
        var part = Filled(bytes / 2, 2);
        part.CopyTo(array, 0);
        Gl.BufferSubData<byte>(GLEnum.ArrayBuffer, bytes / 4, array.AsSpan(0, bytes / 2));
        Array.Fill(array, (byte)0xEE);
        part.CopyTo(given, bytes / 4);
        Gl.GetBufferSubData<byte>(GLEnum.ArrayBuffer, 0, (nuint)bytes, held);
        Assert.Equal(given, held);

        Gl.DeleteBuffer(buffer);
        Assert.Equal(GLEnum.NoError, Gl.GetError());
    }

    [Fact]
    public unsafe void A_texture_holds_what_it_was_given_when_the_array_is_overwritten_at_once()
    {
        var texture = Gl.GenTexture();
        Gl.BindTexture(GLEnum.Texture2D, texture);
        Gl.PixelStore(GLEnum.UnpackAlignment, 1);
        Gl.TexImage2D(GLEnum.Texture2D, 0, InternalFormat.Rgba8, Side, Side, 0, GLEnum.Rgba, GLEnum.UnsignedByte, null);
        var given = Filled(Side * Side * 4, 3);
        var array = given.ToArray();
        Gl.TexSubImage2D<byte>(GLEnum.Texture2D, 0, 0, 0, Side, Side, GLEnum.Rgba, GLEnum.UnsignedByte, array);
        Array.Fill(array, (byte)0xEE);

        var held = new byte[given.Length];
        Gl.GetTexImage<byte>(GLEnum.Texture2D, 0, GLEnum.Rgba, GLEnum.UnsignedByte, held);
        Assert.Equal(given, held);

        Gl.DeleteTexture(texture);
        Assert.Equal(GLEnum.NoError, Gl.GetError());
    }

    private static byte[] Filled(int bytes, int seed)
    {
        var random = new Random(seed);
        var values = new byte[bytes];
        random.NextBytes(values);
        return values;
    }
}
