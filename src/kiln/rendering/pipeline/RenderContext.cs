/*
 * Carries the state of the camera being drawn and runs recorded commands against it.
 * CameraRenderer sets the camera and its surface; features enqueue passes, and passes fill command
 * buffers that Execute plays through the painter and the shader globals. Textures taken by
 * commands are kept by id until a command releases them or the renderer calls ReleaseTemporaries.
 * One context serves one camera after another, so its queue, passes and temporaries must be
 * emptied in between.
 */
namespace Kiln.Rendering;

/// <summary>What features and passes see of the camera that is being drawn.</summary>
public sealed class RenderContext
{
    private readonly Dictionary<int, RenderTexture> _temporaries = [];
    private readonly MaskStencil _masks;

    internal RenderContext(RenderModule module) => (Module, _masks) = (module, new MaskStencil(module.Painter));

    public Camera Camera { get; internal set; } = null!;

    /// <summary>The size and format of the camera's picture.</summary>
    public RenderTextureDescriptor TargetDescriptor => Color.CopyDescriptor;

    internal RenderModule Module { get; }
    internal DrawQueue Queue { get; } = new();
    internal List<RenderPass> Passes { get; } = [];

    /// <summary>Where the camera's picture lies at the moment.</summary>
    internal Surface Color { get; set; }

    public void EnqueuePass(RenderPass pass)
    {
        int index = Passes.Count;
        // Strictly greater, so equal events keep their order of enqueuing: a pass at 300 added to
        // 300 and 500 goes in at index 1.
        while (index > 0 && Passes[index - 1].Event > pass.Event)
            index--;

        Passes.Insert(index, pass);
    }

    /// <summary>Runs the commands now. The buffer keeps them.</summary>
    public void Execute(CommandBuffer commands)
    {
        foreach (ref readonly var command in commands.Commands)
            Run(command);
    }

    /// <summary>Draws what the camera sees in these queues and layers, with the passes of these names or else the usual ones.</summary>
    public void DrawRenderers(RenderQueueRange queues, int layerMask = ~0, string[]? passNames = null) =>
        DrawRenderers(queues, layerMask, passNames, leaveStill: false);

    /// <summary>The same, leaving out, when asked, the draws that the camera's still layer has put in already.</summary>
    internal void DrawRenderers(RenderQueueRange queues, int layerMask, string[]? passNames, bool leaveStill)
    {
        var painter = Module.Painter;
        for (int i = 0; i < Queue.Count; i++)
        {
            ref readonly var entry = ref Queue[i];
            // The layer's bit is shifted down to the lowest place: mask 5 lets layer 2 through (5
            // >> 2 is 1) and stops layer 1 (5 >> 1 is 2, whose lowest bit is 0).
            if (!queues.Contains(entry.Queue) || (layerMask >> entry.Layer & 1) == 0
                || (leaveStill && StillLayer.StillPassOf(entry) != null))
                continue;

            if (entry.Draw.MaskInteraction == SpriteMaskInteraction.None)
                painter.Draw(entry.Draw, passNames);
            else
                painter.Draw(entry.Draw with { Stencil = _masks.Prepare(Queue.Masks, entry.Rank, entry.Draw.MaskInteraction) }, passNames);
        }

        _masks.Erase();
    }

    internal void ReleaseTemporaries()
    {
        foreach (var texture in _temporaries.Values)
            Module.Temporaries.GiveBack(texture);

        // Without this the next camera would give the same textures back again.
        _temporaries.Clear();
    }

    /// <summary>
    /// A Blit or SetTarget whose destination has no surface matches no case, so it is silently
    /// passed over.
    /// </summary>
    private void Run(in Command command)
    {
        switch (command.Kind)
        {
            case CommandKind.SetVector:
                Module.Globals[command.Number] = command.Vector;
                break;
            case CommandKind.SetTexture:
                Module.Globals[command.Number] = PropertyValue.Of(TextureOf(command.Source));
                break;
            case CommandKind.SetKeyword:
                Module.Globals.SetKeyword(command.Number, command.Flag);
                break;
            case CommandKind.GetTemporary:
                // An earlier texture under this id must go back first, or the new entry would
                // replace the only reference held here for it.
                Release(command.Number);
                _temporaries[command.Number] = Module.Temporaries.Take(command.Descriptor, command.Filter);
                Module.Globals[command.Number] = PropertyValue.Of(_temporaries[command.Number]);
                break;
            case CommandKind.ReleaseTemporary:
                Release(command.Number);
                break;
            case CommandKind.Blit when SurfaceOf(command.Destination) is { } destination:
                // A source that is no live render texture is read as a plain texture; an id that
                // holds nothing reads as black.
                if (SurfaceOf(command.Source) is { } source)
                    Module.Painter.Blit(source, destination, command.Material, command.Number);
                else
                    Module.Painter.Blit(command.Source.Texture ?? Texture2D.Black, destination, command.Material, command.Number);
                break;
            case CommandKind.SetTarget when SurfaceOf(command.Destination) is { } target:
                Module.Painter.SetTarget(target);
                break;
            case CommandKind.Clear:
                Module.Painter.Clear((Color)command.Vector, command.Flag);
                break;
            case CommandKind.DrawMesh:
                Module.Painter.Draw(new DrawCall(command.Mesh!, command.Material) { Matrix = command.Matrix }, command.Number);
                break;
            case CommandKind.DrawRenderers:
                DrawRenderers(command.Queues, command.Number, command.PassNames);
                break;
        }
    }

    private void Release(int id)
    {
        // Removing the entry first means that a second release of an id finds nothing and does
        // nothing.
        if (_temporaries.Remove(id, out var texture))
            Module.Temporaries.GiveBack(texture);
    }

    /// <summary>
    /// Null for the camera's colour when it is drawn into a surface without a texture, and for an
    /// id that holds nothing.
    /// </summary>
    private Texture? TextureOf(RenderTarget target) => target == RenderTarget.CameraColor
        ? Color.Texture
        : target.Texture ?? _temporaries.GetValueOrDefault(target.TemporaryId);

    /// <summary>
    /// Null for an ordinary texture, which can be read but not drawn into.
    /// </summary>
    private Surface? SurfaceOf(RenderTarget target) => target == RenderTarget.CameraColor
        ? Color
        : TextureOf(target) is RenderTexture { IsDestroyed: false } texture ? new Surface(texture) : null;
}
