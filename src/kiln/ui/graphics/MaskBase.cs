namespace Kiln.UI;

/// <summary>Confines the graphics below it, and pointer hits on them, to its rectangle or to a part of it.</summary>
public abstract class MaskBase : UIBehaviour, IHitFilter
{
    private protected MaskBase()
    {
    }

    public virtual bool IsRaycastLocationValid(Vector2 screenPoint, Camera? camera) =>
        RectTransformUtility.RectangleContainsScreenPoint(RectTransform, screenPoint, camera);

    protected override void OnEnable() => Canvas.InvalidateOrderAbove(this);

    protected override void OnDisable() => Canvas.InvalidateOrderAbove(this);
}
