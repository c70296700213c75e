using Tarn;

namespace Keystone;

/// <summary>Walks the arrays of records that the scripts hand over.</summary>
internal static class LuaTableRows
{
    /// <summary>The tables at 1 to the length; none of a missing table. Each is released when the next is taken.</summary>
    public static IEnumerable<LuaTable> Rows(this LuaTable? table)
    {
        var count = table?.Length ?? 0;
        for (var i = 1; i <= count; i++)
        {
            using var row = table!.Get<LuaTable>(i);
            if (row != null)
                yield return row;
        }
    }
}
