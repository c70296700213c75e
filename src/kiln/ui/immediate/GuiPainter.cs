/*
 * Turns filled rectangles and text into textured quads, gathered in one VertexHelper and drawn as
 * runs of a single mesh. Begin must open the frame, the Fill and Write calls follow, and End hands
 * the geometry to the mesh. Both kinds of call end in the private AddQuad, which cuts the quad to
 * Clip, turns y round and extends the last draw call or starts another. Quads keep the order of
 * the calls, so backgrounds must be filled before their text is written.
 */
using System.Runtime.InteropServices;
using Kiln.Rendering;
using Kiln.UI;

namespace Kiln;

/// <summary>Gathers a frame's immediate controls into one mesh, drawn over all else. Rectangles count from the top left.</summary>
internal sealed class GuiPainter
{
    private readonly VertexHelper _quads = new();
    private readonly Mesh _mesh = new();
    private readonly DrawGroup _group = new() { IsOverlay = true, SortingOrder = short.MaxValue };
    private readonly TextGenerator _generator = new();

    /// <summary>
    /// Begin resets this to the whole screen. Whoever narrows it for a control has to put the old
    /// value back.
    /// </summary>
    public Rect Clip { get; set; }

    public void Begin()
    {
        _quads.Clear();
        _group.Draws.Clear();
        Clip = new Rect(0, 0, Screen.Width, Screen.Height);
    }

    public void End()
    {
        // A frame without quads hides the group and leaves the mesh as it was.
        _group.IsShown = _group.Draws.Count > 0;
        if (_group.IsShown)
            _mesh.SetGeometry(CollectionsMarshal.AsSpan(_quads.Vertices), CollectionsMarshal.AsSpan(_quads.Indices));
    }

    public void Fill(Rect rect, Color color) => AddQuad(rect, color, default, Texture2D.White);

    /// <summary>
    /// Fills a rectangle with rounded corners: nine pieces of the built-in disc, whose quarters make the corners and whose middle,
    /// stretched, the edges and the inside.
    /// </summary>
    public void Fill(Rect rect, Color color, float cornerRadius)
    {
        // At most half the shorter side, so that the cuts below stay in order: 40 by 10 with a
        // radius of 8 gives 5, and the middle row, then 0 high, is dropped by AddQuad.
        var radius = Math.Min(cornerRadius, Math.Min(rect.Width, rect.Height) / 2);
        if (radius <= 0)
        {
            Fill(rect, color);
            return;
        }

        var disc = BuiltInAssets.Current.Texture("disc")!;
        ReadOnlySpan<float> xs = [rect.XMin, rect.XMin + radius, rect.XMax - radius, rect.XMax];
        ReadOnlySpan<float> ys = [rect.YMin, rect.YMin + radius, rect.YMax - radius, rect.YMax];
        ReadOnlySpan<float> uvs = [0, 0.5f, 0.5f, 1];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var piece = Rect.MinMaxRect(xs[column], ys[row], xs[column + 1], ys[row + 1]);
                var uv = Rect.MinMaxRect(uvs[column], uvs[row], uvs[column + 1], uvs[row + 1]);
                AddQuad(piece, color, uv, disc);
            }
        }
    }

    /// <summary>The size of a text that wraps at a width.</summary>
    public Vector2 Measure(string text, GuiStyle style, float width)
    {
        var settings = SettingsFor(new Rect(0, 0, width, 0), style);
        return new Vector2(_generator.GetPreferredWidth(text, settings), _generator.GetPreferredHeight(text, settings));
    }

    /// <summary>The generator's x is the screen's; its y is the negative of the rectangles'.</summary>
    public TextGenerator LayOut(Rect rect, string text, GuiStyle style, TextAnchor anchor, bool wraps)
    {
        var overflow = wraps ? HorizontalWrapMode.Wrap : HorizontalWrapMode.Overflow;
        // The result is the one shared generator, so it must be read before the next LayOut or
        // Write fills it again.
        _generator.Populate(text, SettingsFor(rect, style) with { Anchor = anchor, HorizontalOverflow = overflow });
        return _generator;
    }

    public void Write(Rect rect, string text, GuiStyle style, TextAnchor anchor, bool wraps = false)
    {
        if (!rect.Overlaps(Clip))
            return;

        // Each glyph is four vertices, of which two opposite corners are enough for an upright
        // box.
        for (var quad = LayOut(rect, text, style, anchor, wraps).Vertices; !quad.IsEmpty; quad = quad[4..])
        {
            var (topLeft, bottomRight) = (quad[0], quad[2]);
            var box = Rect.MinMaxRect(topLeft.Position.x, -topLeft.Position.y, bottomRight.Position.x, -bottomRight.Position.y);
            AddQuad(box, topLeft.Color, new Rect(topLeft.Uv0, bottomRight.Uv0 - topLeft.Uv0), Font.Default.Texture);
        }
    }

    /// <summary>
    /// The box is mirrored in y: a rectangle from 10 to 30 becomes one from -30 to -10.
    /// </summary>
    private static TextSettings SettingsFor(Rect rect, GuiStyle style) => new()
    {
        Box = new Rect(rect.x, -rect.YMax, rect.Width, rect.Height),
        FontSize = style.FontSize,
        Style = style.FontStyle,
        Color = style.TextColor,
        VerticalOverflow = VerticalWrapMode.Overflow,
    };

    private void AddQuad(Rect rect, Color32 color, Rect uv, Texture texture)
    {
        var shown = Rect.Intersect(rect, Clip);
        // Drops what lies outside the clip and what is fully transparent, such as the mark of a
        // toggle that is off.
        if (shown.Width <= 0 || shown.Height <= 0 || color.a == 0)
            return;

        // A draw call has one texture, so a fill, a text and another fill make three. The new
        // range is empty until the end of this method.
        if (_group.Draws is not [.., var last] || last.Texture != texture)
            _group.Draws.Add(new DrawCall(_mesh, Graphic.DefaultGraphicMaterial) { Texture = texture, Range = new(_quads.IndexCount, 0) });

        // The texture is cut in the same proportion as the rectangle: with 0 to 100 shown from 25
        // on, coordinates from 0 to 1 start at 0.25.
        var topLeft = uv.Position + Vector2.Scale(uv.Size, Rect.PointToNormalized(rect, shown.Min));
        var bottomRight = uv.Position + Vector2.Scale(uv.Size, Rect.PointToNormalized(rect, shown.Max));
        // The mesh counts y from the bottom: on a screen 600 high, 10 to 30 becomes 570 to 590.
        _quads.AddQuad(
            new Vector2(shown.XMin, Screen.Height - shown.YMax), new Vector2(shown.XMax, Screen.Height - shown.YMin), color,
            new Vector4(topLeft.x, bottomRight.y, bottomRight.x, topLeft.y));

        // Taken by reference so that the list's own entry grows, and only after the quad has added
        // its six indices.
        ref var range = ref CollectionsMarshal.AsSpan(_group.Draws)[^1].Range;
        range = range with { IndexCount = _quads.IndexCount - range.FirstIndex };
    }
}
