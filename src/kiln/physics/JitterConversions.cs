/*
 * Copies vectors, quaternions and bounds into Jitter's types, and vectors back, keeping component
 * order, signs and scale as they are.
 */
using Jitter2.LinearMath;

namespace Kiln;

internal static class JitterConversions
{
    public static JVector ToJitter(this Vector3 v) => new(v.x, v.y, v.z);

    public static JQuaternion ToJitter(this Quaternion q) => new(q.x, q.y, q.z, q.w);

    public static JBoundingBox ToJitter(this Bounds bounds) => new(bounds.Min.ToJitter(), bounds.Max.ToJitter());

    public static Vector3 ToKiln(this JVector v) => new(v.X, v.Y, v.Z);
}
