using Kiln;

/// <summary>Vector maths on plain numbers, for the scripts' per-frame code.</summary>
[FixedName]
public static class OptiUtils
{
    /// <summary>In degrees; 0 when either vector has no length.</summary>
    public static float Vector3_Angle(float fx, float fy, float fz, float tx, float ty, float tz) =>
        Vector3.Angle(new Vector3(fx, fy, fz).Normalized, new Vector3(tx, ty, tz).Normalized);

    public static void Vector3_MoveTowards(
        float cx, float cy, float cz, float tx, float ty, float tz, float maxDistanceDelta, out float x, out float y, out float z) =>
        tarnOptiUtils.Split(Vector3.MoveTowards(new Vector3(cx, cy, cz), new Vector3(tx, ty, tz), maxDistanceDelta), out x, out y, out z);

    /// <summary>A trail that is switched off is cleared first.</summary>
    public static void EnableAllChildren_TrailRenderer(Transform transform, bool includeInactive, bool enable)
    {
        using var lease = ListPool<TrailRenderer>.Rent(out var trails);
        transform.GetComponentsInChildren(includeInactive, trails);
        foreach (var trail in trails)
        {
            if (!enable)
                trail.Clear();

            trail.Enabled = enable;
        }
    }
}
