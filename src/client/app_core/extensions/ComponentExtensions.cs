/*
 * Finds a component and adds it only when the look-up gives null, so repeated calls do not pile up
 * copies. The component and generic forms all end in the overload that takes a scene object and a
 * type, where the one add and the one switch-on happen.
 */
using Kiln;
using Kiln.UI;

namespace Keystone.Toolkit;

/// <summary>Gets components that may have to be added first, and ends drags from code.</summary>
[FixedName]
public static class ComponentExtensions
{
    /// <summary>With <paramref name="enable"/>, a behaviour is switched on too.</summary>
    public static Component GetOrAddComponent(this SceneObject go, Type type, bool enable = false)
    {
        var component = go.GetComponent(type) ?? go.AddComponent(type);
        // Without the flag, a behaviour that was found switched off stays off. Components that are
        // no behaviour pass through unchanged.
        if (enable && component is Behaviour behaviour)
            behaviour.Enabled = true;

        return component;
    }

    public static Component GetOrAddComponent(this Component sibling, Type type, bool enable = false) =>
        sibling.SceneObject.GetOrAddComponent(type, enable);

    public static T GetOrAddComponent<T>(this SceneObject go, bool enable = false) where T : Component =>
        (T)go.GetOrAddComponent(typeof(T), enable);

    public static T GetOrAddComponent<T>(this Component sibling, bool enable = false) where T : Component =>
        sibling.SceneObject.GetOrAddComponent<T>(enable);

    /// <summary>
    /// A null view is skipped. The event data is newly made and carries no real pointer's state.
    /// </summary>
    public static void ScrollRect_EndDrag(this ScrollRect? scrollRect) => scrollRect.OrNull()?.OnEndDrag(new PointerEventData());

    public static void ScrollView_EndDrag(this ScrollView? scrollView) => scrollView.OrNull()?.OnEndDrag(new PointerEventData());
}
