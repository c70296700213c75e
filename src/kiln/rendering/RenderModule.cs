/*
 * Holds the registries of cameras, lights, draw groups and other things to draw, and runs the
 * drawing of a frame. Step leads the Cameras phase to DrawCameras, which sorts the cameras and
 * passes each enabled one to RenderNow, and the Overlay phase to DrawOverlays, which draws over
 * their picture and closes the frame's counters and temporaries. RenderNow can also be called
 * directly, even while another camera draws. Renderer features follow the pipeline through
 * SyncFeatures, and errors thrown by features, listeners or camera renderers are logged so that
 * the frame goes on.
 */
using System.Runtime.InteropServices;

namespace Kiln.Rendering;

/// <summary>Everything that there is to draw, and the frame's steps that draw it: the cameras by depth, then the overlays.</summary>
internal sealed class RenderModule : EngineModule
{
    private const float OverlayDepthRange = 10000;

    private static readonly int TimeId = ShaderIds.Of("_Time");

    private readonly List<CameraRenderer> _cameraRenderers = [];
    private readonly List<Camera> _camerasByDepth = [];
    private readonly List<RendererFeature> _createdFeatures = [];
    private readonly DrawQueue _overlay = new();
    /// <summary>
    /// A copy of the pipeline's list as last seen, null entries included, against which
    /// SyncFeatures detects changes.
    /// </summary>
    private List<RendererFeature> _listedFeatures = [];
    private int _sweptAtCollection;

    public RenderModule()
    {
        Device = Engine.Options.Graphics;
        Painter = new Painter(this, Device);
        // Comes last because the setter creates the features at once, and by then the device and
        // painter are in place.
        Pipeline = new PipelineAsset { Renderers = [new RendererData { Features = [new OutlineFeature { Name = "Outline" }] }] };
    }

    public event Action<Camera>? BeforeCamera;

    public event Action? FrameDrawn;

    public static RenderModule Current => Engine.Module<RenderModule>();

    public IGraphicsDevice Device { get; }
    public Painter Painter { get; }
    public ShaderGlobals Globals { get; } = new();
    public BuiltInAssets BuiltIn { get; } = new();
    public SceneLighting Lighting { get; } = new();
    public RenderTexturePool Temporaries { get; } = new();
    public RendererSet Renderers { get; } = new();
    public FrameDraws FrameDraws { get; } = new();
    public List<Shader> Shaders { get; } = [];
    public bool DownsampleDepthCopy { get; set; }
    public List<Camera> Cameras { get; } = [];
    public List<Light> Lights { get; } = [];
    public List<Volume> Volumes { get; } = [];
    public List<Outlinable> Outlinables { get; } = [];
    public List<CullingGroup> CullingGroups { get; } = [];
    public List<DrawGroup> DrawGroups { get; } = [];

    /// <summary>While the cameras of a frame draw, the pixels of the screen that the overlay's opaque panels will cover.</summary>
    public List<RectInt> CoveredByOverlay { get; } = [];
    public int TextureMipLimit { get; set; }
    /// <summary>
    /// Taken over from the painter's running tally, which is then zeroed, at the end of the overlay
    /// step. In between it keeps the count of the last finished frame.
    /// </summary>
    public int DrawCount { get; private set; }

    public PipelineAsset Pipeline
    {
        get;
        set
        {
            // Null throws before the assignment, so the old pipeline stays in force.
            field = value ?? throw new ArgumentNullException(nameof(value));
            SyncFeatures();
        }
    }

    /// <summary>The features of the pipeline in force, in order.</summary>
    public List<RendererFeature> Features => _createdFeatures;

    public void RenderNow(Camera camera)
    {
        if (BeforeCamera != null)
        {
            foreach (var listener in Delegate.EnumerateInvocationList(BeforeCamera))
                Guard(listener, camera);
        }

        // A listener or a pass may have another camera drawn in the middle of this one.
        var renderer = _cameraRenderers.Find(static renderer => !renderer.IsBusy);
        // Renderers are reused once idle, so the list grows only to the deepest nesting of cameras
        // reached.
        if (renderer == null)
            _cameraRenderers.Add(renderer = new CameraRenderer(this));

        // Checked after the listeners have run, since one of them may have destroyed the camera.
        if (!camera.IsDestroyed)
            Guard(static pair => pair.renderer.Render(pair.camera), (renderer, camera));
    }

    public Texture2D ReadPixels(RenderTexture? source)
    {
        var surface = source == null ? Surface.WholeScreen : new Surface(source);
        // Multisampled pixels are first resolved into a temporary texture, and the device then
        // reads that one instead of the source.
        var resolved = surface.IsMultisampled ? Temporaries.Take(surface.CopyDescriptor) : null;
        if (resolved != null)
            Painter.Blit(surface, new Surface(resolved));

        var texture = new Texture2D(surface.Viewport.Width, surface.Viewport.Height);
        var pixels = MemoryMarshal.Cast<byte, Color32>(texture.GetRawData());
        Device.ReadPixels((resolved ?? source)?.AsTarget(Device), surface.Viewport, pixels);
        Temporaries.GiveBack(resolved);

        // What the screen keeps in its alpha is not seen.
        for (int i = 0; source == null && i < pixels.Length; i++)
            pixels[i].a = byte.MaxValue;

        return texture;
    }

    protected internal override void Step(FramePhase phase)
    {
        if (phase == FramePhase.Cameras)
            DrawCameras();
        else if (phase == FramePhase.Overlay)
            DrawOverlays();
        else if (phase == FramePhase.EndOfFrame)
            FrameDrawn.InvokeEach();
    }

    protected internal override void Shutdown()
    {
        // The setter disposes the features that the new pipeline does not list, while the device's
        // resources still exist.
        Pipeline = new PipelineAsset();
        Device.Resources.ReleaseAll();
    }

    private void DrawCameras()
    {
        // The setter sees only a new pipeline; this call catches edits made to its feature list in
        // place.
        SyncFeatures();
        // At a scaled time of 10 the shaders get (0.5, 10, 20, 30).
        Globals[TimeId] = new Vector4(1f / 20, 1, 2, 3) * Time.ScaledTime;
        // Must precede the next two calls, which read the sorted list. That list is a copy, so
        // cameras may be added or removed while the loop below runs.
        SortCameras();
        ClearScreenUnlessCovered();
        GatherCoveredByOverlay();
        foreach (var camera in _camerasByDepth)
        {
            // Asked again here because drawing an earlier camera may have disabled this one.
            if (camera.IsActiveAndEnabled)
                RenderNow(camera);
        }

        CoveredByOverlay.Clear();
        _camerasByDepth.Clear();
        FrameDraws.Clear();
        Renderers.EndFrame();
    }

    private void DrawOverlays()
    {
        foreach (var group in DrawGroups)
        {
            if (group.IsOverlay)
                _overlay.Add(group, distance: 0);
        }

        if (_overlay.Count > 0)
            DrawOverlay(Surface.WholeScreen);

        (DrawCount, Painter.DrawCount) = (Painter.DrawCount, 0);
        Temporaries.EndFrame();
        SweepAfterCollection();
    }

    /// <summary>
    /// The argument is passed along so that callers can use static lambdas, which capture nothing.
    /// </summary>
    private static void Guard<T>(Action<T> action, T argument)
    {
        try
        {
            action(argument);
        }
        catch (Exception error)
        {
            EngineLog.Exception(error);
        }
    }

    private void SyncFeatures()
    {
        // Only the pipeline's first renderer counts; without one there are no features.
        var wanted = Pipeline.Renderers is [{ } first, ..] ? CollectionsMarshal.AsSpan(first.Features) : [];
        if (wanted.SequenceEqual(CollectionsMarshal.AsSpan(_listedFeatures)))
            return;

        // Copied because the list is refilled in place below.
        var before = _createdFeatures.ToArray();
        _listedFeatures = [.. wanted];
        _createdFeatures.Clear();
        _createdFeatures.AddRange(_listedFeatures.Where(feature => feature != null));
        // Features in both lists are neither disposed nor created again, even if their order
        // changed: going from A, B to B, C disposes A, keeps B and creates C.
        foreach (var feature in before.Except(_createdFeatures))
            Guard(static feature => feature.Dispose(), feature);

        // Except runs lazily over the list, so without the array a Create that changes the
        // pipeline would break the enumeration.
        foreach (var feature in _createdFeatures.Except(before).ToArray())
            Guard(static feature => feature.Create(), feature);
    }

    private void SortCameras()
    {
        foreach (var camera in Cameras)
        {
            // Goes back only past greater depths, so cameras of equal depth keep their order: with
            // 0 and 5 in place, another 0 lands between them.
            int index = _camerasByDepth.Count;
            while (index > 0 && _camerasByDepth[index - 1].Depth > camera.Depth)
                index--;

            _camerasByDepth.Insert(index, camera);
        }
    }

    // Where a camera's effects reach over the whole screen, what is under a panel can show beyond it, so nothing is left out.
    private void GatherCoveredByOverlay()
    {
        foreach (var camera in _camerasByDepth)
        {
            // Cameras with a target texture of their own do not count, as their effects do not
            // reach the screen.
            if (camera.IsActiveAndEnabled && camera.TargetTexture.IsMissing()
                && (camera.RenderPostProcessing || camera.Antialiasing != AntialiasingMode.None))
            {
                return;
            }
        }

        foreach (var group in DrawGroups)
        {
            if (group.IsOverlay)
                CoveredByOverlay.AddRange(group.OpaqueRects);
        }
    }

    private void ClearScreenUnlessCovered()
    {
        var first = _camerasByDepth.Find(static camera => camera.TargetTexture.IsMissing());
        // The first camera on the screen then wipes all of it by itself. If its rectangle were
        // only the left half, the right half would keep old pixels without the clear below.
        if (first != null && CameraRenderer.ClearsColor(first) && first.Rect == new Rect(0, 0, 1, 1))
            return;

        Painter.SetTarget(Surface.WholeScreen);
        Painter.Clear(Color.Black, depthAndStencil: true);
    }

    private void DrawOverlay(Surface screen)
    {
        var (width, height) = (screen.Viewport.Width, screen.Viewport.Height);
        Painter.SetTarget(screen);
        // No colour is given, so the cameras' picture stays, while their depth and stencil values
        // cannot hide the overlay.
        Painter.Clear(null, depthAndStencil: true);
        // One unit is one pixel from the lower left: on a screen of 1920 by 1080 the point (1920,
        // 1080) is the upper right corner.
        Painter.SetView(
            Camera.ViewMatrix(Vector3.Zero, Quaternion.Identity),
            Matrix4x4.Ortho(0, width, 0, height, -OverlayDepthRange, OverlayDepthRange));
        CameraRenderer.PublishView(Globals, Vector3.Zero, -OverlayDepthRange, OverlayDepthRange, orthographic: true, screen.Viewport);
        _overlay.Sort();
        for (int i = 0; i < _overlay.Count; i++)
            Painter.Draw(_overlay[i].Draw);

        _overlay.Clear();
    }

    private void SweepAfterCollection()
    {
        // Abandoned objects come to light only through a garbage collection, so the sweep waits
        // until the count of full ones has changed. Going from 3 to 4 sweeps once, and later
        // frames at 4 do nothing.
        int collections = GC.CollectionCount(GC.MaxGeneration);
        if (collections != _sweptAtCollection)
            Device.Resources.ReleaseAbandoned();

        _sweptAtCollection = collections;
    }
}
