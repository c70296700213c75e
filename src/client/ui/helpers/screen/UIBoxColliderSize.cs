using Kiln;

/// <summary>Fits a box collider to a rectangle, once each time that <see cref="isUpdateSize"/> is set.</summary>
[FixedName]
public sealed class UIBoxColliderSize : Behaviour
{
    public RectTransform? rectTransform;
    public BoxCollider2D? boxCollider2D;
    public bool isUpdateSize = true;

    protected override void OnLateFrame()
    {
        if (!isUpdateSize || rectTransform.IsMissing() || boxCollider2D.IsMissing())
            return;

        (boxCollider2D.Offset, boxCollider2D.Size) = (rectTransform.Rect.Center, rectTransform.Rect.Size);
        isUpdateSize = false;
    }
}
