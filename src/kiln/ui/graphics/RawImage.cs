/*
 * Draws one quad over the rectangle, with UvRect choosing the part of the texture that it shows.
 */
namespace Kiln.UI;

/// <summary>Draws a part of any texture over its rectangle.</summary>
public class RawImage : MaskableGraphic
{
    [Saved]
    public Texture? Texture
    {
        get;
        set
        {
            if (Change(ref field, value))
                SetMaterialDirty();
        }
    }

    [Saved] public Rect UvRect { get; set => ChangeVertices(ref field, value); } = new(0, 0, 1, 1);

    public override Texture MainTexture => Texture.OrNull() ?? Material.MainTexture.OrNull() ?? Texture2D.White;

    public override void SetNativeSize()
    {
        // Equal anchors make SizeDelta the whole size and not a difference from the parent's: a
        // 256 by 128 texture with a UvRect 0.5 wide and 1 high gives 128 by 128.
        RectTransform.AnchorMax = RectTransform.AnchorMin;
        RectTransform.SizeDelta = new Vector2(MainTexture.Width * UvRect.Width, MainTexture.Height * UvRect.Height);
    }

    protected override void OnPopulateMesh(VertexHelper mesh) =>
        mesh.AddQuad(
            RectTransform.Rect.Min, RectTransform.Rect.Max, Color, new Vector4(UvRect.XMin, UvRect.YMin, UvRect.XMax, UvRect.YMax));
}
