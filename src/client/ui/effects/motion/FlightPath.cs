using Kiln;
using Kiln.Tweening;

namespace Keystone;

/// <summary>The curves that flying icons follow.</summary>
internal static class FlightPath
{
    public static Vector3 Quadratic(Vector3 start, Vector3 control, Vector3 end, float t) =>
        BezierUtils.CalculateCubicBezierPointfor2C(t, start, control, end);

    public static Vector3 Cubic(Vector3 start, Vector3 control1, Vector3 control2, Vector3 end, float t) =>
        Vector3.LerpUnclamped(Quadratic(start, control1, control2, t), Quadratic(control1, control2, end, t), t);

    /// <summary>A flight that bends to one side or the other, by the way that it turns about the origin.</summary>
    public static Tween TweenFlight(this Transform flyer, Vector3 start, Vector3 dest, float middle, Vector3 bend, float seconds)
    {
        var control = (start + dest) * middle + (dest.x * start.z - dest.z * start.x > 0 ? bend : -bend);
        return flyer.TweenPath([.. BezierUtils.Bezier2Path(start, control, dest)], seconds);
    }
}
