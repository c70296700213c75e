using Kiln;
using Kiln.UI;

/// <summary>A reduced image: it holds a sprite and answers the layout, and leaves the shape to the classes below it.</summary>
[FixedName]
public class BaseImage : MaskableGraphic, ILayoutElement, IHitFilter
{
    [Saved] private Sprite? m_Sprite;
    [FixedName]
    private Sprite? m_OverrideSprite;

    public Sprite? sprite
    {
        get => m_Sprite;
        set => ChangeSprite(ref m_Sprite, value);
    }

    /// <summary>Drawn in place of <see cref="sprite"/> while set. Reading it gives whichever is drawn.</summary>
    public Sprite? overrideSprite
    {
        get => m_OverrideSprite.OrNull() ?? m_Sprite.OrNull();
        set => ChangeSprite(ref m_OverrideSprite, value);
    }

    public float pixelsPerUnit => PixelsPerUnitOf(m_Sprite);

    public override Texture MainTexture => overrideSprite?.Texture ?? Texture2D.White;

    public virtual float MinWidth => 0;

    public virtual float MinHeight => 0;

    public virtual float PreferredWidth => (overrideSprite?.Rect.Width ?? 0) / pixelsPerUnit;

    public virtual float PreferredHeight => (overrideSprite?.Rect.Height ?? 0) / pixelsPerUnit;

    public virtual float FlexibleWidth => -1;

    public virtual float FlexibleHeight => -1;

    public virtual int LayoutPriority => 0;

    public virtual bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera) => true;

    private void ChangeSprite(ref Sprite? storage, Sprite? value)
    {
        if (Change(ref storage, value))
            SetAllDirty();
    }
}
