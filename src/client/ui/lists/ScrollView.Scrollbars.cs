/*
 * Ties the list's scrollbars to its position and shares the room between them and the viewport.
 * Rebuild caches each bar's mode and thickness at Prelayout; SetLayoutHorizontal then sizes the
 * viewport and SetLayoutVertical the bars from those values and the measured bounds, and the
 * PostLayout call sets the handles. In the other direction, a bar's value reaches
 * SetNormalizedPosition through BarListeners.
 */
using Kiln;
using Kiln.UI;

// Axis 0 is the horizontal bar's and axis 1 the vertical bar's.
public partial class ScrollView : ICanvasElement, ILayoutElement, ILayoutGroup
{
    private readonly bool[] _barExpandsViewport = new bool[2];
    /// <summary>
    /// Each is measured across its bar: component 0 is the horizontal bar's height, component 1 the
    /// vertical bar's width.
    /// </summary>
    private Vector2 _barThickness = Vector2.Zero;
    /// <summary>
    /// False from OnDisable until the next PostLayout, which tells EnsureLayoutHasRebuilt when it
    /// has to force a layout.
    /// </summary>
    [FixedName]
    private bool m_HasRebuiltLayout;

    /// <summary>Whether a bar stays when everything is in view, and whether the viewport then takes its room.</summary>
    public enum ScrollbarVisibility { Permanent, AutoHide, AutoHideAndExpandViewport }

    /// <summary>Without one, this object's own rectangle is the view.</summary>
    [Saved] public RectTransform? viewport { get; set => ChangeCached(ref field, value); }

    [Saved] public Scrollbar? horizontalScrollbar { get; set => ChangeCached(ref field, value); }

    /// <summary>Its direction should be top to bottom, as the normalised position's is.</summary>
    [Saved] public Scrollbar? verticalScrollbar { get; set => ChangeCached(ref field, value); }

    [Saved] public ScrollbarVisibility horizontalScrollbarVisibility { get; set => ChangeCached(ref field, value); }
    [Saved] public ScrollbarVisibility verticalScrollbarVisibility { get; set => ChangeCached(ref field, value); }
    [Saved] public float horizontalScrollbarSpacing { get; set => ChangeLayout(ref field, value); }
    [Saved] public float verticalScrollbarSpacing { get; set => ChangeLayout(ref field, value); }

    public virtual float minWidth => -1;
    public virtual float preferredWidth => -1;
    public virtual float flexibleWidth { get; set; } = -1;
    public virtual float minHeight => -1;
    public virtual float preferredHeight => -1;
    public virtual float flexibleHeight => -1;
    public virtual int layoutPriority => -1;

    float ILayoutElement.MinWidth => minWidth;
    float ILayoutElement.PreferredWidth => preferredWidth;
    float ILayoutElement.FlexibleWidth => flexibleWidth;
    float ILayoutElement.MinHeight => minHeight;
    float ILayoutElement.PreferredHeight => preferredHeight;
    float ILayoutElement.FlexibleHeight => flexibleHeight;
    int ILayoutElement.LayoutPriority => layoutPriority;

    private RectTransform ViewRect => viewport.OrNull() ?? RectTransform;

    /// <summary>
    /// Built once, because RemoveListener must be given the same delegates that AddListener got;
    /// fresh lambdas would not match, and the old ones would stay attached.
    /// </summary>
    private Action<float>[] BarListeners => field ??= [value => SetNormalizedPosition(value, 0), value => SetNormalizedPosition(value, 1)];

    public virtual void Rebuild(CanvasUpdate executing)
    {
        if (executing == CanvasUpdate.Prelayout)
            UpdateCachedData();

        if (executing != CanvasUpdate.PostLayout)
            return;

        UpdateBounds();
        UpdateScrollbars(Vector2.Zero);
        UpdatePrevData();
        m_HasRebuiltLayout = true;
    }

    public virtual void LayoutComplete() { }

    public virtual void GraphicUpdateComplete() { }

    public virtual void CalculateLayoutInputHorizontal() { }

    public virtual void CalculateLayoutInputVertical() { }

    public virtual void SetLayoutHorizontal()
    {
        if (m_Content.IsMissing() || !(_barExpandsViewport[0] || _barExpandsViewport[1]))
            return;

        var view = ViewRect;
        (view.AnchorMin, view.AnchorMax, view.AnchoredPosition) = (Vector2.Zero, Vector2.One, Vector2.Zero);
        // Each RoomFor call relies on the bounds that the step before it took. With a parent of
        // 100 by 100, bars of 10 without spacing and content of 120 by 95, the steps set (0, 0),
        // (0, 0) and (0, -10); the view is then only 90 high, so the last check sets x to -10.
        ResizeViewport(Vector2.Zero);
        ResizeViewport(new Vector2(-RoomFor(1), 0));
        ResizeViewport(new Vector2(view.SizeDelta.x, -RoomFor(0)));

        // The room that the horizontal bar has taken may call for the vertical one after all.
        if (view.SizeDelta is { x: 0, y: < 0 })
            view.SizeDelta = view.SizeDelta with { x = -RoomFor(1) };
    }

    public virtual void SetLayoutVertical()
    {
        for (var axis = 0; axis < 2; axis++)
        {
            if (!_barExpandsViewport[1 - axis] || Bar(axis)?.RectTransform is not { } bar)
                continue;

            // Only the values along the bar's own axis change, so its place across that axis is
            // kept. With stretched anchors, a size of -12 makes it 12 shorter than this object.
            var (min, max, position, size) = (bar.AnchorMin, bar.AnchorMax, bar.AnchoredPosition, bar.SizeDelta);
            (min[axis], max[axis], position[axis], size[axis]) = (0, 1, 0, -RoomFor(1 - axis));
            (bar.AnchorMin, bar.AnchorMax, bar.AnchoredPosition, bar.SizeDelta) = (min, max, position, size);
        }

        TakeBounds();
    }

    protected override void OnRectSizeChanged() => LayoutRebuilder.MarkLayoutForRebuild(RectTransform);

    private Scrollbar? Bar(int axis) => (axis == 0 ? horizontalScrollbar : verticalScrollbar).OrNull();

    private ScrollbarVisibility VisibilityOf(int axis) => axis == 0 ? horizontalScrollbarVisibility : verticalScrollbarVisibility;

    /// <summary>
    /// Content 100.005 long in a view of 100 still counts as fitting, so a rounding difference
    /// brings up no bar.
    /// </summary>
    private bool NeedsScrolling(int axis) => m_ContentBounds.Size[axis] > m_ViewBounds.Size[axis] + 0.01f;

    private float RoomFor(int axis) => _barExpandsViewport[axis] && NeedsScrolling(axis)
        ? _barThickness[axis] + (axis == 0 ? horizontalScrollbarSpacing : verticalScrollbarSpacing)
        : 0;

    private void ResizeViewport(Vector2 sizeDelta)
    {
        // The content is laid out at once, since its size may depend on the viewport's and the
        // next RoomFor needs the outcome. The caller must have checked that m_Content exists.
        ViewRect.SizeDelta = sizeDelta;
        LayoutRebuilder.ForceRebuildLayoutImmediate(m_Content!);
        TakeBounds();
    }

    private void ChangeCached<T>(ref T storage, T value)
    {
        // The old bar must lose its listener before the property changes, as Bar finds it through
        // that property. While the list is inactive none is attached here; OnEnable does that.
        HearBars(false);
        storage = value;
        if (!IsActiveAndEnabled)
            return;

        HearBars(true);
        CanvasUpdateRegistry.RegisterForLayoutRebuild(this);
        LayoutRebuilder.MarkLayoutForRebuild(RectTransform);
    }

    private void HearBars(bool listen)
    {
        for (var axis = 0; axis < 2; axis++)
        {
            if (listen)
                Bar(axis)?.OnValueChanged.AddListener(BarListeners[axis]);
            else
                Bar(axis)?.OnValueChanged.RemoveListener(BarListeners[axis]);
        }
    }

    private void EnsureLayoutHasRebuilt()
    {
        if (!m_HasRebuiltLayout && !CanvasUpdateRegistry.IsRebuildingLayout)
            Canvas.ForceUpdateCanvases();
    }

    private void UpdateCachedData()
    {
        // Without a viewport, ViewRect is this object's own rectangle, which is not its own child,
        // so neither bar takes room then.
        var areAllChildren = ViewRect.Parent == Transform && IsChildOrAbsent(Bar(0)) && IsChildOrAbsent(Bar(1));
        for (var axis = 0; axis < 2; axis++)
        {
            _barExpandsViewport[axis] =
                areAllChildren && Bar(axis) is not null && VisibilityOf(axis) == ScrollbarVisibility.AutoHideAndExpandViewport;
            _barThickness[axis] = Bar(axis)?.RectTransform.Rect.Size[1 - axis] ?? 0;
        }

        bool IsChildOrAbsent(Scrollbar? bar) => bar is null || bar.Transform.Parent == Transform;
    }

    private void UpdateScrollbars(Vector2 offset)
    {
        for (var axis = 0; axis < 2; axis++)
        {
            if (Bar(axis) is not { } bar)
                continue;

            var length = m_ContentBounds.Size[axis];
            // The visible share of the content is scaled down by lines: a view of 200 over content
            // of 400, with CurrentLines 10 and TotalLines 50, gives 0.5 * 10 / 50 = 0.1. An offset
            // shortens the handle further, and an empty or endless list gets a full one.
            bar.Size =
                length > 0 && totalCount > 0 ? (m_ViewBounds.Size[axis] - MathF.Abs(offset[axis])) / length * CurrentLines / TotalLines : 1;
            bar.Value = GetNormalizedPosition(axis);
        }
    }

    private void UpdateScrollbarVisibility()
    {
        for (var axis = 1; axis >= 0; axis--)
        {
            if (VisibilityOf(axis) != ScrollbarVisibility.Permanent)
                Bar(axis)?.SceneObject.SetActive(NeedsScrolling(axis));
        }
    }
}
