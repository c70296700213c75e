/*
 * Holds four floats by value and does vector arithmetic on them, with w counting in lengths and
 * dot products like any other component. The operators work component by component, and distances,
 * interpolation and projection are built on them. Set, Normalize(), the index setter and direct
 * field writes change a vector in place, while the other operations return a new value. Implicit
 * conversions to and from the shorter vectors fill missing components with 0 and drop surplus
 * ones.
 */
using System.Runtime.CompilerServices;

namespace Kiln;

/// <summary>Four floats: a homogeneous point, a shader value or a set of borders.</summary>
public struct Vector4(float x, float y, float z, float w) : IEquatable<Vector4>
{
    [FixedName]
    public float x = x;
    [FixedName]
    public float y = y;
    [FixedName]
    public float z = z;
    [FixedName]
    public float w = w;

    public Vector4(float x, float y, float z) : this(x, y, z, 0)
    {
    }

    public Vector4(float x, float y) : this(x, y, 0, 0)
    {
    }

    public static Vector4 Zero => new(0, 0, 0, 0);
    public static Vector4 One => new(1, 1, 1, 1);

    public readonly float SqrMagnitude => x * x + y * y + z * z + w * w;
    public readonly float Magnitude => MathF.Sqrt(SqrMagnitude);

    /// <summary>The same direction at length 1, or zero when the vector is too short to have one.</summary>
    public readonly Vector4 Normalized
    {
        get
        {
            float length = Magnitude;
            // Checking the length first keeps a zero vector from turning into NaN. For example,
            // (0, 3, 0, 4) has length 5 and becomes (0, 0.6, 0, 0.8).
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
            3 => w,
            _ => throw new ArgumentOutOfRangeException(nameof(index)),
        };
        set
        {
            switch (index)
            {
                case 0: x = value; break;
                case 1: y = value; break;
                case 2: z = value; break;
                case 3: w = value; break;
                default: throw new ArgumentOutOfRangeException(nameof(index));
            }
        }
    }

    public void Set(float x, float y, float z, float w) => this = new Vector4(x, y, z, w);

    /// <summary>
    /// Overwrites this vector, so on a readonly field it would change only a temporary copy. The
    /// static overload leaves its argument alone and returns the result.
    /// </summary>
    public void Normalize() => this = Normalized;

    public static Vector4 Normalize(Vector4 v) => v.Normalized;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Dot(Vector4 a, Vector4 b) => a.x * b.x + a.y * b.y + a.z * b.z + a.w * b.w;

    public static float Distance(Vector4 a, Vector4 b) => (a - b).Magnitude;

    /// <summary>Multiplies component by component.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector4 Scale(Vector4 a, Vector4 b) => new(a.x * b.x, a.y * b.y, a.z * b.z, a.w * b.w);

    public static Vector4 Min(Vector4 a, Vector4 b) =>
        new(Maths.Min(a.x, b.x), Maths.Min(a.y, b.y), Maths.Min(a.z, b.z), Maths.Min(a.w, b.w));

    public static Vector4 Max(Vector4 a, Vector4 b) =>
        new(Maths.Max(a.x, b.x), Maths.Max(a.y, b.y), Maths.Max(a.z, b.z), Maths.Max(a.w, b.w));

    /// <summary>
    /// Holds t between 0 and 1, so the result stays between a and b. LerpUnclamped runs on past
    /// them: from 0 to 10, a t of 1.5 gives 15.
    /// </summary>
    public static Vector4 Lerp(Vector4 a, Vector4 b, float t) => LerpUnclamped(a, b, Maths.Clamp01(t));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector4 LerpUnclamped(Vector4 a, Vector4 b, float t) => a + (b - a) * t;

    /// <summary>Steps towards the target by at most <paramref name="maxDistance"/>, never past it.</summary>
    public static Vector4 MoveTowards(Vector4 current, Vector4 target, float maxDistance)
    {
        var offset = target - current;
        float distance = offset.Magnitude;
        // Testing for distance 0 avoids dividing by it when maxDistance is negative. From zero
        // towards (3, 4, 0, 0) the distance is 5, so a step of 1 ends at (0.6, 0.8, 0, 0).
        return distance == 0 || distance <= maxDistance ? target : current + offset / distance * maxDistance;
    }

    /// <summary>
    /// Comparing squares saves the root for vectors that are already short enough. The division is
    /// reached only when the length is above zero. With a limit of 5, (0, 6, 0, 8) becomes (0, 3,
    /// 0, 4).
    /// </summary>
    public static Vector4 ClampMagnitude(Vector4 v, float maxLength) =>
        v.SqrMagnitude > maxLength * maxLength ? v / v.Magnitude * maxLength : v;

    /// <summary>The part of <paramref name="v"/> that runs along <paramref name="axis"/>.</summary>
    public static Vector4 Project(Vector4 v, Vector4 axis)
    {
        float sqrLength = axis.SqrMagnitude;
        // Dividing by the squared length means the axis need not have length 1. For v = (3, 4, 0,
        // 0) and axis = (2, 0, 0, 0) the factor is 6 / 4 = 1.5, giving (3, 0, 0, 0). A zero axis
        // gives zero.
        return sqrLength < float.Epsilon ? default : axis * (Dot(v, axis) / sqrLength);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector4 operator +(Vector4 a, Vector4 b) => new(a.x + b.x, a.y + b.y, a.z + b.z, a.w + b.w);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector4 operator -(Vector4 a, Vector4 b) => new(a.x - b.x, a.y - b.y, a.z - b.z, a.w - b.w);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector4 operator -(Vector4 v) => new(-v.x, -v.y, -v.z, -v.w);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector4 operator *(Vector4 v, float factor) => new(v.x * factor, v.y * factor, v.z * factor, v.w * factor);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector4 operator *(float factor, Vector4 v) => new(v.x * factor, v.y * factor, v.z * factor, v.w * factor);

    /// <summary>
    /// A zero divisor does not throw but gives infinities or NaN, so callers must rule it out
    /// first.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector4 operator /(Vector4 v, float divisor) => new(v.x / divisor, v.y / divisor, v.z / divisor, v.w / divisor);

    /// <summary>Approximate: true within <see cref="Maths.Tolerance"/>. <c>Equals</c> is exact.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool operator ==(Vector4 a, Vector4 b) => (a - b).SqrMagnitude < Maths.Tolerance * Maths.Tolerance;

    public static bool operator !=(Vector4 a, Vector4 b) => !(a == b);

    /// <summary>
    /// With w at 0 this is a direction in homogeneous terms; a point needs its w set to 1
    /// afterwards.
    /// </summary>
    public static implicit operator Vector4(Vector3 v) => new(v.x, v.y, v.z, 0);

    /// <summary>
    /// Drops w without dividing by it: (2, 4, 6, 2) becomes (2, 4, 6), not (1, 2, 3).
    /// </summary>
    public static implicit operator Vector3(Vector4 v) => new(v.x, v.y, v.z);

    public static implicit operator Vector4(Vector2 v) => new(v.x, v.y, 0, 0);

    public static implicit operator Vector2(Vector4 v) => new(v.x, v.y);

    /// <summary>
    /// A NaN component equals another NaN here, whereas == is false for any vector with a NaN or
    /// infinite component, even against itself.
    /// </summary>
    public readonly bool Equals(Vector4 other) => x.Equals(other.x) && y.Equals(other.y) && z.Equals(other.z) && w.Equals(other.w);

    public override readonly bool Equals(object? obj) => obj is Vector4 other && Equals(other);

    /// <summary>
    /// Goes with Equals, not with ==: two vectors that differ slightly can be == and still hash
    /// differently.
    /// </summary>
    public override readonly int GetHashCode() => HashCode.Combine(x, y, z, w);

    public override readonly string ToString() => ToString("F2");

    public readonly string ToString(string format) => Maths.FormatTuple(format, x, y, z, w);
}
