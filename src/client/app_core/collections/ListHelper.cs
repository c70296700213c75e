using System.Globalization;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using Kiln;

/// <summary>Tells whether an item is the one sought.</summary>
public delegate bool FindHandler<in T>(T item);

/// <summary>Gives the key that an item is ordered, compared or grouped by.</summary>
public delegate TKey SelectHandler<in T, out TKey>(T item);

/// <summary>Searching, ordering and random picks over lists. The searches pass over null items.</summary>
public static class ListHelper
{
    public static T? Find<T>(List<T> list, FindHandler<T> handler) => list.Find(item => item is not null && handler(item));

    public static List<T> FindAll<T>(List<T> list, FindHandler<T> handler) => list.FindAll(item => item is not null && handler(item));

    public static T? GetRandomItem<T>(List<T>? list) => list is { Count: > 0 } ? list[Rng.Range(0, list.Count)] : default;

    /// <summary>
    /// Picks <paramref name="count"/> items, heavier ones more often. Gives the list itself when there is nothing to choose.
    /// </summary>
    public static List<T>? GetRandomList<T>(List<T>? list, int count) where T : iRandomObject
    {
        if (list == null || count <= 0 || count >= list.Count)
            return list;

        var maxValue = list.Sum(item => item.Weight + 1L);
        var random = new Random(GetRandomSeed());
        return [.. list.OrderByDescending(item => item.Weight + random.NextInt64(maxValue) + 1).Take(count)];
    }

    public static T Max<T, TKey>(List<T> list, SelectHandler<T, TKey> handler) =>
        KeyOrder.Extreme(CollectionsMarshal.AsSpan(list), handler, KeyOrder.Greater, skipNulls: true);

    public static T Min<T, TKey>(List<T> list, SelectHandler<T, TKey> handler) =>
        KeyOrder.Extreme(CollectionsMarshal.AsSpan(list), handler, KeyOrder.Smaller, skipNulls: true);

    public static void OrderBy<T, TKey>(List<T>? list, SelectHandler<T, TKey> handler) =>
        KeyOrder.Sort(CollectionsMarshal.AsSpan(list), handler, KeyOrder.Greater);

    public static void OrderByDescending<T, TKey>(List<T>? list, SelectHandler<T, TKey> handler) =>
        KeyOrder.Sort(CollectionsMarshal.AsSpan(list), handler, KeyOrder.Smaller);

    public static List<T> RandomSortList<T>(List<T> list)
    {
        var shuffled = new List<T>(list);
        Random.Shared.Shuffle(CollectionsMarshal.AsSpan(shuffled));
        EngineLog.Info(shuffled.Count.ToString(CultureInfo.InvariantCulture));
        return shuffled;
    }

    public static Dictionary<TKey, List<T>> ToDictionary<T, TKey>(List<T> list, SelectHandler<T, TKey> handler) where TKey : notnull =>
        list.GroupBy(handler.Invoke).ToDictionary(group => group.Key, group => group.ToList());

    public static int GetRandomSeed() => BitConverter.ToInt32(RandomNumberGenerator.GetBytes(sizeof(int)));
}
