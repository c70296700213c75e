namespace Kiln;

/// <summary>Where particles are born and which way they go, in their system's own space.</summary>
[Saved]
public sealed class ParticleShape
{
    public ParticleShapeKind Kind;
    public float Radius = 1;

    /// <summary>Degrees between a cone's axis and its side.</summary>
    public float Angle = 25;

    public Vector3 BoxSize = Vector3.One;

    internal (Vector3 Position, Vector3 Direction) Pick()
    {
        switch (Kind)
        {
            case ParticleShapeKind.Sphere:
                var outward = Rng.OnUnitSphere;
                return (outward * (Radius * MathF.Cbrt(Rng.Value)), outward);
            case ParticleShapeKind.Circle:
                var radial = Rng.OnUnitCircle;
                return (radial * Radius, radial);
            case ParticleShapeKind.Box:
                return (Vector3.Scale(new Vector3(Rng.Value, Rng.Value, Rng.Value) - Vector3.One / 2, BoxSize), Vector3.Forward);
            default:
                var offset = Rng.InsideUnitCircle;
                var (sin, cos) = MathF.SinCos(Angle * Maths.Deg2Rad);
                return (offset * Radius, new Vector3(offset.x * sin, offset.y * sin, cos).Normalized);
        }
    }
}

/// <summary>Cones and boxes emit along z; spheres, and circles in the xy plane, emit outward.</summary>
public enum ParticleShapeKind
{
    Cone,
    Sphere,
    Circle,
    Box,
}

/// <summary>Many particles at once, so many seconds into each round.</summary>
public struct ParticleBurst(float time, int count)
{
    public float Time = time;
    public int Count = count;
}

/// <summary>A number that is drawn anew between two bounds for each particle.</summary>
public struct FloatRange(float min, float max)
{
    public float Min = min;
    public float Max = max;

    public static implicit operator FloatRange(float value) => new(value, value);

    public readonly float Pick() => Min >= Max ? Min : Rng.Range(Min, Max);
}
