/*
 * Lays out text in screen pixels: GetGenerationSettings adds the size, anchor and best-fit values
 * to the base's settings, and the base divides the generated quads by PixelsPerUnit, the canvas
 * scale. The size setters go through ChangeShape, which also dirties the layout; the alignment
 * setters use ChangeVertices. PlacementMatrix then shifts the finished text onto the pixel grid.
 */
namespace Kiln.UI;

/// <summary>Text on a canvas. Its glyphs are drawn at the size that they have on the screen, and sit on its pixels.</summary>
public class Text : TextBase
{
    [Saved] public int FontSize { get; set => ChangeShape(ref field, value); } = 14;
    [Saved] public TextAnchor Alignment { get; set => ChangeVertices(ref field, value); }
    [Saved] public bool AlignByGeometry { get; set => ChangeVertices(ref field, value); }
    [Saved] public bool ResizeTextForBestFit { get; set => ChangeShape(ref field, value); }
    [Saved] public int ResizeTextMinSize { get; set => ChangeShape(ref field, value); } = 10;
    [Saved] public int ResizeTextMaxSize { get; set => ChangeShape(ref field, value); } = 40;

    public override Texture MainTexture => Font.Texture;

    public override float PixelsPerUnit => Canvas?.ScaleFactor ?? 1;

    private protected override Matrix4x4 PlacementMatrix
    {
        get
        {
            if (Canvas?.RootCanvas is not { RenderMode: not RenderMode.WorldSpace } root)
                return Transform.WorldMatrix;

            // At scale 2 on a root 200 pixels wide, a local x of 10.2 gives pixel 120.4, so
            // toGrid.x is -0.4 / 2 = -0.2 units.
            var pixel = (Vector2)root.Transform.InverseTransformPoint(Transform.Position) * root.ScaleFactor + root.PixelRect.Size / 2;
            var toGrid = (new Vector2(MathF.Round(pixel.x), MathF.Round(pixel.y)) - pixel) / root.ScaleFactor;
            return Matrix4x4.Translate(root.Transform.TransformVector(toGrid)) * Transform.WorldMatrix;
        }
    }

    public override TextSettings GetGenerationSettings() => base.GetGenerationSettings() with
    {
        FontSize = FontSize,
        Anchor = Alignment,
        AlignByGeometry = AlignByGeometry,
        BestFit = ResizeTextForBestFit,
        MinSize = ResizeTextMinSize,
        MaxSize = ResizeTextMaxSize,
    };

    protected override void OnParentChanged()
    {
        base.OnParentChanged();
        // A new parent can bring another canvas, whose scale the built quads do not match.
        SetVerticesDirty();
    }
}
