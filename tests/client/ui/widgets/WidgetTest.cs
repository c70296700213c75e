using Kiln;
using Kiln.UI;

namespace Keystone.Tests;

/// <summary>Builds small screens whose places are pixels from their parent's top left.</summary>
public abstract class WidgetTest : ClientTest
{
    protected Canvas Root => field ??= Add<Canvas>();

    protected static RectTransform Node(Component? parent, float width, float height, string name = "node")
    {
        var rect = Add<RectTransform>(parent, name);
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0, 1);
        (rect.SizeDelta, rect.AnchoredPosition) = (new Vector2(width, height), Vector2.Zero);
        return rect;
    }

    protected static T With<T>(Component sibling) where T : Component => sibling.SceneObject.AddComponent<T>();

    /// <summary>A screen point, from the top left.</summary>
    protected static Vector2 At(float x, float y) => new(x, Screen.Height - y);

    protected static List<object?> Hear(EventId id)
    {
        var heard = new List<object?>();
        GameEntry.Event.Subscribe(id, heard.Add);
        return heard;
    }

    /// <summary>A view of 200 by 100, with a content of the same size, that stays wherever it is put.</summary>
    protected T ScrollArea<T>(bool vertical) where T : ScrollRect
    {
        var scroll = With<T>(With<Image>(Node(Root, 200, 100)));
        (scroll.Content, scroll.Vertical, scroll.Horizontal) = (Node(scroll, 200, 100), vertical, !vertical);
        (scroll.Movement, scroll.Inertia) = (ScrollRect.MovementType.Unrestricted, false);
        return scroll;
    }

    protected ScrollRect ScrollArea(bool vertical = true) => ScrollArea<ScrollRect>(vertical);
}
