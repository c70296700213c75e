namespace Kiln.Rendering;

/// <summary>
/// Keeps the picture of a camera's opaque draws whose shader has a <see cref="PassNames.Still"/> pass, colour, depth and stencil, in a
/// layer of the target's size, while the view, those draws and every value that their programs read, the time aside, are what
/// they were. The first frame that finds them as they were in the frame before draws them first and keeps a copy; the frames after
/// copy it into the target in place of those draws, which the rest of the view is then drawn over as before, and draw only their
/// still pass again: the first of them over all of the draws, marking in the stencil the pixels that it keeps and taking that copy
/// again, and the next ones over those pixels alone. While anything changes, the queue draws them as usual.
/// </summary>
internal sealed class StillLayer(RenderModule module)
{
    /// <summary>
    /// The stencil bit of the pixels that move, in the kept copy only: it is cleared in the target once the still pass is drawn, so
    /// that what is drawn after finds the stencil as the queue would have left it.
    /// </summary>
    public const byte MovingBit = 0x20;

    private const int DepthBits = 24;
    private static readonly int TimeId = ShaderIds.Of("_Time");
    private static readonly StencilState Marking = new(MovingBit, CompareFunction.Always, StencilOp.Replace, WriteMask: MovingBit);
    private static readonly StencilState OverMarked = new(MovingBit, CompareFunction.Equal, ReadMask: MovingBit, WriteMask: 0);

    private readonly List<int> _kept = [];
    private readonly DrawnFrom _sources = new();
    private RenderTexture? _layer;
    private Camera? _owner;
    private bool _isKept;
    private bool _isMarked;

    /// <summary>The still pass of a draw that the layer keeps, or null.</summary>
    public static ShaderPass? StillPassOf(in DrawQueue.Entry entry)
    {
        if (entry.Queue > RenderQueues.LastOpaque || entry.Draw.MaskInteraction != SpriteMaskInteraction.None
            || !Painter.IsUsable(entry.Draw.Material!))
            return null;

        foreach (var pass in entry.Draw.Material!.Shader!.Source.Passes)
        {
            if (pass.Name == PassNames.Still)
                return pass;
        }

        return null;
    }

    /// <summary>
    /// Puts the kept draws' picture into the target, before anything else is drawn. False when there is nothing to keep, when the
    /// target cannot take a copy of its depth and stencil (it has many samples, or is a screen unlike the textures) or when
    /// anything that the picture shows differs from the frame before: the queue then draws them.
    /// </summary>
    public bool Draw(RenderContext context)
    {
        var (camera, target) = (context.Camera, context.Color);
        bool copies = target.Texture != null ? !target.IsMultisampled : module.Device.CopiesScreenDepth;
        // Cameras take turns with the one layer; one that keeps nothing gives it back only if it is its own.
        if (!CameraRenderer.ClearsColor(camera) || !copies || RunsPassesBefore(context) || !Collect(context))
        {
            if (camera == _owner || _owner is { IsDestroyed: true })
                Forget();

            return false;
        }

        // While anything changes the draws are left to the queue, as though there were no layer: a moving view costs no copy.
        var painter = module.Painter;
        if (!_sources.IsSame)
        {
            _sources.Keep();
            (_owner, _isKept, _isMarked) = (camera, false, false);
            return false;
        }

        if (!_isKept || _layer is not { IsCreated: true, IsDestroyed: false })
        {
            // Drawn into the target itself and then copied, since a picture drawn into a texture is rasterised the other way up
            // and would differ from the target's by a level here and there.
            foreach (int position in _kept)
                painter.Draw(context.Queue[position].Draw);

            KeepCopy(context);
            (_isKept, _isMarked) = (true, false);
        }
        else if (!_isMarked)
        {
            painter.CopyWhole(new Surface(_layer), target);
            DrawStillPasses(context, Marking);
            KeepCopy(context);
            ClearMarks();
            _isMarked = true;
        }
        else
        {
            painter.CopyWhole(new Surface(_layer), target);
            DrawStillPasses(context, OverMarked);
            ClearMarks();
        }

        return true;
    }

    /// <summary>Gives back the layer, which the next kept draws are drawn into afresh.</summary>
    public void Forget()
    {
        module.Temporaries.GiveBack(_layer);
        (_layer, _owner, _isKept) = (null, null, false);
        _sources.Forget();
    }

    // Finds the kept draws and everything that their picture depends on. False when there are none, or when one of them cannot be
    // told apart from one frame to the next.
    private bool Collect(RenderContext context)
    {
        var (queue, painter) = (context.Queue, module.Painter);
        _kept.Clear();
        // The camera's own target rather than the picture in between, which may be another borrowed texture each frame.
        var target = context.Color with { Texture = context.Camera.TargetTexture.Exists() ? context.Camera.TargetTexture : null };
        _sources.Begin(context.Camera.CullingMatrix, target, context.TargetDescriptor);
        _sources.AddOwner(context.Camera, context.Camera.BackgroundColor, 0);

        // What the overlay's panels hid when the picture was kept is missing from it.
        if (painter.HiddenUnderOverlay.IsSet)
        {
            foreach (var rect in module.CoveredByOverlay)
                _sources.AddOwner(module, new Color(rect.x, rect.y, rect.Width, rect.Height), 0);
        }
        for (int i = 0; i < queue.Count; i++)
        {
            ref readonly var entry = ref queue[i];
            if (StillPassOf(entry) is null)
                continue;

            _kept.Add(i);
            _sources.AddDraw(entry.Draw.Material, entry.Draw);
            foreach (var pass in entry.Draw.Material!.Shader!.Source.Passes)
            {
                if (!pass.IsForward)
                    continue;

                if (painter.ProgramOf(entry.Draw, pass) is not { } program)
                    return false;

                _sources.AddOwner(program, default, 0);
                program.AddInputs(_sources, entry.Draw, entry.Draw.Material, module.Globals, leftOut: TimeId);
                _sources.AddState(pass.State.For(entry.Draw.Material));
            }
        }

        return _kept.Count > 0 && _sources.IsComparable;
    }

    private void KeepCopy(RenderContext context)
    {
        var descriptor = context.TargetDescriptor with { DepthBits = DepthBits };
        if (_layer is { } old && (old.IsDestroyed || old.Descriptor != descriptor.Clamped()))
        {
            module.Temporaries.GiveBack(old);
            _layer = null;
        }

        _layer ??= module.Temporaries.Take(descriptor, FilterMode.Point);
        _owner = context.Camera;
        module.Painter.CopyWhole(context.Color, new Surface(_layer));
        module.Painter.SetTarget(context.Color);
    }

    // The layer goes in before any pass, so a pass meant to come before the opaque draws would come after the ones that it holds.
    private static bool RunsPassesBefore(RenderContext context) =>
        context.Passes.Exists(static pass => pass.Event < RenderPassEvent.AfterRenderingOpaques);

    private void DrawStillPasses(RenderContext context, StencilState stencil)
    {
        foreach (int position in _kept)
        {
            ref readonly var entry = ref context.Queue[position];
            module.Painter.Draw(entry.Draw with { Stencil = stencil }, StillPassOf(entry)!);
        }
    }

    private void ClearMarks() => module.Painter.ClearStencil(MovingBit);
}
