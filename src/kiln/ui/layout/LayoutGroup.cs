namespace Kiln.UI;

/// <summary>The base of components that arrange their object's children. Places are measured from the top left. Axis 0 is x.</summary>
public abstract class LayoutGroup : LayoutBehaviour, ILayoutElement, ILayoutGroup
{
    private Vector2 _totalMin = Vector2.Zero;
    private Vector2 _totalPreferred = Vector2.Zero;
    private Vector2 _totalFlexible = Vector2.Zero;

    [Saved] public RectOffset Padding { get; set => ChangeLayout(ref field, value); } = new();
    [Saved] public TextAnchor ChildAlignment { get; set => ChangeLayout(ref field, value); }

    public virtual float MinWidth => _totalMin.x;

    public virtual float PreferredWidth => _totalPreferred.x;

    public virtual float FlexibleWidth => _totalFlexible.x;

    public virtual float MinHeight => _totalMin.y;

    public virtual float PreferredHeight => _totalPreferred.y;

    public virtual float FlexibleHeight => _totalFlexible.y;

    public virtual int LayoutPriority => 0;

    /// <summary>The active children that do not ignore the layout, as of the last horizontal calculation.</summary>
    protected List<RectTransform> RectChildren { get; } = [];

    public virtual void CalculateLayoutInputHorizontal()
    {
        RectChildren.Clear();
        foreach (var child in Transform.Children)
        {
            if (child is RectTransform { SceneObject.ActiveInHierarchy: true } rect && !IgnoresLayout(rect))
                RectChildren.Add(rect);
        }
    }

    public abstract void CalculateLayoutInputVertical();

    public abstract void SetLayoutHorizontal();

    public abstract void SetLayoutVertical();

    protected float GetTotalMinSize(int axis) => _totalMin[axis];

    protected float GetTotalPreferredSize(int axis) => _totalPreferred[axis];

    protected float GetTotalFlexibleSize(int axis) => _totalFlexible[axis];

    protected void SetLayoutInputForAxis(float min, float preferred, float flexible, int axis) =>
        (_totalMin[axis], _totalPreferred[axis], _totalFlexible[axis]) = (min, preferred, flexible);

    /// <summary>0 at the left or top, 1 at the right or bottom.</summary>
    protected float GetAlignmentOnAxis(int axis) => (axis == 0 ? (int)ChildAlignment % 3 : (int)ChildAlignment / 3) * 0.5f;

    protected float GetPadding(int axis) => axis == 0 ? Padding.Horizontal : Padding.Vertical;

    /// <summary>Where content of a size begins, given the padding and the alignment.</summary>
    protected virtual float GetStartOffset(int axis, float contentSize) =>
        (axis == 0 ? Padding.Left : Padding.Top)
        + (RectTransform.Rect.Size[axis] - GetPadding(axis) - contentSize) * GetAlignmentOnAxis(axis);

    /// <summary>Anchors a child at the top left and puts its near edge at a place. Without a size it keeps its own.</summary>
    protected virtual void SetChildAlongAxis(RectTransform child, int axis, float place, float? size = null, float scale = 1)
    {
        var (position, sizes) = (child.AnchoredPosition, child.SizeDelta);
        sizes[axis] = size ?? sizes[axis];
        position[axis] = axis == 0 ? place + sizes.x * child.Pivot.x * scale : -place - sizes.y * (1 - child.Pivot.y) * scale;
        child.Place(Vector2.Up, Vector2.Up, position, sizes);
    }

    protected override void OnChildrenChanged() => SetDirty();

    private static bool IgnoresLayout(RectTransform child) => child.GetComponent<LayoutElement>() is { Enabled: true, IgnoreLayout: true };
}
