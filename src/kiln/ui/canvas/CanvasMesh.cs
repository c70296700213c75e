using System.Runtime.InteropServices;
using Kiln.Rendering;

namespace Kiln.UI;

/// <summary>Merges a canvas's graphics into one mesh, drawn in as few calls as their overlaps allow.</summary>
internal sealed partial class CanvasMesh
{
    private const string MaskShader = "Hidden/UI Mask";
    private const byte StencilBits = 0x7F;

    // How many calls back a graphic looks for one that it can join.
    private const int LookBack = 8;

    private readonly Mesh _mesh = new() { Name = "Canvas" };
    private readonly List<Run> _runs = [];
    private readonly List<(PlacedGeometry Geometry, int Run)> _members = [];

    // The pictures that the opaque rectangles were found on, as their pixels were then.
    private readonly List<(Texture2D Picture, int Version)> _coverPictures = [];

    public void Release() => EngineObject.DestroyImmediate(_mesh);

    /// <summary>Also gives the rectangles that the canvas covers with opaque colour, in the units of its plane.</summary>
    public void Assemble(ReadOnlySpan<CanvasItem> items, CanvasPlane plane, List<DrawCall> draws, List<RectInt> opaque)
    {
        _runs.Clear();
        _members.Clear();
        opaque.Clear();
        _coverPictures.Clear();
        // A turned canvas's rectangles are not the screen's, and a panel on it is rarely worth finding them for.
        var findsCover = plane.IsSquareToScreen;
        var (clip, clipExtent) = (default(RectMask2D), Extent.Everything);
        foreach (ref readonly var item in items)
        {
            if (item.Clip != clip)
                (clip, clipExtent) = (item.Clip, item.Clip?.ExtentOn(plane) ?? Extent.Everything);

            var geometry = item.Graphic.Place(plane, item.Alpha);
            var visible = geometry.Extent.Within(clipExtent);
            var isSeen = item.Role == CanvasRole.Picture ? geometry.IsVisible : item.Role != CanvasRole.HiddenMask;
            item.Graphic.IsCulled = clip is not null && visible.IsEmpty;
            if (!isSeen || visible.IsEmpty)
                continue;

            var state = StateOf(item);
            _members.Add((geometry, Join(state, visible, geometry.Indices.Count)));
            if (findsCover && item.Role == CanvasRole.Picture && item.StencilDepth == 0)
            {
                int found = opaque.Count;
                OpaqueCover.Find(geometry, state.Material, state.Texture, plane, clipExtent, opaque);
                if (opaque.Count > found && state.Texture is Texture2D picture
                    && (_coverPictures.Count == 0 || !ReferenceEquals(_coverPictures[^1].Picture, picture)))
                    _coverPictures.Add((picture, picture.Version));
            }
        }

        OpaqueCover.Simplify(opaque);
        if (!TryRewriteChanged())
            WriteMesh();

        draws.Clear();
        foreach (ref readonly var run in CollectionsMarshal.AsSpan(_runs))
            draws.Add(DrawOf(run));
    }

    /// <summary>Whether a picture that opaque rectangles were found on has had its pixels changed since, by a script drawing on it.</summary>
    public bool CoverIsStale()
    {
        foreach (var (picture, version) in CollectionsMarshal.AsSpan(_coverPictures))
        {
            if (picture.Version != version)
                return true;
        }

        return false;
    }

    /// <summary>Done each frame, since a camera can move while the canvas stays as it is.</summary>
    public void PlaceScissors(List<DrawCall> draws, Camera? camera)
    {
        for (var i = 0; i < _runs.Count; i++)
        {
            if (_runs[i].State.Clip is { } clip)
                CollectionsMarshal.AsSpan(draws)[i].Scissor = clip.PixelsFor(camera);
        }
    }

    private static DrawState StateOf(in CanvasItem item)
    {
        var graphic = item.Graphic;
        var material = item.Role == CanvasRole.Picture ? graphic.DrawnMaterial : BuiltInShaders.DefaultMaterial(MaskShader);
        return new DrawState(material, graphic.DrawnTexture, item.Role, item.StencilDepth, item.Clip);
    }

    private int Join(in DrawState state, Extent extent, int indexCount)
    {
        var runs = CollectionsMarshal.AsSpan(_runs);
        for (var i = runs.Length - 1; i >= 0 && i >= runs.Length - LookBack; i--)
        {
            if (runs[i].State == state && state.Role == CanvasRole.Picture)
            {
                runs[i].Extent = runs[i].Extent.With(extent);
                runs[i].IndexCount += indexCount;
                return i;
            }

            if (!runs[i].Extent.Within(extent).IsEmpty)
                break;
        }

        _runs.Add(new Run { State = state, Extent = extent, IndexCount = indexCount });
        return _runs.Count - 1;
    }

    private DrawCall DrawOf(in Run run)
    {
        var state = run.State;
        var change = state.Role switch
        {
            CanvasRole.MaskOpening => StencilOp.Increment,
            CanvasRole.MaskClosing => StencilOp.Decrement,
            _ => StencilOp.Keep,
        };

        var usesStencil = state.StencilDepth > 0 || change != StencilOp.Keep;
        return new DrawCall(_mesh, state.Material)
        {
            Range = new SubMesh(run.End - run.IndexCount, run.IndexCount),
            Texture = state.Texture,
            Stencil =
                usesStencil ? new StencilState((byte)state.StencilDepth, CompareFunction.Equal, change, StencilBits, StencilBits) : null,
        };
    }

    private readonly record struct DrawState(Material? Material, Texture? Texture, CanvasRole Role, int StencilDepth, RectMask2D? Clip)
    {
        // Engine objects are equal only to themselves, and so compared here without a call for each.
        public bool Equals(DrawState other) =>
            ReferenceEquals(Material, other.Material) && ReferenceEquals(Texture, other.Texture) && Role == other.Role
            && StencilDepth == other.StencilDepth && ReferenceEquals(Clip, other.Clip);

        public override int GetHashCode() => HashCode.Combine(Material, Texture, Role, StencilDepth, Clip);
    }

    private struct Run
    {
        public DrawState State;
        public Extent Extent;
        public int IndexCount;
        public int End;
    }
}
