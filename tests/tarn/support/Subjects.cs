/*
 * Gives a script bridge something to bind to: small enums, structs, classes and delegates whose
 * members vary in overloads, default values, ref and out parameters, containers and value types.
 * Many methods return a short text or the value they were given, so a caller can tell which
 * overload ran and what became of the arguments. Hero carries the bulk over its base Creature,
 * HeroExtensions adds extension methods, and Relay calls a LuaFunction while it counts the frames
 * still open. Population, Spawned and Relay.Open are static, so what one caller leaves in them is
 * seen by the next.
 */
using System.Diagnostics.CodeAnalysis;
using Tarn;
using static System.FormattableString;

namespace Subjects;

/// <summary>
/// No member has the value 0, so a Mood that was never assigned matches no name and prints as "0".
/// </summary>
public enum Mood
{
    None = -1,
    Calm = 1,
    Angry = 4,
}

/// <summary>Has enough members for the cast that parses.</summary>
public enum Letter { A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U }

public interface IWindows
{
    void OpenWindow(string? uiName, params object?[]? args);

    bool IsWindowOpen(string? uiName);
}

public delegate string Describe(string a, int b, long c, float d, bool e, Action? f);

public delegate bool TryHalve(int whole, out int half, ref string trail);

public delegate void Unserved(int a, int b, int c, int d, int e, int f, int g);

/// <summary>
/// In the two field initialisers the right-hand name is the constructor's parameter, but in the
/// member bodies the same name means the field. A default Point skips the constructor and is (0,
/// 0).
/// </summary>
public struct Point(float x, float y)
{
    public static readonly Point One = new(1, 1);

    public float x = x;
    public float y = y;

    [SuppressMessage("Usage", "CA2201", Justification = "The bridge is shown passing on the exception that a vector's indexer throws.")]
    [SuppressMessage("Design", "CA1065", Justification = "The bridge is shown passing on the exception that a vector's indexer throws.")]
    public float this[int axis]
    {
        readonly get => axis switch { 0 => x, 1 => y, _ => throw new IndexOutOfRangeException("Invalid axis") };
        set => (x, y) = axis == 0 ? (value, y) : (x, value);
    }

    public static Point operator +(Point a, Point b) => new(a.x + b.x, a.y + b.y);

    public static Point operator -(Point a) => new(-a.x, -a.y);

    public static Point operator *(Point a, float b) => new(a.x * b, a.y * b);

    public static Point operator *(float a, Point b) => b * a;

    /// <summary>
    /// The tuple reads both fields before it writes either, so no temporary is needed. It changes
    /// the receiver in place: called on a copy, it leaves the source as it was.
    /// </summary>
    public void Flip() => (x, y) = (y, x);

    public override readonly string ToString() => Invariant($"({x}, {y})");
}

public struct Touch
{
    public int id;
    public Point at;
}

/// <summary>Crosses boxed, unlike <see cref="Point"/>.</summary>
public record struct Size(int Width, int Height)
{
    /// <summary>
    /// A boxed Size grows inside its box only; the value that it was boxed from keeps its Width.
    /// </summary>
    public void Grow() => Width++;
}

public class Creature
{
    public const int Legs = 4;

    /// <summary>
    /// Declared as Creature but a Hero at run time, so Speak gives "hail" here, not "...".
    /// </summary>
    public static readonly Creature Prototype = new Hero();

    public static int Population { get; set; }

    public string? Name { get; set; }

    public static string Kind() => "creature";

    public virtual string Speak() => "...";
}

public sealed class Hero : Creature
{
    public readonly int Born = 7;
    public long Gold;
    public Point Position;
    public Size Size;
    public Mood Mood;
    public Action? Callback;
    public Point[] Path = new Point[2];
    public Mood[] Moods = [Mood.Calm];
    public int[] Scores = [1, 2];
    public string?[] Titles = ["a", null];
    /// <summary>
    /// The key is also the name of a dictionary property, which keeps the two apart: Bag.Count is 1
    /// while Bag["Count"] is 9.
    /// </summary>
    public Dictionary<string, int> Bag = new() { ["Count"] = 9 };
    public Dictionary<Mood, int> Counts = new() { [Mood.Calm] = 3 };
    public List<int> Rolls = [5, 6];

    private int _secret = 42;

    public Hero()
    {
    }

    public Hero(string name, int gold = 10) => (Name, Gold) = (name, gold);

    public static event Action? Spawned;

    public event Action<int>? Hit;

    public static string Record(string a, string b, string c) => "three";

    /// <summary>
    /// By C# rules the fixed forms win for one to three strings, so this one needs a fourth or an
    /// explicit array: four strings give "rest 3".
    /// </summary>
    public static string Record(string? a, params string?[] rest) => $"rest {rest.Length}";

    public static string Record(string? a, string? b) => "two";

    public static string Record(string? a) => "text";

    public static string Record(int a) => "number";

    public static string Lone(string? text, int number, bool flag) => $"{text ?? "null"} {number} {flag}";

    /// <summary>
    /// With only a = 1 the result is: 1 0.5 "c" None (0, 0) Calm. The quotes belong to the default
    /// of c, and the invariant culture keeps the decimal point.
    /// </summary>
    public static string Optional(int a, float b = 0.5f, string c = "\"c\"", Mood d = Mood.None, Point e = default, Mood? f = Mood.Calm) =>
        Invariant($"{a} {b} {c} {d} {e} {f}");

    /// <summary>
    /// Hands back four results at once: for a = 3 and twice = 4, text is "3", twice becomes 8,
    /// point is (1, 1) and the return value is flag.
    /// </summary>
    public static bool Outs(int a, out string text, ref int twice, out Point point, bool flag = false)
    {
        (text, twice, point) = ($"{a}", twice * 2, Point.One);
        return flag;
    }

    public static string Pick(Mood mood) => $"mood {mood}";

    public static string Pick(Hero? hero) => "hero";

    public static string Join(int[] a, List<string> b, IReadOnlyDictionary<string, Point> c) =>
        $"{string.Join('+', a)} {string.Join('+', b)} {string.Join('+', c)}";

    public static string Gather(int[] numbers) => $"numbers {numbers.Length}";

    public static string Gather(List<string?> names) => $"names {names.Count}";

    /// <summary>
    /// Sorted by key because a dictionary promises no order; the keys b and a come out as a, then
    /// b.
    /// </summary>
    public static string Gather(Dictionary<string, string> fields) => $"fields {string.Join(" ", fields.OrderBy(field => field.Key))}";

    public static string Gather(List<List<int>> rows) => $"rows {rows.Count}";

    public static string Narrow(byte a, short b, uint c, ulong d, char e, decimal f) => Invariant($"{a} {b} {c} {d} {e} {f}");

    public static string Inspect(object? value) => value?.GetType().Name ?? "null";

    public static object? Echo(object? value) => value;

    public static byte[]? Reverse(byte[]? bytes) => bytes?.Reverse().ToArray();

    public static string NameOf(Type type) => type.Name;

    public static Touch Touched(Touch touch) => touch;

    /// <summary>
    /// The long is 1099511627776, too big for 32 bits yet exact in a double, so a cut to either
    /// size can be told apart.
    /// </summary>
    public static string Ask(Describe describe) => describe("a", 1, 1L << 40, 0.5f, true, null);

    public static IEnumerable<int> Count()
    {
        yield return 8;
    }

    public static void Fail() => throw new InvalidOperationException("broken");

    public static void Spawn() => Spawned?.Invoke();

    public static T Generic<T>(T value) => value;

    public static int Spanned(ReadOnlySpan<char> text) => text.Length;

    [Obsolete("Only here to be left out.")]
    public static void Old()
    {
    }

    public override string Speak() => "hail";

    /// <summary>
    /// C# prefers this to the extension of the same name for a plain call. The parameter names
    /// differ, so naming the argument id reaches the extension.
    /// </summary>
    public string Rank(int hash) => "own";

    public void Strike(int damage) => Hit?.Invoke(damage);

    /// <summary>
    /// Each call uses up one number: the first on a new Hero ends in 42 and leaves 43 behind.
    /// </summary>
    public string Greet(string who) => $"hello {who} {_secret++}";

    public sealed class Badge
    {
        public int Rank;
    }
}

public static class HeroExtensions
{
    public static string Greet(this Hero hero, int times) => $"hello x{times}";

    public static string Rank(this Hero hero, int id) => "extension";

    /// <summary>
    /// An extension call does not dereference its receiver, so this can be called on null and
    /// answers true.
    /// </summary>
    public static bool IsNull(this Creature? creature) => creature is null;

    public static T Named<T>(this T creature, string name)
        where T : Creature
    {
        creature.Name = name;
        return creature;
    }

    public static string Plain() => "plain";

    public static string Shout(this string text) => text.ToUpperInvariant();
}

/// <summary>Calls back into the scripts from a frame whose <c>finally</c> is counted.</summary>
public static class Relay
{
    public static int Open { get; private set; }

    /// <summary>
    /// The finally brings Open back to its earlier value even when the function throws; nested
    /// calls count one each.
    /// </summary>
    public static void Call(LuaFunction function)
    {
        Open++;
        try
        {
            function.Call();
        }
        finally
        {
            Open--;
        }
    }

    public static string? Concat(string? a, string? b) => a + b;

    public static void Collect() => GC.Collect();
}
