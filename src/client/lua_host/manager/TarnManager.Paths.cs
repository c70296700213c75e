using System.Runtime.CompilerServices;
using System.Text;
using Kiln;
using Tarn;

// Dotted paths to script tables and functions. Each is resolved once per game, so a later reassignment by the scripts is not seen.
public sealed partial class TarnManager
{
    private const string ValueAccessError = "SetValue error!";
    private const int RecentCallSlots = 32;

    [FixedName]
    private readonly Dictionary<string, LuaTableLookup> lookupTables_ = new(8);
    [FixedName]
    private byte[] global_byte_cache_ = new byte[256];

    // The path of the last call, which is very often that of the next.
    [FixedName]
    private string lastFunctionName = "";
    [FixedName]
    private LuaTable? lastTable;
    [FixedName]
    private LuaFunction? lastFunction;
    private bool _lastPushesSelf;

    // Calls name their paths with literals, and a frame goes through a handful of them in turn. Those are found again here by
    // the text's identity, which costs no hashing of it; a path shares its slot with any other that falls on it, the latest kept.
    private readonly ResolvedCall[] _recentCalls = new ResolvedCall[RecentCallSlots];

    /// <summary>How many calls were to the same path as the one before.</summary>
    [FixedName]
    internal int lastCacheCount { get; private set; }

    /// <summary>Reads a field, itself a dotted path, of the table at a path. Without the table: the default, or an empty text.</summary>
    public T? GetValue<T>(string luaTable, string attr)
    {
        try
        {
            if (getAndCacheTable(luaTable) is { } lookup)
                return lookup.table.GetInPath<T>(attr);
        }
        catch (Exception)
        {
            Log.Error(ValueAccessError);
        }

        return typeof(T) == typeof(string) ? (T)(object)"" : default;
    }

    public int GetValue_Int(string luaTable, string attr) => GetValue<int>(luaTable, attr);

    public string? GetValue_String(string luaTable, string attr) => GetValue<string>(luaTable, attr);

    /// <summary>Writes a field of the table at a path; without the table it does nothing.</summary>
    public void SetValue<T>(string luaTable, string attr, T value)
    {
        try
        {
            getAndCacheTable(luaTable)?.table.SetInPath(attr, value);
        }
        catch (Exception)
        {
            Log.Error(ValueAccessError);
        }
    }

    /// <summary>Forgets one table path and the functions found in it.</summary>
    public void ClearCacheTable(string luaTableName)
    {
        lookupTables_.Remove(luaTableName);
        ForgetLastCall();
    }

    /// <summary>Forgets every path. The references go with their holders, so a closed interpreter is never touched.</summary>
    public void ClearCacheTableAll()
    {
        lookupTables_.Clear();
        global_list_cache_.Clear();
        ForgetLastCall();
    }

    /// <summary>The one buffer for names, with room for at least that many bytes.</summary>
    public byte[] byte_Rent(int len) => len <= global_byte_cache_.Length ? global_byte_cache_ : global_byte_cache_ = new byte[len];

    /// <summary>Does nothing: the buffer is only ever lent for the moment of a look-up.</summary>
    public void byte_Return([Ignored] byte[] buffer)
    {
    }

    private void ForgetLastCall()
    {
        (lastFunctionName, lastTable, lastFunction) = ("", null, null);
        Array.Clear(_recentCalls);
    }

    private static int RecentSlotOf(string path) => RuntimeHelpers.GetHashCode(path) & (RecentCallSlots - 1);

    /// <summary>Makes the path the last one, or logs why it cannot be called.</summary>
    private bool ResolveCall(string path)
    {
        ref readonly var recent = ref _recentCalls[RecentSlotOf(path)];
        if (ReferenceEquals(recent.Path, path))
        {
            (lastFunctionName, lastTable, lastFunction, _lastPushesSelf) = (path, recent.Table, recent.Function, recent.PushesSelf);
            return true;
        }

        var split = path.AsSpan().LastIndexOfAny('.', ':');
        if (split < 0)
        {
            Log.Error(" {0} path error?", path);
            return false;
        }

        try
        {
            if (getAndCacheTable(path.AsSpan(0, split)) is { } lookup
                && getAndCacheFunction(lookup, path.AsSpan(split + 1)) is { } function)
            {
                (lastFunctionName, lastTable, lastFunction, _lastPushesSelf) = (path, lookup.table, function, path[split] == ':');
                _recentCalls[RecentSlotOf(path)] = new ResolvedCall(path, lookup.table, function, _lastPushesSelf);
                return true;
            }

            Log.Error(" {0} not found!", path);
        }
        catch (Exception error)
        {
            LogFailedCall(error);
        }

        return false;
    }

    [FixedName]
    private LuaTableLookup? getAndCacheTable(ReadOnlySpan<char> tablePath)
    {
        if (m_LuaEnv is null)
            return null;

        var cache = lookupTables_.GetAlternateLookup<ReadOnlySpan<char>>();
        if (cache.TryGetValue(tablePath, out var lookup))
            return lookup;

        // The empty path has no segment, and so is the global table.
        var table = tablePath.IsEmpty ? m_LuaEnv.Global : Walk(m_LuaEnv.Global, tablePath);
        return table is null ? null : cache[tablePath] = new LuaTableLookup(table);
    }

    private LuaTable? Walk(LuaTable? table, ReadOnlySpan<char> path)
    {
        foreach (var segment in path.Split('.'))
            table = table is null ? null : getLuaChild<LuaTable>(table, path[segment]);
        return table;
    }

    [FixedName]
    private LuaFunction? getAndCacheFunction(LuaTableLookup lookup, ReadOnlySpan<char> funcName)
    {
        var cache = lookup.funcs.GetAlternateLookup<ReadOnlySpan<char>>();
        if (!cache.TryGetValue(funcName, out var function) && (function = getLuaChild<LuaFunction>(lookup.table, funcName)) is not null)
            cache[funcName] = function;
        return function;
    }

    [FixedName]
    private T? getLuaChild<T>(LuaTable table, ReadOnlySpan<char> name)
    {
        var buffer = byte_Rent(Encoding.UTF8.GetByteCount(name));
        return table.Get<ByteString, T>(new ByteString { str = buffer, str_len = Encoding.UTF8.GetBytes(name, buffer) });
    }

    /// <summary>The start of a byte array, which reaches the scripts as a string.</summary>
    public struct ByteString
    {
        public byte[] str;
        public int str_len;

        internal readonly ReadOnlySpan<byte> Span => str.AsSpan(0, str_len);
    }

    private readonly record struct ResolvedCall(string Path, LuaTable Table, LuaFunction Function, bool PushesSelf);

    private sealed class LuaTableLookup(LuaTable found)
    {
        [FixedName]
        public readonly LuaTable table = found;
        [FixedName]
        public readonly Dictionary<string, LuaFunction> funcs = new(4);
    }
}
