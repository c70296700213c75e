/*
 * Holds two floats and the plane geometry built on them: lengths, angles, projection,
 * interpolation and damped following. Most of the static methods return a new value, while Set,
 * Normalize() and the indexer change the vector in place. Lengths build on SqrMagnitude, and the
 * methods that divide by a length deal with the zero vector first. Two kinds of equality exist
 * side by side: the operators allow a small tolerance, while Equals is exact and goes with
 * GetHashCode. Implicit conversions to and from Vector3 let the two types mix.
 */
using System.Runtime.CompilerServices;

namespace Kiln;

/// <summary>A point or direction in the plane.</summary>
public struct Vector2(float x, float y) : IEquatable<Vector2>
{
    [FixedName]
    public float x = x;
    [FixedName]
    public float y = y;

    public static Vector2 Zero => new(0, 0);
    public static Vector2 One => new(1, 1);
    public static Vector2 Right => new(1, 0);
    public static Vector2 Left => new(-1, 0);
    public static Vector2 Up => new(0, 1);
    public static Vector2 Down => new(0, -1);
    public static Vector2 PositiveInfinity => new(float.PositiveInfinity, float.PositiveInfinity);
    public static Vector2 NegativeInfinity => new(float.NegativeInfinity, float.NegativeInfinity);

    /// <summary>
    /// Needs no square root, so it is the cheaper choice for comparing lengths, provided the other
    /// side is squared too.
    /// </summary>
    public readonly float SqrMagnitude => x * x + y * y;
    public readonly float Magnitude => MathF.Sqrt(SqrMagnitude);

    /// <summary>The same direction at length 1, or zero when the vector is too short to have one.</summary>
    public readonly Vector2 Normalized
    {
        get
        {
            float length = Magnitude;
            // The threshold keeps a tiny or zero length from being divided by, which would give
            // NaN or a direction made of rounding noise. Callers must expect a zero result.
            return length > Maths.Tolerance ? this / length : default;
        }
    }

    public float this[int index]
    {
        readonly get => index switch
        {
            0 => x,
            1 => y,
            _ => throw new ArgumentOutOfRangeException(nameof(index)),
        };
        set
        {
            switch (index)
            {
                case 0: x = value; break;
                case 1: y = value; break;
                default: throw new ArgumentOutOfRangeException(nameof(index));
            }
        }
    }

    public void Set(float x, float y) => this = new Vector2(x, y);

    /// <summary>
    /// Changes this vector; the static overload leaves its argument alone and returns the result.
    /// </summary>
    public void Normalize() => this = Normalized;

    public static Vector2 Normalize(Vector2 v) => v.Normalized;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Dot(Vector2 a, Vector2 b) => a.x * b.x + a.y * b.y;

    public static float Distance(Vector2 a, Vector2 b) => (a - b).Magnitude;

    /// <summary>Multiplies component by component.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector2 Scale(Vector2 a, Vector2 b) => new(a.x * b.x, a.y * b.y);

    /// <summary>
    /// Works on each axis alone, so the result may be neither input: (1, 5) and (3, 2) give (1, 2).
    /// </summary>
    public static Vector2 Min(Vector2 a, Vector2 b) =>
        new(Maths.Min(a.x, b.x), Maths.Min(a.y, b.y));

    public static Vector2 Max(Vector2 a, Vector2 b) =>
        new(Maths.Max(a.x, b.x), Maths.Max(a.y, b.y));

    public static Vector2 Lerp(Vector2 a, Vector2 b, float t) => LerpUnclamped(a, b, Maths.Clamp01(t));

    /// <summary>
    /// A t outside 0 to 1 carries on along the line: from (0, 0) to (10, 0), 1.5 gives (15, 0).
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector2 LerpUnclamped(Vector2 a, Vector2 b, float t) => a + (b - a) * t;

    /// <summary>Steps towards the target by at most <paramref name="maxDistance"/>, never past it.</summary>
    public static Vector2 MoveTowards(Vector2 current, Vector2 target, float maxDistance)
    {
        var offset = target - current;
        float distance = offset.Magnitude;
        // The zero test comes first so that a negative maxDistance cannot lead to 0 / 0. From (0,
        // 0) to (3, 4) with 1, the distance is 5 and the step is (0.6, 0.8).
        return distance == 0 || distance <= maxDistance ? target : current + offset / distance * maxDistance;
    }

    /// <summary>
    /// Comparing squares avoids the root for vectors already short enough, and a zero vector never
    /// reaches the division.
    /// </summary>
    public static Vector2 ClampMagnitude(Vector2 v, float maxLength) =>
        v.SqrMagnitude > maxLength * maxLength ? v / v.Magnitude * maxLength : v;

    /// <summary>The part of <paramref name="v"/> that runs along <paramref name="axis"/>.</summary>
    public static Vector2 Project(Vector2 v, Vector2 axis)
    {
        float sqrLength = axis.SqrMagnitude;
        // float.Epsilon is the smallest positive float, so only a squared length of exactly zero
        // is caught. The axis need not be of length 1: (3, 4) along (2, 0) gives a factor of 6 / 4
        // = 1.5, hence (3, 0).
        return sqrLength < float.Epsilon ? default : axis * (Dot(v, axis) / sqrLength);
    }

    /// <summary>
    /// The normal must be of length 1, or the result is scaled wrongly. (1, -1) against (0, 1) has
    /// a dot product of -1 and becomes (1, 1).
    /// </summary>
    public static Vector2 Reflect(Vector2 direction, Vector2 normal) => direction - normal * (2 * Dot(normal, direction));

    /// <summary>The smaller angle between two directions, in degrees; 0 when either is zero.</summary>
    public static float Angle(Vector2 from, Vector2 to)
    {
        // The product is taken in double so that it does not overflow or vanish as a float. The
        // clamp below is needed because rounding can push the ratio just past 1, where Acos
        // returns NaN.
        double lengths = Math.Sqrt((double)from.SqrMagnitude * to.SqrMagnitude);
        return lengths < 1e-15 ? 0 : (float)double.RadiansToDegrees(Math.Acos(Math.Clamp(Dot(from, to) / lengths, -1, 1)));
    }

    /// <summary>Follows the target like a critically damped spring, arriving in about <paramref name="smoothTime"/>.</summary>
    public static Vector2 SmoothDamp(
        Vector2 current, Vector2 target, ref Vector2 velocity, float smoothTime, float maxSpeed, float deltaTime)
    {
        // Leaves velocity as it was, so a paused frame does not lose the motion.
        if (deltaTime <= 0)
            return current;

        // The lower bound also keeps the division on the next line from meeting a zero or negative
        // time.
        smoothTime = Maths.Max(Maths.MinSmoothTime, smoothTime);
        float omega = 2 / smoothTime;
        float decay = Maths.SpringDecay(omega * deltaTime);
        // Speed is limited by shortening the gap the spring sees; the spring then aims at current
        // - change rather than at the target. An infinite maxSpeed shortens nothing.
        var change = ClampMagnitude(current - target, maxSpeed * smoothTime);
        var pull = (velocity + omega * change) * deltaTime;
        var result = current - change + (change + pull) * decay;
        // pull was computed from the old velocity, so this must come after it. The caller has to
        // pass the same variable back on the next call.
        velocity = (velocity - omega * pull) * decay;
        // A positive product means the result lies beyond the target as seen from current: going
        // from 0 to 10 and landing on 11 gives 10 * 1. The step then ends on the target with no
        // speed, so it does not swing back.
        if (Dot(target - current, result - target) <= 0)
            return result;

        velocity = default;
        return target;
    }

    /// <summary>The angle in degrees, positive when counter-clockwise.</summary>
    public static float SignedAngle(Vector2 from, Vector2 to) => Angle(from, to) * Maths.Sign(Cross(from, to));

    /// <summary>Positive when <paramref name="b"/> lies counter-clockwise of <paramref name="a"/>.</summary>
    public static float Cross(Vector2 a, Vector2 b) => a.x * b.y - a.y * b.x;

    /// <summary>The vector turned a quarter turn counter-clockwise.</summary>
    public static Vector2 Perpendicular(Vector2 v) => new(-v.y, v.x);

    /// <summary>
    /// Component by component, not a dot product: (2, 3) * (4, 5) is (8, 15).
    /// </summary>
    public static Vector2 operator *(Vector2 a, Vector2 b) => Scale(a, b);

    /// <summary>
    /// A zero component in the divisor gives infinity or NaN rather than an exception.
    /// </summary>
    public static Vector2 operator /(Vector2 a, Vector2 b) => new(a.x / b.x, a.y / b.y);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector2 operator +(Vector2 a, Vector2 b) => new(a.x + b.x, a.y + b.y);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector2 operator -(Vector2 a, Vector2 b) => new(a.x - b.x, a.y - b.y);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector2 operator -(Vector2 v) => new(-v.x, -v.y);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector2 operator *(Vector2 v, float factor) => new(v.x * factor, v.y * factor);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector2 operator *(float factor, Vector2 v) => new(v.x * factor, v.y * factor);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector2 operator /(Vector2 v, float divisor) => new(v.x / divisor, v.y / divisor);

    /// <summary>Approximate: true within <see cref="Maths.Tolerance"/>. <c>Equals</c> is exact.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool operator ==(Vector2 a, Vector2 b) => (a - b).SqrMagnitude < Maths.Tolerance * Maths.Tolerance;

    public static bool operator !=(Vector2 a, Vector2 b) => !(a == b);

    /// <summary>
    /// Drops z without a cast, so a trip through Vector2 and back returns with z at 0.
    /// </summary>
    public static implicit operator Vector2(Vector3 v) => new(v.x, v.y);

    public static implicit operator Vector3(Vector2 v) => new(v.x, v.y, 0);

    /// <summary>
    /// Hashed collections need this exact form: vectors that are merely close have different hash
    /// codes. Unlike the operator, it also finds NaN equal to NaN.
    /// </summary>
    public readonly bool Equals(Vector2 other) => x.Equals(other.x) && y.Equals(other.y);

    public override readonly bool Equals(object? obj) => obj is Vector2 other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(x, y);

    public override readonly string ToString() => ToString("F2");

    public readonly string ToString(string format) => Maths.FormatTuple(format, x, y);
}
