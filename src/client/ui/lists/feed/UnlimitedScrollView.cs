using Kiln;
using Kiln.UI;

namespace Keystone.Toolkit;

/// <summary>A recycling list for items of differing templates and sizes, such as a feed of messages.</summary>
[Requires(typeof(RectTransform))]
public sealed partial class UnlimitedScrollView : Behaviour
{
    private const float Overshoot = 0.1f;

    /// <summary>A drag has ended well beyond the head (true) or the tail (false).</summary>
    public Action<bool>? DragOnHeadOrTailOfTheScrollView;

    public Action? OnPointerDownScrollView;

    /// <summary>Gets the head's and the tail's index.</summary>
    public Action<int, int>? OnBeginDrag;

    public Action<SceneObject, object?>? OnItemMoveIn;
    public Action<SceneObject, object?>? OnItemMoveOut;

    [FixedName]
    private readonly List<ItemWrap> wraps = [];
    [FixedName]
    private readonly Dictionary<ItemWrap, SceneObject> items = [];
    [FixedName]
    private ScrollRect? scroll;
    [FixedName]
    private HorizontalOrVerticalLayoutGroup? group;
    [FixedName]
    private float spacing;
    [FixedName]
    private bool inited;
    [FixedName]
    private bool beginDrag;
    [FixedName]
    private Vector2 beginDragPosition;
    [FixedName]
    private bool toHead;
    [FixedName]
    private bool toTail;

    /// <summary>The first record of the live window.</summary>
    public int HeadIndex { get; private set; }

    /// <summary>The last record of the live window, or -1.</summary>
    public int TailIndex { get; private set; } = -1;

    /// <summary>Sticks to the first record until a drag begins.</summary>
    public bool ToHead
    {
        set => (toHead, toTail) = (value, toTail && !value);
    }

    /// <summary>Sticks to the last record until a drag begins.</summary>
    public bool ToTail
    {
        set => (toTail, toHead) = (value, toHead && !value);
    }

    public Vector2 ViewportSize => (scroll?.Viewport.OrNull() ?? (RectTransform)Transform).Rect.Size;

    public Vector2 ContentSize => scroll?.Content?.Rect.Size ?? Vector2.Zero;

    public Vector2 ContentPosition
    {
        get => scroll?.Content?.AnchoredPosition ?? Vector2.Zero;
        set => scroll?.Content?.AnchoredPosition = value;
    }

    public Vector2 Velocity
    {
        get => scroll?.Velocity ?? Vector2.Zero;
        set => scroll?.Velocity = value;
    }

    public int GetItemWrapCount() => wraps.Count;

    public SceneObject? GetItem(ItemWrap? wrap) => wrap is null ? null : items.GetValueOrDefault(wrap).OrNull();

    public ItemWrap? GetItemWrap(int index) => index >= 0 && index < wraps.Count ? wraps[index] : null;

    public ItemWrap? GetItemWrap(object? userdata) => GetItemWrap(IndexOf(userdata));

    public void AddItemWrap(SceneObject? template, object? userdata) => wraps.Add(new() { template = template, userdata = userdata });

    public void InsertItemWrap(int index, SceneObject? template, object? userdata)
    {
        if (GetItemWrap(index) is null)
            return;

        wraps.Insert(index, new ItemWrap { template = template, userdata = userdata });
        HeadIndex += HeadIndex >= index ? 1 : 0;
        TailIndex += TailIndex >= index ? 1 : 0;
    }

    /// <summary>Removes a record. Its object, if it has one, stays in the content.</summary>
    public void RemoveItemWrap(int index)
    {
        if (GetItemWrap(index) is null)
            return;

        wraps.RemoveAt(index);
        HeadIndex -= HeadIndex > index ? 1 : 0;
        TailIndex -= TailIndex >= index ? 1 : 0;
    }

    public void RemoveItemWrap(object? userdata) => RemoveItemWrap(IndexOf(userdata));

    /// <summary>Appends a record. A view that reached its last record follows the new one, and any other stops following.</summary>
    public void AddItemToTail(SceneObject? template, object? userdata)
    {
        var showedTail = !HasMoreAtTail;
        AddItemWrap(template, userdata);
        if (showedTail)
            GrowAtTail();

        ToTail = showedTail;
    }

    /// <summary>Forgets every record and gives back every object.</summary>
    public void Clear()
    {
        (inited, beginDrag, HeadIndex, TailIndex) = (false, false, 0, -1);
        wraps.Clear();
        foreach (var wrap in items.Keys.ToArray())
            DeleteItem(wrap);
    }

    /// <summary>To be wired to the scroll area's pointer-down event, as the next two are to its begin-drag and end-drag events.</summary>
    public void OnPointerDown() => OnPointerDownScrollView?.Invoke();

    public void OnDragBegin()
    {
        (beginDrag, toHead, toTail) = (true, false, false);
        beginDragPosition = scroll?.NormalizedPosition ?? Vector2.Zero;
        OnBeginDrag?.Invoke(HeadIndex, TailIndex);
    }

    public void OnDragEnd()
    {
        beginDrag = false;
        if (scroll is null)
            return;

        var (before, now) = (Headwardness(beginDragPosition), Headwardness(scroll.NormalizedPosition));
        if (now - before > Overshoot && now > 1 && HeadIndex == 0)
            DragOnHeadOrTailOfTheScrollView?.Invoke(true);
        else if (before - now > Overshoot && now < 0 && !HasMoreAtTail)
            DragOnHeadOrTailOfTheScrollView?.Invoke(false);
        else
            OnValueChanged(scroll.NormalizedPosition);
    }

    protected override void OnWake()
    {
        scroll = GetComponent<ScrollRect>();
        if (scroll is null || scroll.Vertical == scroll.Horizontal)
        {
            GiveUp("Vertical or Horizontal must be different in UnlimitedScrollView component for now");
            return;
        }

        group = IsVertical ? scroll.Content?.GetComponent<VerticalLayoutGroup>() : scroll.Content?.GetComponent<HorizontalLayoutGroup>();
        if (group is null)
        {
            GiveUp("UnlimitedScrollView supports only a row or a column layout; use a grid list or another component for other styles");
            return;
        }

        spacing = group.Spacing;
        scroll.HorizontalScrollbar.OrNull()?.SceneObject.SetActive(false);
        scroll.VerticalScrollbar.OrNull()?.SceneObject.SetActive(false);
    }

    protected override void OnEnable() => scroll?.OnValueChanged.AddListener(OnValueChanged);

    protected override void OnDisable()
    {
        scroll?.OnValueChanged.RemoveListener(OnValueChanged);
        Clear();
    }

    private void GiveUp(string reason)
    {
        EngineLog.Error(reason);
        Enabled = false;
    }

    // A script value has a new wrapper each time it crosses over, and the wrappers of one value are equal.
    private int IndexOf(object? userdata) => wraps.FindIndex(wrap => Equals(wrap.userdata, userdata));

    /// <summary>1 at the head's end and 0 at the tail's, on either axis.</summary>
    private float Headwardness(Vector2 normalized) => IsVertical ? normalized.y : 1 - normalized.x;
}
