using System.Globalization;
using System.Runtime.CompilerServices;

namespace Kiln;

/// <summary>Everyday functions of 32-bit floats. Trigonometry takes radians; members named "Angle" take degrees.</summary>
public static class Maths
{
    public const float PI = MathF.PI;
    public const float Deg2Rad = PI / 180;
    public const float Rad2Deg = 180 / PI;
    public const float Infinity = float.PositiveInfinity;
    public const float NegativeInfinity = float.NegativeInfinity;

    /// <summary>The smallest float above zero.</summary>
    public const float Epsilon = float.Epsilon;

    /// <summary>The length up to which a vector counts as zero.</summary>
    public const float Tolerance = 1e-5f;

    internal const float MinSmoothTime = 1e-4f;

    public static float Sin(float radians) => MathF.Sin(radians);
    public static float Cos(float radians) => MathF.Cos(radians);
    public static float Tan(float radians) => MathF.Tan(radians);
    public static float Asin(float value) => MathF.Asin(value);
    public static float Acos(float value) => MathF.Acos(value);
    public static float Atan(float value) => MathF.Atan(value);
    public static float Atan2(float y, float x) => MathF.Atan2(y, x);
    public static float Sqrt(float value) => MathF.Sqrt(value);
    public static float Pow(float value, float power) => MathF.Pow(value, power);
    public static float Exp(float power) => MathF.Exp(power);
    public static float Log(float value) => MathF.Log(value);
    public static float Log(float value, float logBase) => MathF.Log(value, logBase);
    public static float Log10(float value) => MathF.Log10(value);

    public static float Abs(float value) => MathF.Abs(value);
    public static int Abs(int value) => Math.Abs(value);
    public static float Min(float a, float b) => a < b ? a : b;
    public static int Min(int a, int b) => a < b ? a : b;
    public static float Max(float a, float b) => a > b ? a : b;
    public static int Max(int a, int b) => a > b ? a : b;

    public static float Floor(float value) => MathF.Floor(value);
    public static float Ceil(float value) => MathF.Ceiling(value);
    public static int FloorToInt(float value) => (int)MathF.Floor(value);
    public static int CeilToInt(float value) => (int)MathF.Ceiling(value);

    /// <summary>Halves go to the even neighbour.</summary>
    public static float Round(float value) => MathF.Round(value);

    /// <summary>Halves go to the even neighbour.</summary>
    public static int RoundToInt(float value) => (int)MathF.Round(value);

    /// <summary>1 for zero and above, else -1.</summary>
    public static float Sign(float value) => value >= 0 ? 1 : -1;

    /// <summary>Tests the lower bound first, and accepts bounds in the wrong order.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static int Clamp(int value, int min, int max) => value < min ? min : value > max ? max : value;

    public static float Clamp01(float value) => Clamp(value, 0f, 1f);

    /// <summary>From <paramref name="a"/> at 0 to <paramref name="b"/> at 1; <paramref name="t"/> is held to 0 to 1.</summary>
    public static float Lerp(float a, float b, float t) => a + (b - a) * Clamp01(t);

    /// <summary>As <see cref="Lerp"/>, going on past either end for a <paramref name="t"/> outside 0 to 1.</summary>
    public static float LerpUnclamped(float a, float b, float t) => a + (b - a) * t;

    /// <summary>As <see cref="Lerp"/> for angles in degrees, the short way round: 350 to 10 passes 0.</summary>
    public static float LerpAngle(float a, float b, float t) => a + DeltaAngle(a, b) * Clamp01(t);

    /// <summary>Where the value lies between the two ends, from 0 to 1; 0 when they are equal.</summary>
    public static float InverseLerp(float a, float b, float value) => a == b ? 0 : Clamp01((value - a) / (b - a));

    /// <summary>As <see cref="Lerp"/>, starting and ending slowly (a cubic with no speed at either end).</summary>
    public static float SmoothStep(float from, float to, float t)
    {
        t = Clamp01(t);
        return LerpUnclamped(from, to, t * t * (3 - 2 * t));
    }

    /// <summary>A step of at most <paramref name="maxDelta"/> towards the target, never past it; a negative one moves away.</summary>
    public static float MoveTowards(float current, float target, float maxDelta) =>
        Abs(target - current) <= maxDelta ? target : current + Sign(target - current) * maxDelta;

    /// <summary>As <see cref="MoveTowards"/> for angles in degrees, the short way round.</summary>
    public static float MoveTowardsAngle(float current, float target, float maxDelta)
    {
        float delta = DeltaAngle(current, target);
        return Abs(delta) <= maxDelta ? target : current + Sign(delta) * maxDelta;
    }

    /// <summary>Wraps the value into 0 to <paramref name="length"/>, negative values too.</summary>
    public static float Repeat(float value, float length) => length == 0 ? 0 : Clamp(value - Floor(value / length) * length, 0, length);

    /// <summary>Runs from 0 to <paramref name="length"/> and back as the value grows.</summary>
    public static float PingPong(float value, float length) => length - Abs(Repeat(value, length * 2) - length);

    /// <summary>The shortest turn between two angles, in (-180, 180].</summary>
    public static float DeltaAngle(float current, float target)
    {
        float delta = Repeat(target - current, 360);
        return delta > 180 ? delta - 360 : delta;
    }

    /// <summary>Equal within a millionth of the larger value.</summary>
    public static bool Approximately(float a, float b) => a == b || Abs(b - a) < Max(1e-6f * Max(Abs(a), Abs(b)), Epsilon * 8);

    /// <summary>Follows the target like a critically damped spring, arriving in about <paramref name="smoothTime"/>.</summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float maxSpeed, float deltaTime)
    {
        var planarVelocity = new Vector2(velocity, 0);
        var result = Vector2.SmoothDamp(new(current, 0), new(target, 0), ref planarVelocity, smoothTime, maxSpeed, deltaTime);
        velocity = planarVelocity.x;
        return result.x;
    }

    /// <summary>As <see cref="SmoothDamp"/> for angles in degrees, the short way round; the speed is in degrees a second.</summary>
    public static float SmoothDampAngle(
        float current, float target, ref float velocity, float smoothTime, float maxSpeed, float deltaTime) =>
        SmoothDamp(current, current + DeltaAngle(current, target), ref velocity, smoothTime, maxSpeed, deltaTime);

    public static bool IsPowerOfTwo(int value) => int.IsPow2(value);

    /// <summary>The smallest power of two at or above the value; 0 for zero and below.</summary>
    public static int NextPowerOfTwo(int value) => value <= 0 ? 0 : (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)value);

    /// <summary>An sRGB channel, 0 to 1, as linear light.</summary>
    public static float GammaToLinear(float value) => value <= 0.04045f ? value / 12.92f : Pow((value + 0.055f) / 1.055f, 2.4f);

    /// <summary>A linear channel, 0 to 1, as sRGB.</summary>
    public static float LinearToGamma(float value) => value <= 0.0031308f ? value * 12.92f : 1.055f * Pow(value, 1 / 2.4f) - 0.055f;

    /// <summary>A cheap, close approximation of e to the power of -x.</summary>
    internal static float SpringDecay(float x) => 1 / (1 + x + 0.48f * x * x + 0.235f * x * x * x);

    internal static string FormatTuple(string format, params float[] values) =>
        $"({string.Join(", ", values.Select(value => value.ToString(format, CultureInfo.InvariantCulture)))})";
}
