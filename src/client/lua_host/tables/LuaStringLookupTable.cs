using Tarn;

/// <summary>Texts that the scripts register once and then pass by integer id. It lives for the process, across reloads.</summary>
public static class LuaStringLookupTable
{
    // The scripts choose their own ids below this one.
    private const int FirstRunTimeId = 200000000;

    private static readonly Dictionary<int, string?> _lookupTable = new(512);
    private static int _tableIndex = FirstRunTimeId;

    /// <summary>Adds every pair with an integer key. An id that is already there fails, and the pairs before it stay.</summary>
    public static void Init(LuaTable table) => table.ForEach<int, string>(_lookupTable.Add);

    /// <summary>Stores a text under a new id.</summary>
    public static int Add(string? text)
    {
        var id = _tableIndex++;
        _lookupTable[id] = text;
        return id;
    }

    /// <summary>The text of an id; empty for an unknown one.</summary>
    public static string Get(int id) => _lookupTable.GetValueOrDefault(id) ?? "";

    /// <summary>Removes every entry. Ids that were handed out are not used again.</summary>
    public static void Clear() => _lookupTable.Clear();

    /// <summary>Starts over, as in a new process.</summary>
    internal static void Reset()
    {
        Clear();
        _tableIndex = FirstRunTimeId;
    }
}
