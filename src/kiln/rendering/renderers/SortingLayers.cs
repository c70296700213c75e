namespace Kiln;

/// <summary>Named layers that order drawing before anything else does. An id is also a rank; "Default" is 0.</summary>
public static class SortingLayers
{
    public const string Default = "Default";

    private const int MaxCount = 127;

    private static string[] _names = [Default];
    private static int _defaultIndex;

    /// <summary>Sets the layers, from the back to the front. Renderers keep ids, so do this before making any.</summary>
    public static void Define(params string[] names)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(names.Length, MaxCount);
        _names = names.Contains(Default) ? [.. names] : [Default, .. names];
        _defaultIndex = Array.IndexOf(_names, Default);
    }

    /// <summary>An unknown name gives the default layer.</summary>
    public static int NameToId(string? name) => Array.IndexOf(_names, name) is >= 0 and int index ? index - _defaultIndex : 0;

    public static string IdToName(int id) => _names.ElementAtOrDefault(id + _defaultIndex) ?? Default;

    /// <summary>Layer and order as one ascending 24-bit number.</summary>
    internal static int Rank(int layerId, int order) =>
        (Math.Clamp(layerId, sbyte.MinValue, sbyte.MaxValue) - sbyte.MinValue) << 16
        | (Math.Clamp(order, short.MinValue, short.MaxValue) - short.MinValue);
}
