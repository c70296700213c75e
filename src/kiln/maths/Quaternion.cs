using System.Runtime.CompilerServices;
using Simd = System.Numerics.Quaternion;

namespace Kiln;

/// <summary>A rotation. Euler angles are in degrees and apply as roll (z), then pitch (x), then yaw (y).</summary>
public struct Quaternion(float x, float y, float z, float w) : IEquatable<Quaternion>
{
    /// <summary>The dot product above which two rotations count as the same one: apart by less than about 0.16 degrees.</summary>
    public const float SameRotationDot = 0.999999f;

    [FixedName]
    public float x = x;
    [FixedName]
    public float y = y;
    [FixedName]
    public float z = z;
    [FixedName]
    public float w = w;

    public static Quaternion Identity => new(0, 0, 0, 1);

    /// <summary>The same rotation at length 1; the identity for a zero quaternion.</summary>
    public readonly Quaternion Normalized
    {
        get
        {
            float length = MathF.Sqrt(Dot(this, this));
            return length < float.Epsilon ? Identity : new Quaternion(x / length, y / length, z / length, w / length);
        }
    }

    /// <summary>Pitch, yaw and roll, each in [0, 360). Looking straight up or down, the roll reads as 0.</summary>
    public Vector3 EulerAngles
    {
        readonly get
        {
            double qx = x, qy = y, qz = z, qw = w;
            double xx = qx * qx, yy = qy * qy, zz = qz * qz, ww = qw * qw;
            double pitchSine = 2 * (qw * qx - qy * qz);
            double yawSine = 2 * (qw * qy + qx * qz);
            double yawCosine = ww - xx - yy + zz;
            double pitchCosine = Math.Sqrt(yawSine * yawSine + yawCosine * yawCosine);
            float pitch = ToWrappedDegrees(Math.Atan2(pitchSine, pitchCosine));
            if (pitchCosine < 1e-5 * Math.Abs(pitchSine))
                return new Vector3(pitch, ToWrappedDegrees(2 * Math.Atan2(qy, qw)), 0);

            double roll = Math.Atan2(2 * (qw * qz + qx * qy), ww - xx + yy - zz);
            return new Vector3(pitch, ToWrappedDegrees(Math.Atan2(yawSine, yawCosine)), ToWrappedDegrees(roll));
        }
        set => this = Euler(value);
    }

    public float this[int index]
    {
        readonly get => Unsafe.BitCast<Quaternion, Vector4>(this)[index];
        set => Unsafe.As<Quaternion, Vector4>(ref this)[index] = value;
    }

    public void Set(float x, float y, float z, float w) => this = new Quaternion(x, y, z, w);

    public void Normalize() => this = Normalized;

    public readonly void ToAngleAxis(out float degrees, out Vector3 axis)
    {
        var imaginary = new Vector3(x, y, z);
        float sine = imaginary.Magnitude;
        degrees = 2 * MathF.Atan2(sine, w) * Maths.Rad2Deg;
        axis = sine > 1e-8f ? imaginary / sine : Vector3.Right;
    }

    /// <summary>Turns in degrees about z, then x, then y, each about the world's axes.</summary>
    public static Quaternion Euler(Vector3 degrees) => Euler(degrees.x, degrees.y, degrees.z);

    /// <summary>Turns in degrees about z, then x, then y, each about the world's axes.</summary>
    public static Quaternion Euler(float x, float y, float z) =>
        FromSimd(Simd.CreateFromYawPitchRoll(y * Maths.Deg2Rad, x * Maths.Deg2Rad, z * Maths.Deg2Rad));

    /// <summary>A turn of <paramref name="degrees"/> about the axis, which need not be of length 1; none for a zero axis.</summary>
    public static Quaternion AngleAxis(float degrees, Vector3 axis)
    {
        float length = axis.Magnitude;
        if (length < 1e-12f)
            return Identity;

        var (sine, cosine) = MathF.SinCos(degrees * Maths.Deg2Rad / 2);
        axis *= sine / length;
        return new Quaternion(axis.x, axis.y, axis.z, cosine);
    }

    public static Quaternion LookRotation(Vector3 forward) => LookRotation(forward, Vector3.Up);

    /// <summary>Turns +z to <paramref name="forward"/>, with +y as near to <paramref name="up"/> as it can be.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        float length = forward.Magnitude;
        if (length < 1e-12f)
            return Identity;

        forward /= length;
        var right = Vector3.Cross(up.Normalized, forward).Normalized;
        if (right.SqrMagnitude == 0)
            return FromToRotation(Vector3.Forward, forward);

        var axes = new Matrix4x4(right, Vector3.Cross(forward, right), forward, new Vector4(0, 0, 0, 1));
        return FromSimd(Simd.CreateFromRotationMatrix(axes.ToSimd())).Normalized;
    }

    /// <summary>The shortest rotation that turns one direction into another.</summary>
    public static Quaternion FromToRotation(Vector3 from, Vector3 to)
    {
        from = from.Normalized;
        to = to.Normalized;
        if (from.SqrMagnitude == 0 || to.SqrMagnitude == 0)
            return Identity;

        var (axis, degrees) = Vector3.TurnBetween(from, to);
        return AngleAxis(degrees, axis);
    }

    public static Quaternion Inverse(Quaternion rotation) => new(-rotation.x, -rotation.y, -rotation.z, rotation.w);

    public static float Dot(Quaternion a, Quaternion b) => Simd.Dot(a.ToSimd(), b.ToSimd());

    /// <summary>The angle between two rotations, 0 to 180 degrees.</summary>
    public static float Angle(Quaternion a, Quaternion b)
    {
        var turn = Inverse(a) * b;
        return 2 * MathF.Atan2(new Vector3(turn.x, turn.y, turn.z).Magnitude, MathF.Abs(turn.w)) * Maths.Rad2Deg;
    }

    /// <summary>Blends the two the short way round, <paramref name="t"/> held to 0 to 1: cheaper than Slerp, less even.</summary>
    public static Quaternion Lerp(Quaternion a, Quaternion b, float t) => LerpUnclamped(a, b, Maths.Clamp01(t));

    public static Quaternion LerpUnclamped(Quaternion a, Quaternion b, float t) =>
        FromSimd(a.ToSimd() * (1 - t) + b.ToSimd() * (Dot(a, b) < 0 ? -t : t)).Normalized;

    /// <summary>Turns from one to the other at an even rate, <paramref name="t"/> held to 0 to 1.</summary>
    public static Quaternion Slerp(Quaternion a, Quaternion b, float t) => SlerpUnclamped(a, b, Maths.Clamp01(t));

    public static Quaternion SlerpUnclamped(Quaternion a, Quaternion b, float t) =>
        FromSimd(Simd.Slerp(a.ToSimd(), b.ToSimd(), t)).Normalized;

    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees)
    {
        float angle = Angle(from, to);
        return angle == 0 || angle <= maxDegrees ? to : SlerpUnclamped(from, to, maxDegrees / angle);
    }

    /// <summary>Applies <paramref name="b"/> first, then <paramref name="a"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Quaternion operator *(Quaternion a, Quaternion b) => FromSimd(a.ToSimd() * b.ToSimd());

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector3 operator *(Quaternion rotation, Vector3 v)
    {
        var imaginary = new Vector3(rotation.x, rotation.y, rotation.z);
        var twice = 2 * Vector3.Cross(imaginary, v);
        return v + rotation.w * twice + Vector3.Cross(imaginary, twice);
    }

    /// <summary>Approximate; <c>Equals</c> is exact.</summary>
    public static bool operator ==(Quaternion a, Quaternion b) => Dot(a, b) > SameRotationDot || a.Equals(b);

    public static bool operator !=(Quaternion a, Quaternion b) => !(a == b);

    public readonly bool Equals(Quaternion other) => ToSimd().Equals(other.ToSimd());

    public override readonly bool Equals(object? obj) => obj is Quaternion other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(x, y, z, w);

    public override readonly string ToString() => Maths.FormatTuple("F5", x, y, z, w);

    internal readonly Simd ToSimd() => Unsafe.BitCast<Quaternion, Simd>(this);

    internal static Quaternion FromSimd(Simd value) => Unsafe.BitCast<Simd, Quaternion>(value);

    private static float ToWrappedDegrees(double radians)
    {
        // Rounding noise just below zero must not read back as 359.9999.
        const double noise = 1e-4;
        double degrees = double.RadiansToDegrees(radians);
        if (Math.Abs(degrees) < noise || Math.Abs(degrees) > 360 - noise)
            return 0;
        return (float)(degrees < 0 ? degrees + 360 : degrees);
    }
}
