/*
 * Holds a pair of whole numbers for grid positions and steps, with exact arithmetic and
 * comparison. It turns into a Vector2 implicitly, and Magnitude and Distance rely on that to get a
 * float length. The way back is explicit, through the floor, ceiling and round methods, so the
 * caller has to choose how fractions are dropped. Set, Clamp and the indexer change the value in
 * place, while the operators return new ones.
 */
namespace Kiln;

/// <summary>A point or step on an integer grid.</summary>
public struct Vector2Int(int x, int y) : IEquatable<Vector2Int>
{
    [FixedName]
    public int x = x;
    [FixedName]
    public int y = y;

    public static Vector2Int Zero => new(0, 0);
    public static Vector2Int One => new(1, 1);
    public static Vector2Int Right => new(1, 0);
    public static Vector2Int Left => new(-1, 0);
    public static Vector2Int Up => new(0, 1);
    public static Vector2Int Down => new(0, -1);

    /// <summary>
    /// Stays in integers, so the sum must fit an int; it does while both components are within
    /// 32767 of zero.
    /// </summary>
    public readonly int SqrMagnitude => x * x + y * y;
    public readonly float Magnitude => ((Vector2)this).Magnitude;

    public int this[int index]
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

    public void Set(int x, int y) => this = new Vector2Int(x, y);

    /// <summary>
    /// Both bounds are included. The upper bound is applied last, so it wins on any axis where min
    /// is above max.
    /// </summary>
    public void Clamp(Vector2Int min, Vector2Int max) => this = Min(max, Max(min, this));

    /// <summary>
    /// Subtracts as integers first; only the difference is turned into floats.
    /// </summary>
    public static float Distance(Vector2Int a, Vector2Int b) => (a - b).Magnitude;

    public static Vector2Int Min(Vector2Int a, Vector2Int b) => new(Math.Min(a.x, b.x), Math.Min(a.y, b.y));

    public static Vector2Int Max(Vector2Int a, Vector2Int b) => new(Math.Max(a.x, b.x), Math.Max(a.y, b.y));

    public static Vector2Int FloorToInt(Vector2 v) => new(Maths.FloorToInt(v.x), Maths.FloorToInt(v.y));

    public static Vector2Int CeilToInt(Vector2 v) => new(Maths.CeilToInt(v.x), Maths.CeilToInt(v.y));

    public static Vector2Int RoundToInt(Vector2 v) => new(Maths.RoundToInt(v.x), Maths.RoundToInt(v.y));

    public static Vector2Int operator +(Vector2Int a, Vector2Int b) => new(a.x + b.x, a.y + b.y);

    public static Vector2Int operator -(Vector2Int a, Vector2Int b) => new(a.x - b.x, a.y - b.y);

    public static Vector2Int operator -(Vector2Int v) => new(-v.x, -v.y);

    public static Vector2Int operator *(Vector2Int a, Vector2Int b) => new(a.x * b.x, a.y * b.y);

    public static Vector2Int operator *(Vector2Int v, int factor) => new(v.x * factor, v.y * factor);

    public static Vector2Int operator *(int factor, Vector2Int v) => v * factor;

    /// <summary>
    /// Integer division cuts towards zero, so (-3, 3) / 2 is (-1, 1), and cells on both sides of
    /// zero land on 0. A divisor of 0 throws.
    /// </summary>
    public static Vector2Int operator /(Vector2Int v, int divisor) => new(v.x / divisor, v.y / divisor);

    /// <summary>
    /// Exact, with none of the tolerance that Vector2 allows, so it can serve Equals as well.
    /// </summary>
    public static bool operator ==(Vector2Int a, Vector2Int b) => a.x == b.x && a.y == b.y;

    public static bool operator !=(Vector2Int a, Vector2Int b) => !(a == b);

    /// <summary>
    /// A float holds whole numbers exactly only up to 16777216 either side of zero; larger
    /// coordinates may be rounded.
    /// </summary>
    public static implicit operator Vector2(Vector2Int v) => new(v.x, v.y);

    public readonly bool Equals(Vector2Int other) => this == other;

    public override readonly bool Equals(object? obj) => obj is Vector2Int other && this == other;

    // Tiles are map keys on hot paths: one multiplication spreads neighbours well enough.
    public override readonly int GetHashCode() => unchecked(x * 92821 + y);

    public override readonly string ToString() => FormattableString.Invariant($"({x}, {y})");
}
