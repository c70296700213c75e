namespace Kiln.UI;

/// <summary>The base of components whose coming, going, moving or resizing calls for a new layout.</summary>
public abstract class LayoutBehaviour : UIBehaviour
{
    protected void SetDirty() => LayoutRebuilder.MarkLayoutForRebuild(RectTransform);

    protected override void OnEnable() => SetDirty();

    protected override void OnDisable() => SetDirty();

    protected override void OnParentChanged() => SetDirty();

    protected override void OnRectSizeChanged() => SetDirty();
}
