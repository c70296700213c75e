/*
 * Boils the wishes of all layout elements on one object down to a single number per size. Each
 * getter hands Read the property to look at, and Read settles which component is followed. Layout
 * groups and size fitters take their numbers from here, so wishes must be calculated before they
 * are read.
 */
namespace Kiln.UI;

/// <summary>Reads the sizes that an object's layout elements ask for. Axis 0 is the width, 1 the height.</summary>
public static class LayoutUtility
{
    public static float GetMinSize(RectTransform rect, int axis) => axis == 0 ? GetMinWidth(rect) : GetMinHeight(rect);

    public static float GetPreferredSize(RectTransform rect, int axis) => axis == 0 ? GetPreferredWidth(rect) : GetPreferredHeight(rect);

    public static float GetFlexibleSize(RectTransform rect, int axis) => axis == 0 ? GetFlexibleWidth(rect) : GetFlexibleHeight(rect);

    public static float GetMinWidth(RectTransform rect) => Read(rect, static element => element.MinWidth);

    public static float GetMinHeight(RectTransform rect) => Read(rect, static element => element.MinHeight);

    /// <summary>
    /// The minimum may come from another component than the preferred width, so it is a floor here:
    /// 100 and 60 give 100.
    /// </summary>
    public static float GetPreferredWidth(RectTransform rect) =>
        MathF.Max(GetMinWidth(rect), Read(rect, static element => element.PreferredWidth));

    public static float GetPreferredHeight(RectTransform rect) =>
        MathF.Max(GetMinHeight(rect), Read(rect, static element => element.PreferredHeight));

    public static float GetFlexibleWidth(RectTransform rect) => Read(rect, static element => element.FlexibleWidth);

    public static float GetFlexibleHeight(RectTransform rect) => Read(rect, static element => element.FlexibleHeight);

    private static float Read(RectTransform rect, Func<ILayoutElement, float> property)
    {
        var (priority, size) = (int.MinValue, 0f);
        foreach (var component in rect.SceneObject.Components)
        {
            if (component is not ILayoutElement element || component is Behaviour { IsActiveAndEnabled: false })
                continue;

            // Equal priorities give the larger wish, and a higher one replaces what was found: 120
            // at priority 0 and 80 at priority 1 give 80. A negative wish leaves the lower
            // priority in force, and with no wish the size stays 0.
            if (element.LayoutPriority >= priority && property(element) is var wish and >= 0)
                (priority, size) = (element.LayoutPriority, element.LayoutPriority > priority ? wish : MathF.Max(size, wish));
        }

        return size;
    }
}
