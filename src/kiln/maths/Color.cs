/*
 * Holds a colour as four floats that arithmetic leaves unclamped, and converts it to and from
 * hexadecimal text and hue, saturation and value. Implicit conversions to and from Vector4 let
 * blending, scaling and comparison borrow the vector's operators, so alpha is treated there like
 * any other channel. The indexer's setter goes further and writes to the struct's memory as a
 * Vector4, which ties the order of the fields to that type.
 */
using System.Globalization;
using System.Runtime.CompilerServices;

namespace Kiln;

/// <summary>A colour with float channels, normally from 0 to 1.</summary>
public struct Color(float r, float g, float b, float a) : IEquatable<Color>
{
    [FixedName]
    public float r = r;
    [FixedName]
    public float g = g;
    [FixedName]
    public float b = b;
    [FixedName]
    public float a = a;

    /// <summary>An opaque colour: alpha 1.</summary>
    public Color(float r, float g, float b) : this(r, g, b, 1)
    {
    }

    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Gray => new(0.5f, 0.5f, 0.5f);
    public static Color Red => new(1, 0, 0);
    public static Color Green => new(0, 1, 0);
    public static Color Blue => new(0, 0, 1);
    public static Color Yellow => new(1, 1, 0);
    public static Color Cyan => new(0, 1, 1);
    public static Color Magenta => new(1, 0, 1);
    /// <summary>Black with alpha 0: nothing shows.</summary>
    public static Color Clear => default;

    /// <summary>
    /// The weights add up to 1, so white gives 1; alpha has no part.
    /// </summary>
    public readonly float Grayscale => 0.299f * r + 0.587f * g + 0.114f * b;
    public readonly float MaxComponent => Maths.Max(r, Maths.Max(g, b));
    /// <summary>
    /// Only r, g and b are converted; alpha passes through as it is.
    /// </summary>
    public readonly Color Linear => new(Maths.GammaToLinear(r), Maths.GammaToLinear(g), Maths.GammaToLinear(b), a);
    public readonly Color Gamma => new(Maths.LinearToGamma(r), Maths.LinearToGamma(g), Maths.LinearToGamma(b), a);

    public float this[int index]
    {
        readonly get => ((Vector4)this)[index];
        // A cast by conversion would write to a copy, so the colour's own memory is viewed as a
        // Vector4. This needs r, g, b and a to stay four floats in the order of x, y, z and w.
        set => Unsafe.As<Color, Vector4>(ref this)[index] = value;
    }

    public readonly Color WithAlpha(float alpha) => new(r, g, b, alpha);

    /// <summary>"RRGGBB" or "RRGGBBAA", without a "#".</summary>
    public readonly string ToHex(bool withAlpha = true)
    {
        Color32 bytes = this;
        return withAlpha ? $"{bytes.r:X2}{bytes.g:X2}{bytes.b:X2}{bytes.a:X2}" : $"{bytes.r:X2}{bytes.g:X2}{bytes.b:X2}";
    }

    /// <summary>Reads RGB, RGBA, RRGGBB or RRGGBBAA, with or without a leading "#". Gives white when it cannot.</summary>
    public static bool TryParseHex(string? text, out Color color) => TryParseHex(text.AsSpan(), out color);

    public static bool TryParseHex(ReadOnlySpan<char> text, out Color color)
    {
        // Set before any check, so that every failure gives white; channels are gathered in a
        // separate local, and a half-read colour never gets out.
        color = White;
        if (text.StartsWith('#'))
            text = text[1..];
        // Null text arrives as an empty span and is turned down here.
        if (text.Length is not (3 or 4 or 6 or 8))
            return false;

        // Starting from white leaves alpha at 1 when the text has only three channels.
        var parsed = White;
        int digits = text.Length > 4 ? 2 : 1;
        for (int channel = 0; channel * digits < text.Length; channel++)
        {
            if (!byte.TryParse(text.Slice(channel * digits, digits), NumberStyles.AllowHexSpecifier, null, out byte value))
                return false;
            // Dividing by the largest value of the digits makes short and long forms agree: "8" is
            // 8 / 15 and "88" is 136 / 255, both about 0.533.
            parsed[channel] = value / (digits == 2 ? 255f : 15f);
        }

        color = parsed;
        return true;
    }

    /// <summary>Hue, saturation and value all run from 0 to 1.</summary>
    public static Color FromHsv(float hue, float saturation, float value)
    {
        // The offsets shift one shared wave for each channel. At hue 0 red lands on sector 5,
        // where the clamp gives 0 and the full value stays; green on 3 and blue on 1 both clamp to
        // 1 and lose value times saturation.
        return new Color(Channel(5), Channel(3), Channel(1));

        float Channel(float offset)
        {
            float sector = Maths.Repeat(offset + hue * 6, 6);
            return value - value * saturation * Maths.Clamp01(Maths.Min(sector, 4 - sector));
        }
    }

    public readonly void ToHsv(out float hue, out float saturation, out float value)
    {
        value = MaxComponent;
        float range = value - Maths.Min(r, Maths.Min(g, b));
        // Black would divide by zero, so its saturation is 0.
        saturation = value == 0 ? 0 : range / value;
        // The largest channel picks the part of the colour wheel, and greys, which have no range,
        // get 0. Magenta gives (0 - 1) / 1 = -1, which the wrap below turns from -1/6 into 5/6.
        float sector = range == 0 ? 0 : value == r ? (g - b) / range : value == g ? 2 + (b - r) / range : 4 + (r - g) / range;
        hue = Maths.Repeat(sector / 6, 1);
    }

    /// <summary>Each channel, alpha included, from one colour at 0 to the other at 1; <paramref name="t"/> is held to 0 to 1.</summary>
    public static Color Lerp(Color from, Color to, float t) => Vector4.Lerp(from, to, t);

    /// <summary>
    /// A factor outside 0 to 1 goes past the ends: 1.5 between channels 0 and 1 gives 1.5.
    /// </summary>
    public static Color LerpUnclamped(Color from, Color to, float t) => Vector4.LerpUnclamped(from, to, t);

    public static Color operator +(Color x, Color y) => new(x.r + y.r, x.g + y.g, x.b + y.b, x.a + y.a);

    public static Color operator -(Color x, Color y) => new(x.r - y.r, x.g - y.g, x.b - y.b, x.a - y.a);

    public static Color operator *(Color x, Color y) => new(x.r * y.r, x.g * y.g, x.b * y.b, x.a * y.a);

    /// <summary>
    /// Alpha is scaled too, so white times 0.5 is also half transparent.
    /// </summary>
    public static Color operator *(Color color, float factor) => (Vector4)color * factor;

    public static Color operator *(float factor, Color color) => (Vector4)color * factor;

    public static Color operator /(Color color, float divisor) => (Vector4)color / divisor;

    /// <summary>Approximate; <c>Equals</c> is exact.</summary>
    public static bool operator ==(Color x, Color y) => (Vector4)x == (Vector4)y;

    public static bool operator !=(Color x, Color y) => !(x == y);

    public static implicit operator Vector4(Color color) => new(color.r, color.g, color.b, color.a);

    public static implicit operator Color(Vector4 v) => new(v.x, v.y, v.z, v.w);

    public readonly bool Equals(Color other) => ((Vector4)this).Equals((Vector4)other);

    public override readonly bool Equals(object? obj) => obj is Color other && Equals(other);

    /// <summary>
    /// Hashes the same four channels that Equals compares; colours that are merely equal by the
    /// approximate operator may hash differently.
    /// </summary>
    public override readonly int GetHashCode() => HashCode.Combine(r, g, b, a);

    public override readonly string ToString() => "RGBA" + Maths.FormatTuple("F3", r, g, b, a);
}
