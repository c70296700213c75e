/*
 * Slides a window of records, HeadIndex to TailIndex inclusive, along the full list and keeps
 * objects for the records inside it. OnFrame builds the first window once the viewport has a size,
 * then follows toHead or toTail and fills a view that is too short, while OnValueChanged moves the
 * window as the content scrolls. GrowAtHead and GrowAtTail move their index themselves; whoever
 * calls DeleteItem at an end must move it there.
 */
using Kiln;

namespace Keystone.Toolkit;

// The window of consecutive records that have objects.
public sealed partial class UnlimitedScrollView
{
    private bool IsVertical => scroll is { Vertical: true };

    private bool HasMoreAtTail => TailIndex < wraps.Count - 1;

    /// <summary>How far the content has moved towards its tail.</summary>
    private float Scrolled
    {
        // A horizontal list's content moves towards negative x as it nears its tail, so the sign
        // is turned.
        get => IsVertical ? ContentPosition.y : -ContentPosition.x;
        set => ContentPosition = IsVertical ? ContentPosition with { y = value } : ContentPosition with { x = -value };
    }

    protected override void OnFrame()
    {
        if (group is null)
            return;

        if (!inited)
        {
            Initialize(IsVertical ? group.Padding.Vertical : group.Padding.Horizontal);
            return;
        }

        if (toTail && HasMoreAtTail)
            GrowAtTail();

        if (toHead && HeadIndex > 0)
            GrowAtHead();

        if ((toHead || toTail) && IsVertical)
            scroll!.VerticalNormalizedPosition = toHead ? 1 : 0;
        else if (toHead || toTail)
            scroll!.HorizontalNormalizedPosition = toHead ? 0 : 1;

        if (Along(ContentSize) < Along(ViewportSize))
            FillOne();
    }

    private void Initialize(float filled)
    {
        if (ViewportSize == Vector2.Zero)
            return;

        var view = Along(ViewportSize);
        // The window starts empty, with TailIndex one below HeadIndex, so the first growth lands
        // on the outermost record. With a view of 300, no padding and extents of 100, the tail
        // case stops at three records and the other at four, since it goes on at exactly 300.
        if (toTail)
        {
            (HeadIndex, TailIndex) = (wraps.Count, wraps.Count - 1);
            while (HeadIndex > 0 && filled < view)
                filled += ExtentOf(GrowAtHead());
        }
        else
        {
            (HeadIndex, TailIndex) = (0, -1);
            while (HasMoreAtTail && filled <= view)
                filled += ExtentOf(GrowAtTail());
        }

        // Records that were appended before the first window got objects at once, and may have ended up outside it.
        for (var i = 0; i < wraps.Count; i++)
        {
            if (i < HeadIndex || i > TailIndex)
                DeleteItem(wraps[i]);
        }

        inited = true;
    }

    private void FillOne()
    {
        if (HeadIndex > 0)
            GrowAtHead();
        else if (HasMoreAtTail)
            GrowAtTail();
    }

    private void OnValueChanged([Ignored] Vector2 normalized)
    {
        if (!inited || items.Count == 0 || wraps.Count == 0 || beginDrag)
            return;

        var view = Along(ViewportSize);
        var beyondView = Along(ContentSize) - Scrolled - view;
        var headRoom = RoomOf(GetItem(GetItemWrap(HeadIndex)));
        // The head goes only while more than a full view stays hidden before the visible part.
        // With a view of 300 and a head taking 110, Scrolled 420 becomes 310: the visible records
        // keep their place, and the next branch, which needs less than 300, does not bring the
        // head straight back.
        if (Scrolled > headRoom + view && HasMoreAtTail)
        {
            DeleteItem(GetItemWrap(HeadIndex++));
            Scrolled -= headRoom;
            GrowAtTail();
        }
        else if (Scrolled < view && HeadIndex > 0)
        {
            if (beyondView > RoomOf(GetItem(GetItemWrap(TailIndex))))
                DeleteItem(GetItemWrap(TailIndex--));

            var added = GrowAtHead();
            Scrolled += RoomOf(added);
        }
        else if (beyondView < 0 && HasMoreAtTail)
        {
            GrowAtTail();
        }
    }

    private SceneObject? GrowAtHead()
    {
        var item = CreateItem(GetItemWrap(--HeadIndex));
        // CreateItem moves a reused object to the end, so it has to be brought to the front here.
        // The index has moved even if the record has no template and null is returned.
        item?.Transform.SetAsFirstSibling();
        return item;
    }

    private SceneObject? GrowAtTail() => CreateItem(GetItemWrap(++TailIndex));

    private SceneObject? CreateItem(ItemWrap? wrap)
    {
        if (wrap?.template.OrNull() is not { } template)
            return null;

        if (GetItem(wrap) is { } existing)
        {
            existing.Transform.SetAsLastSibling();
            return existing;
        }

        var item = GameObjectPool.Spawn(template, scroll?.Content);
        OnItemMoveIn?.Invoke(item, wrap.userdata);
        return items[wrap] = item;
    }

    private void DeleteItem(ItemWrap? wrap)
    {
        if (wrap is null || !items.TryGetValue(wrap, out var item))
            return;

        // An object that no longer exists is only forgotten, with no callback and no return to the
        // pool.
        if (item.Exists())
        {
            OnItemMoveOut?.Invoke(item, wrap.userdata);
            GameObjectPool.Recycle(item, wrap.template);
        }

        items.Remove(wrap);
    }

    private float Along(Vector2 size) => IsVertical ? size.y : size.x;

    private float ExtentOf(SceneObject? item) => item?.Transform is RectTransform rect ? Along(rect.Rect.Size) : 0;

    private float RoomOf(SceneObject? item) => item is null ? 0 : ExtentOf(item) + spacing;
}
