using Kiln;
using Kiln.Tweening;
using Kiln.UI;

/// <summary>Small scene chores that are awkward in script code.</summary>
[FixedName]
public sealed class CSUtils
{
    private const float ProbeRadius = 0.54f;
    private const float ProbeSteps = 3;

    private static readonly RaycastHit[] PlaneHits = new RaycastHit[16];

    /// <summary>Takes the pointer's pixels as world coordinates.</summary>
    public static void SetPositionFromInput(Transform node) => node.Position = Input.MousePosition;

    /// <summary>The point in the UI camera's world that appears where a point of the main camera's world does.</summary>
    public static Vector3 WorldPositionToUISpacePosition(Vector3 worldPosition)
    {
        var uiCamera = Array.Find(Camera.AllCameras, static camera => camera.CompareTag("UICamera"));
        return uiCamera is not null && Camera.Main is { } main
            ? uiCamera.ScreenToWorldPoint(main.WorldToScreenPoint(worldPosition))
            : throw new KeystoneException("The scene needs a main camera and one tagged UICamera.");
    }

    /// <summary>The y of the moment is written back with every step.</summary>
    public static void GlideTo_RectTransformPos_X(RectTransform rect, float endX, float time, Action? callback = null)
    {
        var y = rect.AnchoredPosition.y;
        Glide(rect, () => rect.AnchoredPosition.x, x => rect.AnchoredPosition = new Vector2(x, y), endX, time, callback);
    }

    public static void GlideTo_RectTransformPos_Y(RectTransform rect, float endY, float time, Action? callback = null)
    {
        var x = rect.AnchoredPosition.x;
        Glide(rect, () => rect.AnchoredPosition.y, y => rect.AnchoredPosition = new Vector2(x, y), endY, time, callback);
    }

    public static void GlideTo_MinWidth(LayoutElement layoutElement, float endValue, float time, Action? callback = null) =>
        Glide(layoutElement, () => layoutElement.MinWidth, width => layoutElement.MinWidth = width, endValue, time, callback);

    public static void GlideTo_ScrollRect_Horizontal(ScrollRect scrollRect, float endValue, float time, Action? callback = null) =>
        Glide(scrollRect, scrollRect.GetHorizontalNormalizedPosition, scrollRect.SetHorizontalNormalizedPosition, endValue, time, callback);

    /// <summary>Whether a wall is ahead of a moving node, and the way to slide along it if there is one.</summary>
    public static bool Hit(Transform node, float radius, float speed, out Vector3 direction)
    {
        var (position, forward, distance) = (node.Position, node.Forward, ProbeSteps * speed);
        direction = Vector3.Zero;
        if (!Sweep(position, ProbeRadius, forward, distance, out var wall))
            return false;

        if (Sweep(position, radius, forward, distance, out _))
            return true;

        var along = Vector3.Cross(wall.Normal, Vector3.Up);
        along = Vector3.Dot(along, forward) <= 0 ? -along : along;
        if (!Sweep(position, ProbeRadius, along, distance, out _))
            direction = along;

        return true;
    }

    /// <summary>One sweep, which never gives a direction.</summary>
    public static bool Hit2(Vector3 position, Vector3 forward, float radius, float speed, out Vector3 direction)
    {
        direction = Vector3.Zero;
        return Sweep(position, radius, forward, speed, out _);
    }

    /// <summary>Casts a ray at the layer "Hide". The point need not be the nearest.</summary>
    public static bool HitPlane(Vector3 position, Vector3 forward, float maxDis, out Vector3 hitPoint)
    {
        var hits = Physics.RaycastInto(new Ray(position, forward), PlaneHits, maxDis, 1 << Layers.Hide) > 0;
        hitPoint = hits ? PlaneHits[0].Point : Vector3.Zero;
        return hits;
    }

    private static void Glide(Component target, Func<float> get, Action<float> set, float end, float time, Action? callback) =>
        Tweens.To(get, set, end, time).SetTarget(target).OnComplete(callback);

    private static bool Sweep(Vector3 foot, float radius, Vector3 direction, float distance, out RaycastHit hit) =>
        Physics.CapsuleCast(foot, foot + Vector3.Up, radius, direction, out hit, distance, 1 << Layers.Default);
}
