/// <summary>Searching, ordering and shuffling over arrays. Only <see cref="Max"/> passes over null items.</summary>
public static class ArrayHelper
{
    public static T? Find<T>(T[] arr, FindHandler<T> handler) => Array.Find(arr, handler.Invoke);

    public static T[] FindAll<T>(T[] arr, FindHandler<T> handler) => Array.FindAll(arr, handler.Invoke);

    public static T Max<T, TKey>(T[] arr, SelectHandler<T, TKey> handler) =>
        KeyOrder.Extreme(arr, handler, KeyOrder.Greater, skipNulls: true);

    public static T Min<T, TKey>(T[] arr, SelectHandler<T, TKey> handler) =>
        KeyOrder.Extreme(arr, handler, KeyOrder.Smaller, skipNulls: false);

    public static void OrderBy<T, TKey>(T[]? arr, SelectHandler<T, TKey> handler) => KeyOrder.Sort(arr, handler, KeyOrder.Greater);

    public static void OrderByDescending<T, TKey>(T[]? arr, SelectHandler<T, TKey> handler) =>
        KeyOrder.Sort(arr, handler, KeyOrder.Smaller);

    public static TKey[] Select<T, TKey>(T[] arr, SelectHandler<T, TKey> handler) => Array.ConvertAll(arr, handler.Invoke);

    /// <summary>Shuffles the array in place.</summary>
    public static T[] Disrupted<T>(T[] arr)
    {
        new Random(ListHelper.GetRandomSeed()).Shuffle(arr);
        return arr;
    }
}
