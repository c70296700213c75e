namespace Keystone;

/// <summary>What the list and array helpers share: ordering items by a key.</summary>
internal static class KeyOrder
{
    public const int Greater = 1;
    public const int Smaller = -1;

    /// <summary>The earliest item whose key goes furthest in the direction.</summary>
    public static T Extreme<T, TKey>(ReadOnlySpan<T> items, SelectHandler<T, TKey> keyOf, int direction, bool skipNulls)
    {
        var best = items[0];
        foreach (var item in items[1..])
        {
            if (skipNulls && item is null)
                continue;

            if ((skipNulls && best is null) || Math.Sign(Comparer<TKey>.Default.Compare(keyOf(item), keyOf(best))) == direction)
                best = item;
        }

        return best;
    }

    /// <summary>Sorts so that keys go towards the direction. Items with equal keys may change places.</summary>
    public static void Sort<T, TKey>(Span<T> items, SelectHandler<T, TKey> keyOf, int direction) =>
        items.Sort((a, b) => direction * Math.Sign(Comparer<TKey>.Default.Compare(keyOf(a), keyOf(b))));
}
