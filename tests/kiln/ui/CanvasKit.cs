/*
 * Gives the tests short calls that create a canvas, put a new child object under a parent, or add
 * a component to an object that exists, each returning the component so that calls can be chained.
 */
using Kiln.UI;

namespace Kiln.Tests;

/// <summary>Builds small screens whose places are pixels from their parent's bottom left.</summary>
internal static class CanvasKit
{
    public static Canvas NewCanvas() => new SceneObject("canvas").AddComponent<Canvas>();

    public static T Put<T>(this Component parent, float x, float y, float width, float height) where T : Component
    {
        // The parent is set before the insets, which are measured from its edges, and T is added
        // last so that it starts out with its place and size.
        var rect = new SceneObject(typeof(T).Name).AddComponent<RectTransform>();
        rect.SetParent(parent.Transform, keepWorldPose: false);
        rect.SetInsetAndSizeFromParentEdge(RectTransform.Edge.Left, x, width);
        rect.SetInsetAndSizeFromParentEdge(RectTransform.Edge.Bottom, y, height);
        return rect.SceneObject.AddComponent<T>();
    }

    public static Image Box(this Component parent, float x, float y, float width, float height, Color? color = null)
    {
        var image = parent.Put<Image>(x, y, width, height);
        image.Color = color ?? Color.White;
        return image;
    }

    /// <summary>
    /// Unlike Put, this makes no child: the new component shares the object and its rectangle.
    /// </summary>
    public static T With<T>(this Component sibling) where T : Component => sibling.SceneObject.AddComponent<T>();
}
