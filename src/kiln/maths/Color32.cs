/*
 * Stores a colour as four adjacent bytes and converts it to and from the float Color. ToByte
 * clamps and rounds each channel on the way in; the way back divides by 255. Lerp passes through
 * both conversions, so it rounds only its result.
 */
using System.Runtime.CompilerServices;

namespace Kiln;

/// <summary>A colour with one byte a channel, as vertices and pixels store it.</summary>
public struct Color32(byte r, byte g, byte b, byte a) : IEquatable<Color32>
{
    [FixedName]
    public byte r = r;
    [FixedName]
    public byte g = g;
    [FixedName]
    public byte b = b;
    [FixedName]
    public byte a = a;

    /// <summary>
    /// Steps from r in memory, so the fields must stay bytes declared in the order r, g, b, a.
    /// </summary>
    public byte this[int index]
    {
        readonly get => Unsafe.Add(ref Unsafe.AsRef(in r), Checked(index));
        set => Unsafe.Add(ref r, Checked(index)) = value;
    }

    public static Color32 Lerp(Color32 from, Color32 to, float t) => Color.Lerp(from, to, t);

    public static implicit operator Color32(Color color) => new(ToByte(color.r), ToByte(color.g), ToByte(color.b), ToByte(color.a));

    public static implicit operator Color(Color32 color) => new(color.r / 255f, color.g / 255f, color.b / 255f, color.a / 255f);

    public readonly bool Equals(Color32 other) => r == other.r && g == other.g && b == other.b && a == other.a;

    public override readonly bool Equals(object? obj) => obj is Color32 other && Equals(other);

    public override readonly int GetHashCode() => r | g << 8 | b << 16 | a << 24;

    public override readonly string ToString() => $"RGBA({r}, {g}, {b}, {a})";

    /// <summary>
    /// 0.5 gives 127.5, which rounds to the even 128; clamping first keeps the cast from wrapping.
    /// </summary>
    private static byte ToByte(float channel) => (byte)Maths.RoundToInt(Maths.Clamp01(channel) * 255);

    /// <summary>
    /// As uint, a negative index becomes huge, so one comparison rejects both ends.
    /// </summary>
    private static int Checked(int index) => (uint)index < 4 ? index : throw new ArgumentOutOfRangeException(nameof(index));
}
