/*
 * Takes a camera from culling to a finished picture in its output. Render finds the output
 * surface, collects the visible draws into the context's queue and lets the features enqueue their
 * passes; Draw then alternates its own stages with the passes due between them. Drawing goes to
 * _context.Color, which is the output or an intermediate texture, and is the output again once the
 * effects are done. The context, the painter and the fields here carry state from step to step, so
 * Finish has to reset them before another camera is drawn.
 */
namespace Kiln.Rendering;

/// <summary>Draws one camera: straight into its target, unless scaling, multisampling or effects need a picture in between.</summary>
internal sealed class CameraRenderer(RenderModule module)
{
    private const int DepthBits = 24;
    /// <summary>
    /// An orthographic camera's parallel rays would all meet one point of the sky, so DrawSky
    /// spreads them by this angle instead.
    /// </summary>
    private const float OrthographicSkyAngle = 60;

    private static readonly int CameraPositionId = ShaderIds.Of("_WorldSpaceCameraPos");
    private static readonly int ProjectionParamsId = ShaderIds.Of("_ProjectionParams");
    private static readonly int ScreenParamsId = ShaderIds.Of("_ScreenParams");
    private static readonly int DepthTextureId = ShaderIds.Of("_CameraDepthTexture");
    private static readonly int SkyRaysId = ShaderIds.Of("_SkyRays");

    private readonly RenderContext _context = new(module);
    private readonly ViewCollector _collector = new(module);
    private readonly ShadowMap _shadows = new(module);
    private readonly PostProcessor _post = new(module);
    private readonly StillLayer _still = new(module);
    private readonly CommandBuffer _commands = new();
    private readonly Painter _painter = module.Painter;
    /// <summary>
    /// Null while the camera draws straight into its output. BeginPicture sets it, and Finish gives
    /// it back.
    /// </summary>
    private RenderTexture? _intermediate;
    /// <summary>
    /// Index of the first pass that has not run yet, carried over between the calls of RunPasses
    /// for one camera.
    /// </summary>
    private int _nextPass;

    public bool IsBusy { get; private set; }

    public static bool ClearsColor(Camera camera) =>
        camera is { RenderType: CameraRenderType.Base, ClearMode: CameraClearMode.Skybox or CameraClearMode.SolidColor };

    public void Render(Camera camera)
    {
        var output = OutputOf(camera);
        // An empty viewport would make PublishView divide by zero; leaving before the try also
        // means there is nothing to finish.
        if (output.Viewport.Width <= 0 || output.Viewport.Height <= 0)
            return;

        IsBusy = true;
        try
        {
            Cull(camera);
            GatherPasses(camera, output);
            Draw(camera, output);
        }
        finally
        {
            Finish();
        }
    }

    /// <summary>The distance and size globals of a view.</summary>
    public static void PublishView(ShaderGlobals globals, Vector3 position, float near, float far, bool orthographic, RectInt viewport)
    {
        globals[CameraPositionId] = (Vector4)position;
        globals[ProjectionParamsId] = new Vector4(orthographic ? 1 : 0, near, far, 1 / far);
        globals[ScreenParamsId] = new Vector4(viewport.Width, viewport.Height, 1f / viewport.Width, 1f / viewport.Height);
    }

    private static Surface OutputOf(Camera camera)
    {
        var rect = camera.PixelRect;
        var viewport = new RectInt(Maths.RoundToInt(rect.x), Maths.RoundToInt(rect.y), camera.PixelWidth, camera.PixelHeight);
        return new Surface(camera.TargetTexture.Exists() ? camera.TargetTexture : null, viewport);
    }

    private void Cull(Camera camera)
    {
        var frustum = new Frustum(camera.CullingMatrix);

        // By index: a listener may dispose of a group.
        for (int i = 0; i < module.CullingGroups.Count; i++)
        {
            if (module.CullingGroups[i].TargetCamera == camera)
                module.CullingGroups[i].Update(camera, frustum);
        }

        _collector.Collect(_context.Queue, camera, frustum, shadowCasters: false);
    }

    private void GatherPasses(Camera camera, Surface output)
    {
        (_context.Camera, _context.Color) = (camera, output);
        foreach (var feature in module.Features)
        {
            // A feature that throws is logged and the next still gets its turn; passes it had
            // enqueued before that stay in the list.
            try
            {
                if (feature.IsActive)
                    feature.AddRenderPasses(_context);
            }
            catch (Exception error)
            {
                EngineLog.Exception(error);
            }
        }
    }

    private void Draw(Camera camera, Surface output)
    {
        var light = module.Lighting.PickMainLight(module.Lights);
        module.Lighting.Publish(module.Globals, light);
        _painter.HasShadows = _context.Queue.HasShadowReceivers && _shadows.Render(camera, light, _collector);
        // IntermediateFor asks the post processor what it needs, so it must be prepared before
        // BeginPicture.
        _post.Prepare(camera);
        BeginPicture(camera, output);
        bool stillDrawn = _still.Draw(_context);

        // The bound is exclusive: events below 300 run here. A pass at the default 300, or at 350,
        // runs in the next call, between the opaque draws and the sky.
        RunPasses(before: RenderPassEvent.AfterRenderingOpaques);
        _context.DrawRenderers(RenderQueueRange.Opaque, ~0, passNames: null, leaveStill: stillDrawn);
        RunPasses(before: RenderPassEvent.AfterRenderingSkybox);
        DrawSky(camera);
        RunPasses(before: RenderPassEvent.AfterRenderingTransparents);
        _context.DrawRenderers(RenderQueueRange.Transparent);
        RunPasses(before: RenderPassEvent.AfterRenderingPostProcessing);
        if (_intermediate != null)
            _post.Finish(_context.Color, output);

        _context.Color = output;
        RunPasses(before: (RenderPassEvent)int.MaxValue);
        // Written last, so that until then the camera still holds the matrix of its previous
        // completed drawing.
        camera.PreviousCullingMatrix = camera.CullingMatrix;
    }

    private void BeginPicture(Camera camera, Surface output)
    {
        if (IntermediateFor(camera, output) is { } descriptor)
        {
            // Both fields must be set before LookThrough, which publishes the size of
            // _context.Color and the depth of _intermediate.
            _context.Color = new Surface(_intermediate = module.Temporaries.Take(descriptor));
            if (!ClearsColor(camera))
                _painter.Blit(output, _context.Color);
        }

        LookThrough(camera);
        foreach (var pass in _context.Passes)
            Guarded(pass, static (pass, commands, context) => pass.Setup(commands, context));

        // Setup commands may have left another target, so the camera's is set after them and
        // before the clear.
        _painter.SetTarget(_context.Color);
        // A null colour leaves the pixels as they are. An intermediate picture has its depth
        // cleared even for CameraClearMode.Nothing, because it was just taken and holds no depth
        // of this camera's.
        _painter.Clear(
            ClearsColor(camera) ? camera.BackgroundColor : null, camera.ClearMode != CameraClearMode.Nothing || _intermediate != null);
        // Must follow the clear, which would wipe out the near depth.
        HideUnderOverlay(output);
    }

    // The overlay's opaque panels will cover these pixels whatever is drawn there, so the nearest depth keeps the world out of them.
    // A picture or a depth that an effect or a pass reads keeps everything, since a blur or a copy would show what is under a panel's
    // edge.
    private void HideUnderOverlay(Surface output)
    {
        var covered = module.CoveredByOverlay;
        if (covered.Count == 0 || output.Texture != null || _post.IsActive || _context.Passes.Exists(static pass => pass.ReadsPicture || pass.NeedsDepthTexture))
            return;

        var (picture, viewport) = (_context.Color.Viewport, output.Viewport);
        bool isScaled = picture.Width != viewport.Width || picture.Height != viewport.Height;
        foreach (var rect in covered)
        {
            // Clips the panel to the viewport and makes it relative to the viewport's corner: with
            // a viewport from x = 100, a panel from 150 starts at 50.
            var (min, max) = (Vector2Int.Max(rect.Min, viewport.Min) - viewport.Min, Vector2Int.Min(rect.Max, viewport.Max) - viewport.Min);
            if (isScaled)
            {
                // A filtered read of the scaled picture reaches a texel past each pixel's own.
                var scale = new Vector2((float)picture.Width / viewport.Width, (float)picture.Height / viewport.Height);
                // Rounds inwards, then gives up one more texel: at half scale a panel from 101 to
                // 301 becomes 50.5 to 150.5, then 51 to 150, and finally 52 to 149.
                min = Vector2Int.CeilToInt(Vector2.Scale(min, scale)) + Vector2Int.One;
                max = Vector2Int.FloorToInt(Vector2.Scale(max, scale)) - Vector2Int.One;
            }

            (min, max) = (min + picture.Min, max + picture.Min);
            if (min.x < max.x && min.y < max.y)
            {
                module.Device.ClearDepthToNear(new RectInt(min, max - min));
                _painter.HiddenUnderOverlay = (true, _context.Color.Texture);
            }
        }
    }

    private void LookThrough(Camera camera)
    {
        _painter.SetView(camera.WorldToCameraMatrix, camera.ProjectionMatrix);
        // The size comes from the picture being drawn into, so at half scale shaders see half the
        // output's width.
        PublishView(
            module.Globals, camera.Transform.Position, camera.NearClipPlane,
            camera.FarClipPlane, camera.Orthographic, _context.Color.Viewport);
        if (_intermediate != null)
            module.Globals[DepthTextureId] = PropertyValue.Of(_intermediate.Depth);
    }

    private RenderTextureDescriptor? IntermediateFor(Camera camera, Surface output)
    {
        var pipeline = module.Pipeline;
        bool isBase = camera.RenderType == CameraRenderType.Base;
        bool readsDepth = _post.NeedsDepth || _context.Passes.Exists(static pass => pass.NeedsDepthTexture);
        float scale = isBase ? pipeline.RenderScale : 1;
        int samples = isBase && !readsDepth ? pipeline.MsaaSampleCount : 1;
        if (scale == 1 && samples <= 1 && !readsDepth && !_post.IsActive)
            return null;

        // Without effects the wider range would have no reader, so the output's format is kept.
        var format = isBase && pipeline.SupportsHdr && _post.HasEffects ? RenderTextureFormat.DefaultHdr : output.CopyDescriptor.Format;
        return new RenderTextureDescriptor(
            (int)(output.Viewport.Width * scale), (int)(output.Viewport.Height * scale), format, DepthBits, samples);
    }

    private void RunPasses(RenderPassEvent before)
    {
        var passes = _context.Passes;
        // EnqueuePass keeps the list sorted by event, so the first pass at or past the bound ends
        // the loop.
        for (; _nextPass < passes.Count && passes[_nextPass].Event < before; _nextPass++)
        {
            _painter.SetTarget(_context.Color);
            Guarded(passes[_nextPass], static (pass, _, context) => pass.Execute(context));

            // The pass may have had another camera drawn, which leaves its own view behind.
            if (_painter.View != _context.Camera.WorldToCameraMatrix || _painter.Projection != _context.Camera.ProjectionMatrix)
                LookThrough(_context.Camera);
        }

        _painter.SetTarget(_context.Color);
    }

    // The sky comes after the opaque draws, so that its shader runs only where they left the view open.
    private void DrawSky(Camera camera)
    {
        if (!ClearsColor(camera) || camera.ClearMode != CameraClearMode.Skybox || module.Lighting.Skybox is not { IsDestroyed: false } sky)
            return;

        var lens = Matrix4x4.Perspective(camera.Orthographic ? OrthographicSkyAngle : camera.FieldOfView, camera.Aspect, 1, 2);
        // The view is built at the origin, with the rotation alone, so moving the camera does not
        // shift the sky. The inverse leads from the screen back to world directions.
        module.Globals.SetArray(SkyRaysId, (lens * Camera.ViewMatrix(Vector3.Zero, camera.Transform.Rotation)).Inverse);
        _painter.Draw(new DrawCall(module.BuiltIn.FullScreen, sky), passIndex: 0);
    }

    private void Finish()
    {
        // Cleanup runs while the temporaries are still held, so its commands can use them, and any
        // that they take are given back below.
        foreach (var pass in _context.Passes)
            Guarded(pass, static (pass, commands, _) => pass.Cleanup(commands));

        _context.Passes.Clear();
        _context.Queue.Clear();
        _context.ReleaseTemporaries();
        _shadows.Release();
        module.Temporaries.GiveBack(_intermediate);
        (_intermediate, _nextPass, _painter.HasShadows, _painter.HiddenUnderOverlay, IsBusy) = (null, 0, false, default, false);
    }

    /// <summary>Runs a step of a pass and what it records. A pass that fails is logged, and the picture goes on without it.</summary>
    private void Guarded(RenderPass pass, Action<RenderPass, CommandBuffer, RenderContext> step)
    {
        try
        {
            // If the step throws, Execute is skipped and its half-recorded commands are never run.
            step(pass, _commands, _context);
            _context.Execute(_commands);
        }
        catch (Exception error)
        {
            EngineLog.Exception(error);
        }

        _commands.Clear();
    }
}
