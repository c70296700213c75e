using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Kiln.Desktop;

/// <summary>A native window with an OpenGL 3.3 core context, which is current on the thread that opened it.</summary>
public sealed unsafe partial class SdlWindow : IWindow, IDisposable
{
    private const string OffscreenDriver = "offscreen";

    // Mesa reads it when it makes a context: its driver then runs on a thread of its own, fed by the calls that the game makes.
    private const string DriverThread = "mesa_glthread";

    // Mesa announces on the standard error each of its options that the environment sets, unless this says "silent", which in a
    // release build of Mesa silences nothing else: its other messages are off there unless this variable asks for them.
    private const string MesaDebug = "MESA_DEBUG";
    private const string MesaQuiet = "silent";

    private readonly bool _isOffscreen;
    private const uint GpuCommandsComplete = 0x9117;
    private const uint FlushCommands = 0x1;

    private readonly delegate* unmanaged<void> _flush;
    private readonly delegate* unmanaged<uint, uint, nint> _fenceSync;
    private readonly delegate* unmanaged<nint, uint, ulong, uint> _clientWaitSync;
    private readonly delegate* unmanaged<nint, void> _deleteSync;
    private nint _lastFrame;
    private SDL_Window* _window;
    private SDL_GLContextState* _context;

    /// <param name="title">The window's caption.</param>
    /// <param name="size">The drawable size, in pixels.</param>
    /// <param name="offscreen">
    /// Needs no display, and draws the same pixels. Nothing is shown and no input arrives. The environment can choose that driver too
    /// (SDL_VIDEO_DRIVER=offscreen), and the window then behaves the same.
    /// </param>
    /// <exception cref="DeviceException">There is no display, or it has no OpenGL 3.3.</exception>
    public SdlWindow(string title, Vector2Int size, bool offscreen = false)
    {
        StartVideo(offscreen);
        _isOffscreen = offscreen || SDL_GetCurrentVideoDriver() == OffscreenDriver;
        RequestFramebuffer();

        _window = SDL_CreateWindow(title, size.x, size.y, SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE);
        _context = _window is null ? null : SDL_GL_CreateContext(_window);
        if (_context is null)
            throw Fail("No OpenGL 3.3 window can be opened");

        // The engine paces its own frames.
        SDL_GL_SetSwapInterval(0);
        _flush = (delegate* unmanaged<void>)SDL_GL_GetProcAddress("glFlush");
        _fenceSync = (delegate* unmanaged<uint, uint, nint>)SDL_GL_GetProcAddress("glFenceSync");
        _clientWaitSync = (delegate* unmanaged<nint, uint, ulong, uint>)SDL_GL_GetProcAddress("glClientWaitSync");
        _deleteSync = (delegate* unmanaged<nint, void>)SDL_GL_GetProcAddress("glDeleteSync");
        SDL_StartTextInput(_window);
    }

    public Vector2Int Size
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(_window, &width, &height);
            return new Vector2Int(width, height);
        }

        set => SDL_SetWindowSize(_window, value.x, value.y);
    }

    /// <summary>True when nothing is shown: the offscreen driver draws the same pixels without a display.</summary>
    public bool IsOffscreen => _isOffscreen;

    /// <summary>The smallest size to which the player can shrink the window; a smaller window grows to it.</summary>
    public Vector2Int MinimumSize
    {
        get
        {
            int width, height;
            SDL_GetWindowMinimumSize(_window, &width, &height);
            return new Vector2Int(width, height);
        }

        set
        {
            SDL_SetWindowMinimumSize(_window, value.x, value.y);
            var size = Size;
            if (size.x < value.x || size.y < value.y)
                Size = new Vector2Int(Math.Max(size.x, value.x), Math.Max(size.y, value.y));
        }
    }

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public nint GetProcAddress(string name) => SDL_GL_GetProcAddress(name);

    /// <summary>Makes the context current on the calling thread.</summary>
    public void MakeCurrent()
    {
        if (!SDL_GL_MakeCurrent(_window, _context))
            throw new DeviceException($"The OpenGL context cannot be taken: {SDL_GetError()}");
    }

    /// <summary>Lets go of the context, so that another thread can take it.</summary>
    public void ReleaseCurrent() => SDL_GL_MakeCurrent(_window, null);

    public void PumpEvents(InputFeed input)
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            if (!_isOffscreen)
                SdlEvents.Deliver(next, input, Size);
        }
    }

    public void Present()
    {
        SDL_GL_SwapWindow(_window);
        if (_isOffscreen)
            EndOffscreenFrame();
    }

    public bool OpenAddress(string address) => !_isOffscreen && SDL_OpenURL(address);

    public void Dispose()
    {
        if (_lastFrame != 0)
            _deleteSync(_lastFrame);
        _lastFrame = 0;

        if (_context is not null)
            SDL_GL_DestroyContext(_context);

        if (_window is not null)
        {
            SDL_DestroyWindow(_window);
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
        }

        _context = null;
        _window = null;
    }

    /// <summary>
    /// Asks Mesa to run its driver on a thread of its own, unless the environment says otherwise. Call it first thing in Main, before
    /// any thread is started: the C library does not guard its environment against a thread that reads it meanwhile.
    /// </summary>
    /// <remarks>
    /// Under Mesa's software rasteriser the vertex stage and the driver are most of the main thread's frame, inside the GL calls; on
    /// a thread of their own they overlap the game's work. The driver then copies what a call hands it from the program's memory or
    /// waits for the call, so nothing of ours changes. Other drivers ignore the variable, and a setting of the user's, "false"
    /// included, stands. It goes into the native environment, which is the one Mesa reads. A launcher that sets both variables
    /// itself, as the run script does, leaves nothing to do here.
    /// </remarks>
    public static void AskForDriverThread()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable(DriverThread) is not null)
            return;
        _ = SetEnvironment(DriverThread, "true", overwrite: 0);
        if (Environment.GetEnvironmentVariable(MesaDebug) is null)
            _ = SetEnvironment(MesaDebug, MesaQuiet, overwrite: 0);
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnvironment(string name, string value, int overwrite);

    private static void StartVideo(bool offscreen)
    {
        // Signals are the application's to handle, and the engine makes touches of the mouse itself.
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_TOUCH_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");

        // Left to itself SDL falls back to drawing off screen, and the game would run where nobody can see it.
        if (offscreen)
            SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, OffscreenDriver, SDL_HintPriority.SDL_HINT_OVERRIDE);
        else if (OperatingSystem.IsLinux())
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null ? "x11" : "x11,wayland");

        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new DeviceException($"There is no display to open a window on ({SDL_GetError()})");
    }

    private static void RequestFramebuffer()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);
    }

    private DeviceException Fail(string problem)
    {
        var failure = new DeviceException($"{problem} ({SDL_GetError()})");
        Dispose();
        return failure;
    }

    // Swapping an offscreen surface neither submits the frame nor waits for the one before, as a shown frame does. A software
    // driver then queues every frame's drawing while the program runs ahead: its memory grows by the frame, and the draw that at
    // last has to wait renders thousands of frames at once. So the frame is submitted, and the one before awaited.
    private void EndOffscreenFrame()
    {
        var frame = _fenceSync(GpuCommandsComplete, 0);
        _flush();
        if (_lastFrame != 0)
        {
            _clientWaitSync(_lastFrame, FlushCommands, ulong.MaxValue);
            _deleteSync(_lastFrame);
        }

        _lastFrame = frame;
    }
}
