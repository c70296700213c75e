/*
 * Finds where screen points fall on rectangles, and measures and mirrors rectangles. A hit test
 * runs through three methods in turn: the screen point becomes a world point on the rectangle's
 * plane, then a local point, which is compared with the rectangle's own area. The bounds methods
 * carry world corners into a chosen space and enclose them there. Nothing is kept between calls,
 * and only the flip changes the rectangles it is given.
 */
namespace Kiln.UI;

/// <summary>Converts between the screen and rectangles. Pass no camera for an overlay canvas.</summary>
public static class RectTransformUtility
{
    /// <returns>False when the rectangle's plane is edge-on or behind the camera.</returns>
    public static bool ScreenPointToWorldPointInRectangle(RectTransform rect, Vector2 screenPoint, Camera? camera, out Vector3 worldPoint)
    {
        var ray = camera.Exists() ? camera.ScreenPointToRay(screenPoint) : new Ray(screenPoint, Vector3.Forward);
        var normal = rect.Forward;
        var facing = Vector3.Dot(ray.direction, normal);
        // A ray parallel to the plane divides by zero here, which gives infinity or NaN and no
        // exception; the test of facing below keeps that from being used.
        var distance = Vector3.Dot(rect.Position - ray.origin, normal) / facing;
        // Only a live perspective camera rejects a negative distance. Without a camera the ray
        // starts at the screen point itself, so a rectangle at z = -5 is met at distance -5 and
        // still counts.
        var hits = MathF.Abs(facing) > 1e-6f && (distance >= 0 || camera is not { IsDestroyed: false, Orthographic: false });
        worldPoint = hits ? ray.GetPoint(distance) : Vector3.Zero;
        return hits;
    }

    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, Camera? camera, out Vector2 localPoint)
    {
        var hits = ScreenPointToWorldPointInRectangle(rect, screenPoint, camera, out var worldPoint);
        localPoint = hits ? rect.InverseTransformPoint(worldPoint) : Vector2.Zero;
        return hits;
    }

    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint, Camera? camera = null)
    {
        if (!ScreenPointToLocalPointInRectangle(rect, screenPoint, camera, out var point))
            return false;

        var area = rect.Rect;
        return point.x >= area.XMin && point.x <= area.XMax && point.y >= area.YMin && point.y <= area.YMax && HasArea(rect);
    }

    public static Vector2 WorldToScreenPoint(Camera? camera, Vector3 worldPoint) =>
        camera.Exists() ? camera.WorldToScreenPoint(worldPoint) : worldPoint;

    /// <summary>The bounds, in the space of <paramref name="root"/>, of a rectangle and its active descendants.</summary>
    public static Bounds CalculateRelativeRectTransformBounds(Transform root, Transform child)
    {
        using var lease = ListPool<RectTransform>.Rent(out var rects);
        child.GetComponentsInChildren(includeInactive: false, rects);
        // Starts from a real rectangle, since a default box sits at the origin and would stretch
        // the result to reach it.
        var bounds = rects.Count == 0 ? default : BoundsIn(root, rects[0]);
        foreach (var rect in rects)
            bounds.Encapsulate(BoundsIn(root, rect));

        return bounds;
    }

    /// <summary>The bounds of one rectangle in another object's space.</summary>
    public static Bounds BoundsIn(Transform space, RectTransform rect)
    {
        var bounds = new Bounds(space.InverseTransformPoint(WorldCorner(rect, 0)), Vector3.Zero);
        for (var corner = 1; corner < 4; corner++)
            bounds.Encapsulate(space.InverseTransformPoint(WorldCorner(rect, corner)));

        return bounds;
    }

    /// <summary>Mirrors a rectangle's pivot, and unless told to keep it in place, its anchors and position too.</summary>
    public static void FlipLayoutOnAxis(RectTransform rect, int axis, bool keepPositioning, bool recursive)
    {
        // Children are mirrored in full even when this rectangle keeps its place.
        for (var i = 0; recursive && i < rect.ChildCount; i++)
        {
            if (rect.GetChild(i) is RectTransform child)
                FlipLayoutOnAxis(child, axis, keepPositioning: false, recursive: true);
        }

        // The anchors swap roles as they are mirrored, so min stays below max: 0.1 and 0.4 become
        // 0.6 and 0.9. A pivot of 0.25 becomes 0.75, and a position of 10 becomes -10.
        var (pivot, position, min, max) = (rect.Pivot, rect.AnchoredPosition, rect.AnchorMin, rect.AnchorMax);
        (pivot[axis], position[axis], min[axis], max[axis]) = (1 - pivot[axis], -position[axis], 1 - max[axis], 1 - min[axis]);
        rect.Pivot = pivot;
        if (!keepPositioning)
            rect.Place(min, max, position, rect.SizeDelta);
    }

    /// <summary>
    /// Corners 0 to 3 run from (XMin, YMin) through (XMin, YMax) and (XMax, YMax) to (XMax, YMin).
    /// </summary>
    internal static Vector3 WorldCorner(RectTransform rect, int corner)
    {
        var area = rect.Rect;
        return rect.TransformPoint(new Vector3(corner < 2 ? area.XMin : area.XMax, corner is 0 or 3 ? area.YMin : area.YMax, 0));
    }

    /// <summary>
    /// A scale of zero on either axis flattens the rectangle to nothing that can be hit; a
    /// negative, mirroring scale passes.
    /// </summary>
    private static bool HasArea(RectTransform rect) => rect.LossyScale is { x: not 0, y: not 0 };
}
