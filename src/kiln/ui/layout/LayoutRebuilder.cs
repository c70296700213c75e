/*
 * Finds the topmost rectangle that a change can affect, queues it, and lays it out in four passes.
 * Widths are gathered and set before heights are gathered, because a height can depend on the
 * final width, as a grid's row count does. The list of roots in progress links the two halves: it
 * stops a running layout from queuing its own root again.
 */
namespace Kiln.UI;

/// <summary>Lays out rectangles: wishes are gathered from the leaves up, and sizes handed from the root down.</summary>
public static class LayoutRebuilder
{
    private static readonly List<RectTransform> RootsInProgress = [];

    /// <summary>Has the layout that a rectangle takes part in rebuilt with the next canvas update.</summary>
    public static void MarkLayoutForRebuild(RectTransform? rect)
    {
        if (rect.IsMissing())
            return;

        // Climbs only while the direct parent has a running group; a parent without one ends the
        // search, even if there are groups further up.
        var root = rect;
        while (root.Parent is RectTransform parent && Has<ILayoutGroup>(parent))
            root = parent;

        // Laying a root out changes sizes all over it, which is no reason to lay it out again.
        if (Has<ILayoutController>(root) && !RootsInProgress.Contains(root))
            CanvasModule.Current.Rebuilds.Layout.Add(root);
    }

    public static void ForceRebuildLayoutImmediate(RectTransform root)
    {
        RootsInProgress.Add(root);
        // The root must leave the list even if a component throws, or it could not be queued
        // again.
        try
        {
            Gather(root, static element => element.CalculateLayoutInputHorizontal());
            Control(root, static controller => controller.SetLayoutHorizontal());
            Gather(root, static element => element.CalculateLayoutInputVertical());
            Control(root, static controller => controller.SetLayoutVertical());
        }
        finally
        {
            RootsInProgress.Remove(root);
        }
    }

    /// <summary>
    /// Children come first because a group's calculation reads their wishes. Without a running
    /// group the children are skipped, but the node's own elements are still asked.
    /// </summary>
    private static void Gather(Transform node, Action<ILayoutElement> calculate)
    {
        if (Has<ILayoutGroup>(node))
        {
            foreach (var child in node)
                Gather(child, calculate);
        }

        foreach (var component in node.SceneObject.Components)
        {
            if (component is ILayoutElement element && IsRunning(component))
                calculate(element);
        }
    }

    private static void Control(Transform node, Action<ILayoutController> set)
    {
        if (!Has<ILayoutController>(node))
            return;

        // Self controllers go first, so that a group divides the size its object ends up with.
        foreach (var controlsSelf in (ReadOnlySpan<bool>)[true, false])
        {
            foreach (var component in node.SceneObject.Components)
            {
                if (component is ILayoutController controller && component is ILayoutSelfController == controlsSelf && IsRunning(component))
                    set(controller);
            }
        }

        foreach (var child in node)
            Control(child, set);
    }

    private static bool IsRunning(Component component) => component is not Behaviour { IsActiveAndEnabled: false };

    private static bool Has<T>(Transform node)
    {
        foreach (var component in node.SceneObject.Components)
        {
            if (component is T && IsRunning(component))
                return true;
        }

        return false;
    }
}
