namespace Kiln.UI;

/// <summary>Draws a sprite over its rectangle: stretched, in nine slices, tiled, or filled up to an amount.</summary>
public partial class Image : MaskableGraphic, ILayoutElement, IHitFilter
{
    private Sprite? _overrideSprite;

    /// <summary>How the sprite covers the rectangle.</summary>
    public enum ImageType { Simple, Sliced, Tiled, Filled }

    /// <summary>Which way a filled image fills.</summary>
    public enum FillKind { Horizontal, Vertical, Radial90, Radial180, Radial360 }

    /// <summary>The values of <see cref="FillOrigin"/> for a horizontal fill.</summary>
    public enum OriginHorizontal { Left, Right }

    /// <summary>The values of <see cref="FillOrigin"/> for a vertical fill.</summary>
    public enum OriginVertical { Bottom, Top }

    /// <summary>The corner that a quarter turn is made about.</summary>
    public enum Origin90 { BottomLeft, TopLeft, TopRight, BottomRight }

    /// <summary>The edge about whose middle a half turn is made.</summary>
    public enum Origin180 { Bottom, Left, Top, Right }

    /// <summary>The edge at which a whole turn begins.</summary>
    public enum Origin360 { Bottom, Right, Top, Left }

    [Saved] public Sprite? Sprite { get; set => ChangeSprite(ref field, value); }

    /// <summary>Drawn in place of <see cref="Sprite"/> while set. Reading it gives whichever is drawn.</summary>
    public Sprite? OverrideSprite
    {
        get => _overrideSprite.OrNull() ?? Sprite.OrNull();
        set => ChangeSprite(ref _overrideSprite, value);
    }

    [Saved] public ImageType Type { get; set => ChangeVertices(ref field, value); }
    [Saved] public bool PreserveAspect { get; set => ChangeVertices(ref field, value); }
    [Saved] public bool FillCenter { get; set => ChangeVertices(ref field, value); } = true;
    [Saved] public FillKind FillMethod { get; set => ChangeVertices(ref field, value); } = FillKind.Radial360;
    [Saved] public float FillAmount { get; set => ChangeVertices(ref field, Maths.Clamp01(value)); } = 1;
    [Saved] public bool FillClockwise { get; set => ChangeVertices(ref field, value); } = true;
    [Saved] public int FillOrigin { get; set => ChangeVertices(ref field, value); }

    /// <summary>Above 1, borders and tiles are drawn smaller.</summary>
    [Saved] public float PixelsPerUnitMultiplier { get; set => ChangeVertices(ref field, MathF.Max(value, 0.01f)); } = 1;

    /// <summary>Pixels of the sprite to a unit of the canvas.</summary>
    public float PixelsPerUnit => PixelsPerUnitOf(OverrideSprite);

    public bool HasBorder => OverrideSprite is { } sprite && sprite.Border != Vector4.Zero;

    public override Texture MainTexture => OverrideSprite?.Texture ?? Material.MainTexture.OrNull() ?? Texture2D.White;

    public virtual float MinWidth => 0;

    public virtual float MinHeight => 0;

    public virtual float PreferredWidth => PreferredSize.x;

    public virtual float PreferredHeight => PreferredSize.y;

    public virtual float FlexibleWidth => -1;

    public virtual float FlexibleHeight => -1;

    public virtual int LayoutPriority => 0;

    private Vector2 PreferredSize => OverrideSprite switch
    {
        null => Vector2.Zero,
        { Border: var border } when Type is ImageType.Sliced or ImageType.Tiled =>
            new Vector2(border.x + border.z, border.y + border.w) / PixelsPerUnit,
        var sprite => sprite.Rect.Size / PixelsPerUnit,
    };

    public virtual bool IsRaycastLocationValid(Vector2 screenPoint, Camera? camera) => true;

    public override void SetNativeSize()
    {
        if (OverrideSprite is not { } sprite)
            return;

        RectTransform.AnchorMax = RectTransform.AnchorMin;
        RectTransform.SizeDelta = sprite.Rect.Size / PixelsPerUnit;
    }

    protected override void OnPopulateMesh(VertexHelper mesh)
    {
        mesh.Clear();
        var sprite = OverrideSprite;
        var uv = sprite?.OuterUv ?? new Vector4(0, 0, 1, 1);
        if (Type == ImageType.Filled)
            AddFilled(mesh, DrawnRect(sprite), uv);
        else if (sprite is not null && (Type == ImageType.Tiled || (Type == ImageType.Sliced && HasBorder)))
            AddSlices(mesh, sprite);
        else
            mesh.AddQuad(DrawnRect(sprite).Min, DrawnRect(sprite).Max, Color, uv);
    }

    private void ChangeSprite(ref Sprite? storage, Sprite? value)
    {
        if (Change(ref storage, value))
            SetAllDirty();
    }

    private Rect DrawnRect(Sprite? sprite)
    {
        var rect = RectTransform.Rect;
        if (!PreserveAspect || sprite is not { Rect: { Width: > 0, Height: > 0 } picture })
            return rect;

        var size = picture.Size * MathF.Min(rect.Width / picture.Width, rect.Height / picture.Height);
        return new Rect(rect.Min + Vector2.Scale(rect.Size - size, RectTransform.Pivot), size);
    }
}
