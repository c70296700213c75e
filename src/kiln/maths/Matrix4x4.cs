using System.Runtime.CompilerServices;
using Simd = System.Numerics.Matrix4x4;

namespace Kiln;

/// <summary>A transformation of column vectors; fields are named by row, then column, and lie in memory column by column.</summary>
public struct Matrix4x4 : IEquatable<Matrix4x4>
{
    public float M00, M10, M20, M30;
    public float M01, M11, M21, M31;
    public float M02, M12, M22, M32;
    public float M03, M13, M23, M33;

    public Matrix4x4(Vector4 column0, Vector4 column1, Vector4 column2, Vector4 column3)
    {
        (M00, M10, M20, M30) = (column0.x, column0.y, column0.z, column0.w);
        (M01, M11, M21, M31) = (column1.x, column1.y, column1.z, column1.w);
        (M02, M12, M22, M32) = (column2.x, column2.y, column2.z, column2.w);
        (M03, M13, M23, M33) = (column3.x, column3.y, column3.z, column3.w);
    }

    public static Matrix4x4 Identity => FromSimd(Simd.Identity);
    public static Matrix4x4 Zero => default;

    public readonly bool IsIdentity => ToSimd().IsIdentity;
    public readonly float Determinant => ToSimd().GetDeterminant();
    public readonly Matrix4x4 Transpose => FromSimd(Simd.Transpose(ToSimd()));

    /// <summary>The inverse, or zero when there is none.</summary>
    public readonly Matrix4x4 Inverse => Simd.Invert(ToSimd(), out var inverse) ? FromSimd(inverse) : Zero;

    public readonly Vector3 Position => new(M03, M13, M23);
    public readonly Quaternion Rotation => Quaternion.LookRotation(new Vector3(M02, M12, M22), new Vector3(M01, M11, M21));

    /// <summary>The lengths of the three axes; a mirroring shows as a negative x.</summary>
    public readonly Vector3 LossyScale => new(
        new Vector3(M00, M10, M20).Magnitude * Maths.Sign(Determinant),
        new Vector3(M01, M11, M21).Magnitude,
        new Vector3(M02, M12, M22).Magnitude);

    /// <summary>The elements in memory order.</summary>
    public float this[int index]
    {
        readonly get => Unsafe.Add(ref Unsafe.AsRef(in M00), Checked(index, 16));
        set => Unsafe.Add(ref M00, Checked(index, 16)) = value;
    }

    public float this[int row, int column]
    {
        readonly get => this[Checked(row, 4) + Checked(column, 4) * 4];
        set => this[Checked(row, 4) + Checked(column, 4) * 4] = value;
    }

    public readonly Vector4 GetColumn(int index) => new(this[0, index], this[1, index], this[2, index], this[3, index]);

    public readonly Vector4 GetRow(int index) => new(this[index, 0], this[index, 1], this[index, 2], this[index, 3]);

    public void SetColumn(int index, Vector4 column)
    {
        for (int row = 0; row < 4; row++)
            this[row, index] = column[row];
    }

    public void SetRow(int index, Vector4 row)
    {
        for (int column = 0; column < 4; column++)
            this[index, column] = row[column];
    }

    public void SetTRS(Vector3 position, Quaternion rotation, Vector3 scale) => this = TRS(position, rotation, scale);

    /// <summary>Transforms a point, with the perspective division.</summary>
    public readonly Vector3 MultiplyPoint(Vector3 point) =>
        MultiplyPoint3x4(point) / (M30 * point.x + M31 * point.y + M32 * point.z + M33);

    /// <summary>Transforms a point by a matrix that has no perspective.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public readonly Vector3 MultiplyPoint3x4(Vector3 point) => MultiplyVector(point) + Position;

    /// <summary>Transforms a direction: rotation and scale without the translation.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public readonly Vector3 MultiplyVector(Vector3 v) =>
        new(M00 * v.x + M01 * v.y + M02 * v.z, M10 * v.x + M11 * v.y + M12 * v.z, M20 * v.x + M21 * v.y + M22 * v.z);

    /// <summary>The axis-aligned box around a transformed box.</summary>
    public readonly Bounds MultiplyBounds(Bounds box) => new()
    {
        center = MultiplyPoint3x4(box.center),
        extents = Vector3.Abs(new Vector3(M00, M10, M20) * box.extents.x)
            + Vector3.Abs(new Vector3(M01, M11, M21) * box.extents.y)
            + Vector3.Abs(new Vector3(M02, M12, M22) * box.extents.z),
    };

    /// <summary>Scales, then rotates, then translates.</summary>
    public static Matrix4x4 TRS(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        var (x, y, z, w) = (rotation.x, rotation.y, rotation.z, rotation.w);
        return new Matrix4x4(
            new Vector3(1 - 2 * (y * y + z * z), 2 * (x * y + w * z), 2 * (x * z - w * y)) * scale.x,
            new Vector3(2 * (x * y - w * z), 1 - 2 * (x * x + z * z), 2 * (y * z + w * x)) * scale.y,
            new Vector3(2 * (x * z + w * y), 2 * (y * z - w * x), 1 - 2 * (x * x + y * y)) * scale.z,
            new Vector4(position.x, position.y, position.z, 1));
    }

    public static Matrix4x4 Translate(Vector3 offset) => FromSimd(Simd.CreateTranslation(offset.x, offset.y, offset.z));

    public static Matrix4x4 Rotate(Quaternion rotation) => TRS(Vector3.Zero, rotation, Vector3.One);

    public static Matrix4x4 Scale(Vector3 scale) => FromSimd(Simd.CreateScale(scale.x, scale.y, scale.z));

    /// <summary>The pose of an object at <paramref name="from"/> that faces <paramref name="to"/>.</summary>
    public static Matrix4x4 LookAt(Vector3 from, Vector3 to, Vector3 up) => TRS(from, Quaternion.LookRotation(to - from, up), Vector3.One);

    /// <summary>An OpenGL projection: the view looks down -z, depth runs from -1 to 1, the vertical angle is in degrees.</summary>
    public static Matrix4x4 Perspective(float fieldOfView, float aspect, float near, float far)
    {
        float focal = 1 / MathF.Tan(fieldOfView * Maths.Deg2Rad / 2);
        return new Matrix4x4
        {
            M00 = focal / aspect,
            M11 = focal,
            M22 = (far + near) / (near - far),
            M23 = 2 * far * near / (near - far),
            M32 = -1,
        };
    }

    /// <summary>An OpenGL projection: the view looks down -z and depth runs from -1 to 1.</summary>
    public static Matrix4x4 Ortho(float left, float right, float bottom, float top, float near, float far) => new()
    {
        M00 = 2 / (right - left),
        M11 = 2 / (top - bottom),
        M22 = 2 / (near - far),
        M03 = (right + left) / (left - right),
        M13 = (top + bottom) / (bottom - top),
        M23 = (far + near) / (near - far),
        M33 = 1,
    };

    // The same memory read row by row is the transpose, so the factors swap.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Matrix4x4 operator *(Matrix4x4 a, Matrix4x4 b) => FromSimd(b.ToSimd() * a.ToSimd());

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector4 operator *(Matrix4x4 matrix, Vector4 v)
    {
        var result = System.Numerics.Vector4.Transform(new System.Numerics.Vector4(v.x, v.y, v.z, v.w), matrix.ToSimd());
        return Unsafe.BitCast<System.Numerics.Vector4, Vector4>(result);
    }

    /// <summary>Approximate; <c>Equals</c> is exact.</summary>
    public static bool operator ==(Matrix4x4 a, Matrix4x4 b) =>
        a.GetColumn(0) == b.GetColumn(0) && a.GetColumn(1) == b.GetColumn(1)
        && a.GetColumn(2) == b.GetColumn(2) && a.GetColumn(3) == b.GetColumn(3);

    public static bool operator !=(Matrix4x4 a, Matrix4x4 b) => !(a == b);

    public readonly bool Equals(Matrix4x4 other) => ToSimd().Equals(other.ToSimd());

    public override readonly bool Equals(object? obj) => obj is Matrix4x4 other && Equals(other);

    public override readonly int GetHashCode() => ToSimd().GetHashCode();

    public override readonly string ToString() => $"{GetRow(0)}\n{GetRow(1)}\n{GetRow(2)}\n{GetRow(3)}";

    internal readonly Simd ToSimd() => Unsafe.BitCast<Matrix4x4, Simd>(this);

    internal static Matrix4x4 FromSimd(Simd value) => Unsafe.BitCast<Simd, Matrix4x4>(value);

    private static int Checked(int index, int count) =>
        (uint)index < (uint)count ? index : throw new ArgumentOutOfRangeException(nameof(index));
}
