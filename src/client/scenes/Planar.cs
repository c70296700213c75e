using Kiln;

namespace Keystone;

/// <summary>The ground plane, on which a 2-vector holds world x and world z.</summary>
internal static class Planar
{
    public static Vector2 Of(Vector3 point) => new(point.x, point.z);

    public static Vector3 At(Vector2 point, float height) => new(point.x, height, point.y);

    /// <summary>Turns a vector about the vertical axis.</summary>
    public static Vector2 Turn(Vector2 vector, float degrees)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        return new Vector2(vector.x * cos + vector.y * sin, -vector.x * sin + vector.y * cos);
    }

    /// <summary>A unit vector at a random whole number of degrees.</summary>
    public static Vector2 RandomDirection() => Turn(Vector2.Up, -Rng.Range(0, 360));

    public static bool IsNaN(Vector2 point) => float.IsNaN(point.x) || float.IsNaN(point.y);
}
