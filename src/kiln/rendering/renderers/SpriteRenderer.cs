/*
 * Submits a sprite with either its own mesh or, when sliced or tiled, a grid mesh built here to
 * fill Size. The Mesh property makes that choice for both Submit and MeasureBounds, so either may
 * trigger a build. SizedMesh crosses the lines that Cut returns for each axis, and keeps the
 * result until its key changes. Flipping happens in Placement and needs no new mesh.
 */
using Kiln.Rendering;

namespace Kiln;

/// <summary>Draws a sprite in its object's xy plane.</summary>
public sealed class SpriteRenderer : Renderer
{
    private const int MaxTilesPerSide = 128;

    [Saved] private Vector2? _size;
    private Mesh? _sizedMesh;
    /// <summary>
    /// Holds the sprite's mesh rather than the sprite: moving into an atlas drops that mesh, so the
    /// key changes and the grid gets new texture coordinates.
    /// </summary>
    private (Mesh? SpriteMesh, Vector2 Size, SpriteDrawMode Mode) _sizedFor;

    [Saved] public Sprite? Sprite { get; set => Change(ref field, value); }
    [Saved] public Color Color { get; set; } = Color.White;
    [Saved] public bool FlipX { get; set => Change(ref field, value); }
    [Saved] public bool FlipY { get; set => Change(ref field, value); }
    [Saved] public SpriteDrawMode DrawMode { get; set => Change(ref field, value); }
    [Saved] public SpriteMaskInteraction MaskInteraction { get; set; }

    /// <summary>The size at which a sliced or tiled sprite is drawn; the sprite's own until it is set.</summary>
    public Vector2 Size
    {
        get => _size ?? (Vector2)(Sprite?.Bounds.Size ?? Vector3.One);
        set => Change(ref _size, value);
    }

    private protected override string DefaultShader => BuiltInShaders.Sprite;

    /// <summary>
    /// The flip is applied before the object's matrix, so it mirrors about the pivot, which is the
    /// mesh's origin.
    /// </summary>
    private Matrix4x4 Placement => FlipX || FlipY
        ? Transform.LocalToWorldMatrix * Matrix4x4.Scale(new Vector3(FlipX ? -1 : 1, FlipY ? -1 : 1, 1))
        : Transform.LocalToWorldMatrix;

    private Mesh? Mesh => Sprite.IsMissing() ? null : DrawMode == SpriteDrawMode.Simple ? Sprite.Mesh : SizedMesh(Sprite);

    internal override void Submit(DrawQueue queue, Camera camera)
    {
        if (Mesh is { } mesh)
            queue.Add(NewDraw(mesh, Placement) with { Texture = Sprite!.Texture, Color = Color, MaskInteraction = MaskInteraction });
    }

    protected override void OnDestroy() => DestroyImmediate(_sizedMesh);

    private protected override Bounds MeasureBounds() => Placement.MultiplyBounds(Mesh?.Bounds ?? default);

    private Mesh SizedMesh(Sprite sprite)
    {
        if (_sizedMesh != null && _sizedFor == (sprite.Mesh, Size, DrawMode))
            return _sizedMesh;

        _sizedFor = (sprite.Mesh, Size, DrawMode);
        // The pivot's fraction of the rectangle, scaled to Size: a pivot at pixel 50 of 100 with a
        // width of 4 starts the grid at -2.
        var origin = -sprite.Pivot / sprite.Rect.Size * Size;
        var columns = Cut(sprite, axis: 0);
        var rows = Cut(sprite, axis: 1);
        var builder = MeshBuilder.Begin();
        foreach (var row in rows)
        {
            foreach (var column in columns)
            {
                var uv = sprite.UvAt(new Vector2(column.Pixel, row.Pixel));
                builder.Add(new MeshVertex(origin + new Vector2(column.At, row.At), Color.White, uv));
            }
        }

        builder.JoinGrid(columns.Count, rows.Count);
        return builder.WriteTo(_sizedMesh ??= new Mesh());
    }

    /// <summary>The grid lines along one axis. Borders keep their size while they fit; where a tile ends two lines coincide.</summary>
    private List<(float At, float Pixel)> Cut(Sprite sprite, int axis)
    {
        var (length, pixels, low, high) = (Size[axis], sprite.Rect.Size[axis], sprite.Border[axis], sprite.Border[axis + 2]);
        // World units per border pixel. At 100 pixels per unit, borders of 20 and 20 need 0.4; a
        // length of 0.2 halves the unit to 0.005, leaving no middle.
        float unit = Math.Min(1 / sprite.PixelsPerUnit, low + high > 0 ? Math.Abs(length) / (low + high) : float.MaxValue);
        var (at, end, tile) = (low * unit, length - high * unit, (pixels - low - high) * unit);
        List<(float, float)> lines = [(0, 0), (at, low)];
        // A middle that would take 128 tiles or more is stretched as one piece instead, which
        // bounds the vertex count.
        bool tiles = DrawMode == SpriteDrawMode.Tiled && tile > 0 && end - at < tile * MaxTilesPerSide;
        // With 100 pixels at 100 per unit, borders of 20 and length 2, tiles end at 0.8 and 1.4.
        // The remaining 0.4 shows 40 pixels, so its last line samples pixel 60.
        while (tiles && at + tile < end)
        {
            at += tile;
            lines.AddRange((at, pixels - high), (at, low));
        }

        lines.AddRange((end, tiles ? low + (end - at) / unit : pixels - high), (end, pixels - high), (length, pixels));
        return lines;
    }
}

/// <summary>How a sprite fills <see cref="SpriteRenderer.Size"/>; a simple one ignores it.</summary>
public enum SpriteDrawMode
{
    Simple,
    Sliced,
    Tiled,
}

/// <summary>What sprite masks do to a sprite.</summary>
public enum SpriteMaskInteraction
{
    None,
    VisibleInsideMask,
    VisibleOutsideMask,
}
