using System.Runtime.CompilerServices;

namespace Kiln;

/// <summary>A point or direction in space: x is right, y up and z forward.</summary>
public struct Vector3(float x, float y, float z) : IEquatable<Vector3>
{
    [FixedName]
    public float x = x;
    [FixedName]
    public float y = y;
    [FixedName]
    public float z = z;

    public Vector3(float x, float y) : this(x, y, 0)
    {
    }

    public static Vector3 Zero => new(0, 0, 0);
    public static Vector3 One => new(1, 1, 1);
    public static Vector3 Right => new(1, 0, 0);
    public static Vector3 Left => new(-1, 0, 0);
    public static Vector3 Up => new(0, 1, 0);
    public static Vector3 Down => new(0, -1, 0);
    public static Vector3 Forward => new(0, 0, 1);
    public static Vector3 Back => new(0, 0, -1);
    public static Vector3 PositiveInfinity => new(float.PositiveInfinity, float.PositiveInfinity, float.PositiveInfinity);
    public static Vector3 NegativeInfinity => new(float.NegativeInfinity, float.NegativeInfinity, float.NegativeInfinity);

    public readonly float SqrMagnitude => x * x + y * y + z * z;
    public readonly float Magnitude => MathF.Sqrt(SqrMagnitude);

    /// <summary>The same direction at length 1, or zero when the vector is too short to have one.</summary>
    public readonly Vector3 Normalized
    {
        get
        {
            float length = Magnitude;
            return length > Maths.Tolerance ? this / length : default;
        }
    }

    public float this[int index]
    {
        readonly get => index switch
        {
            0 => x,
            1 => y,
            2 => z,
            _ => throw new ArgumentOutOfRangeException(nameof(index)),
        };
        set
        {
            switch (index)
            {
                case 0: x = value; break;
                case 1: y = value; break;
                case 2: z = value; break;
                default: throw new ArgumentOutOfRangeException(nameof(index));
            }
        }
    }

    public void Set(float x, float y, float z) => this = new Vector3(x, y, z);

    public void Normalize() => this = Normalized;

    public static Vector3 Normalize(Vector3 v) => v.Normalized;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Dot(Vector3 a, Vector3 b) => a.x * b.x + a.y * b.y + a.z * b.z;

    public static float Distance(Vector3 a, Vector3 b) => (a - b).Magnitude;

    /// <summary>Multiplies component by component.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector3 Scale(Vector3 a, Vector3 b) => new(a.x * b.x, a.y * b.y, a.z * b.z);

    public static Vector3 Min(Vector3 a, Vector3 b) =>
        new(Maths.Min(a.x, b.x), Maths.Min(a.y, b.y), Maths.Min(a.z, b.z));

    public static Vector3 Max(Vector3 a, Vector3 b) =>
        new(Maths.Max(a.x, b.x), Maths.Max(a.y, b.y), Maths.Max(a.z, b.z));

    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => LerpUnclamped(a, b, Maths.Clamp01(t));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector3 LerpUnclamped(Vector3 a, Vector3 b, float t) => a + (b - a) * t;

    /// <summary>Steps towards the target by at most <paramref name="maxDistance"/>, never past it.</summary>
    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistance)
    {
        var offset = target - current;
        float distance = offset.Magnitude;
        return distance == 0 || distance <= maxDistance ? target : current + offset / distance * maxDistance;
    }

    public static Vector3 ClampMagnitude(Vector3 v, float maxLength) =>
        v.SqrMagnitude > maxLength * maxLength ? v / v.Magnitude * maxLength : v;

    /// <summary>The part of <paramref name="v"/> that runs along <paramref name="axis"/>.</summary>
    public static Vector3 Project(Vector3 v, Vector3 axis)
    {
        float sqrLength = axis.SqrMagnitude;
        return sqrLength < float.Epsilon ? default : axis * (Dot(v, axis) / sqrLength);
    }

    public static Vector3 Reflect(Vector3 direction, Vector3 normal) => direction - normal * (2 * Dot(normal, direction));

    /// <summary>The smaller angle between two directions, in degrees; 0 when either is zero.</summary>
    public static float Angle(Vector3 from, Vector3 to)
    {
        double lengths = Math.Sqrt((double)from.SqrMagnitude * to.SqrMagnitude);
        return lengths < 1e-15 ? 0 : (float)double.RadiansToDegrees(Math.Acos(Math.Clamp(Dot(from, to) / lengths, -1, 1)));
    }

    /// <summary>Follows the target like a critically damped spring, arriving in about <paramref name="smoothTime"/>.</summary>
    /// <param name="current">Where it is now.</param>
    /// <param name="target">Where it goes.</param>
    /// <param name="velocity">The speed in units a second, carried from one call to the next.</param>
    /// <param name="smoothTime">Roughly how long the way takes, in seconds.</param>
    /// <param name="maxSpeed">The most units a second; infinity for no limit.</param>
    /// <param name="deltaTime">The seconds since the last call; at 0 or below nothing moves.</param>
    public static Vector3 SmoothDamp(
        Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float maxSpeed, float deltaTime)
    {
        if (deltaTime <= 0)
            return current;

        smoothTime = Maths.Max(Maths.MinSmoothTime, smoothTime);
        float omega = 2 / smoothTime;
        float decay = Maths.SpringDecay(omega * deltaTime);
        var change = ClampMagnitude(current - target, maxSpeed * smoothTime);
        var pull = (velocity + omega * change) * deltaTime;
        var result = current - change + (change + pull) * decay;
        velocity = (velocity - omega * pull) * decay;
        if (Dot(target - current, result - target) <= 0)
            return result;

        velocity = default;
        return target;
    }

    /// <summary>The angle in degrees, with the sign of the turn about <paramref name="axis"/>.</summary>
    public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis) => Angle(from, to) * Maths.Sign(Dot(axis, Cross(from, to)));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector3 Cross(Vector3 a, Vector3 b) => new(a.y * b.z - a.z * b.y, a.z * b.x - a.x * b.z, a.x * b.y - a.y * b.x);

    public static Vector3 ProjectOnPlane(Vector3 v, Vector3 normal) => v - Project(v, normal);

    public static Vector3 Abs(Vector3 v) => new(MathF.Abs(v.x), MathF.Abs(v.y), MathF.Abs(v.z));

    /// <summary>As <see cref="SlerpUnclamped"/>, <paramref name="t"/> held to 0 to 1.</summary>
    public static Vector3 Slerp(Vector3 a, Vector3 b, float t) => SlerpUnclamped(a, b, Maths.Clamp01(t));

    /// <summary>Turns the direction at an even rate while the length changes linearly.</summary>
    public static Vector3 SlerpUnclamped(Vector3 a, Vector3 b, float t)
    {
        float lengthA = a.Magnitude;
        float lengthB = b.Magnitude;
        if (lengthA <= Maths.Tolerance || lengthB <= Maths.Tolerance)
            return LerpUnclamped(a, b, t);

        var (axis, degrees) = TurnBetween(a / lengthA, b / lengthB);
        return Quaternion.AngleAxis(degrees * t, axis) * (a / lengthA) * Maths.LerpUnclamped(lengthA, lengthB, t);
    }

    /// <summary>Turns and stretches towards the target within the two limits.</summary>
    public static Vector3 RotateTowards(Vector3 current, Vector3 target, float maxRadians, float maxLengthChange)
    {
        float length = current.Magnitude;
        float targetLength = target.Magnitude;
        if (length <= Maths.Tolerance || targetLength <= Maths.Tolerance)
            return MoveTowards(current, target, maxLengthChange);

        var (axis, degrees) = TurnBetween(current / length, target / targetLength);
        var turn = Quaternion.AngleAxis(Maths.Min(degrees, maxRadians * Maths.Rad2Deg), axis);
        return turn * (current / length) * Maths.MoveTowards(length, targetLength, maxLengthChange);
    }

    /// <summary>The shortest turn between two unit directions; opposite ones turn about any axis square to them.</summary>
    internal static (Vector3 Axis, float Degrees) TurnBetween(Vector3 from, Vector3 to)
    {
        var cross = Cross(from, to);
        float sine = cross.Magnitude;
        var axis = sine > 1e-6f ? cross / sine : AnyPerpendicular(from);
        return (axis, MathF.Atan2(sine, Dot(from, to)) * Maths.Rad2Deg);
    }

    /// <summary>A unit vector square to the unit vector given, as near to up as it can be.</summary>
    internal static Vector3 AnyPerpendicular(Vector3 unit) => ProjectOnPlane(MathF.Abs(unit.y) < 0.99f ? Up : Right, unit).Normalized;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector3 operator +(Vector3 a, Vector3 b) => new(a.x + b.x, a.y + b.y, a.z + b.z);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector3 operator -(Vector3 a, Vector3 b) => new(a.x - b.x, a.y - b.y, a.z - b.z);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector3 operator -(Vector3 v) => new(-v.x, -v.y, -v.z);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector3 operator *(Vector3 v, float factor) => new(v.x * factor, v.y * factor, v.z * factor);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector3 operator *(float factor, Vector3 v) => new(v.x * factor, v.y * factor, v.z * factor);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector3 operator /(Vector3 v, float divisor) => new(v.x / divisor, v.y / divisor, v.z / divisor);

    /// <summary>Approximate: true within <see cref="Maths.Tolerance"/>. <c>Equals</c> is exact.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool operator ==(Vector3 a, Vector3 b) => (a - b).SqrMagnitude < Maths.Tolerance * Maths.Tolerance;

    public static bool operator !=(Vector3 a, Vector3 b) => !(a == b);

    public readonly bool Equals(Vector3 other) => x.Equals(other.x) && y.Equals(other.y) && z.Equals(other.z);

    public override readonly bool Equals(object? obj) => obj is Vector3 other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(x, y, z);

    public override readonly string ToString() => ToString("F2");

    public readonly string ToString(string format) => Maths.FormatTuple(format, x, y, z);
}
