using Kiln;
using Tarn;

/// <summary>
/// Ties an object to a script module. All behaviours with the same <see cref="_luaPath"/> share the module's table, whose fields
/// "Mono" and "gameObject" name the one that initialised last.
/// </summary>
[FixedName]
public class LuaMonoBase : Behaviour
{
    /// <summary>The value of a function handle that is known to lead nowhere. A handle starts at 0: not looked up yet.</summary>
    public const int LUA_REFNIL = -1;

    public string? para1;
    public string? para2;
    public SceneObject? object1;
    public SceneObject? object2;
    public Values[] _values = [];
    public Objects[] _objects = [];

    /// <summary>The module's name, as for <c>require</c>.</summary>
    public string? _luaPath;

    // A positive handle is a position in this list, from 1. Each reference knows its interpreter: destruction is deferred, so a
    // behaviour can outlive a reload, and must then neither call nor free anything in the new one.
    private readonly List<LuaFunction> _functions = [];
    private LuaTable? _luaTable;

    private protected static bool IsLuaReady => GameEntry.Lua?.Env is not null;

    private LuaTable? LiveTable => _luaTable is { IsDisposed: false } ? _luaTable : null;

    /// <summary>Loads the module and points its table at this behaviour.</summary>
    public void Init()
    {
        if (string.IsNullOrEmpty(_luaPath))
            return;

        _luaTable?.Dispose();
        _luaTable = LoadTable(_luaPath);
        if (_luaTable is null)
        {
            Log.Error("LuaKilnlet Awake error : {0}", _luaPath);
            return;
        }

        Set(_luaTable, "Mono", this);
        Set(_luaTable, "gameObject", SceneObject);
    }

    /// <summary>Clears the two object parameters and releases the table.</summary>
    public void Uninit()
    {
        object1 = object2 = null;
        if (_luaTable is not null && !IsLuaReady)
            Log.Info("ReleaseLuaTable Lua not ready!");
        _luaTable?.Dispose();
        _luaTable = null;
    }

    /// <summary>A reference of the caller's own to the module's table; null when there is none.</summary>
    public LuaTable? GetLuaTable()
    {
        if (LiveTable is not { } table)
            return null;

        using var stack = new StackGuard(table.Env.L);
        table.push(stack.L);
        return table.Env.translator.Get<LuaTable>(stack.L, -1);
    }

    /// <summary>Calls a method of the module, which is looked up on first use and kept in the handle. A failure is logged.</summary>
    public void CallLuaFunc(string funcname, ref int funcref) => Call(Resolve(funcname, ref funcref), ReadOnlySpan<object>.Empty);

    /// <inheritdoc cref="CallLuaFunc"/>
    public void CallLuaFunc<T>(string funcname, ref int funcref, T para) =>
        Call(Resolve(funcname, ref funcref), new ReadOnlySpan<T>(in para));

    /// <summary>Sets a field of a table. A failure is logged.</summary>
    public void Set<K, V>(LuaTable luaref, K key, V value)
    {
        try
        {
            luaref.Set(key, value);
        }
        catch (Exception)
        {
            Log.Error("Set error!");
        }
    }

    /// <summary>Releases the function of a positive handle, which then leads nowhere.</summary>
    public void UnRef(ref int funcref)
    {
        if (funcref <= 0)
            return;

        FunctionOf(funcref)?.Dispose();
        funcref = LUA_REFNIL;
    }

    private static LuaTable? LoadTable(string module)
    {
        if (GameEntry.Lua?.Env is not { } env)
        {
            Log.Info("GetLuaTable Lua not ready!");
            return null;
        }

        try
        {
            return TarnManager.Require(env, module, type => Log.Error("Top value not a table!  {0}", type));
        }
        catch (Exception)
        {
            Log.Error("GetLuaTable error!");
            return null;
        }
    }

    private LuaFunction? FunctionOf(int funcref) =>
        funcref > 0 && funcref <= _functions.Count && !_functions[funcref - 1].IsDisposed ? _functions[funcref - 1] : null;

    private LuaFunction? Resolve(string name, ref int funcref)
    {
        if (funcref == 0)
            funcref = LookUp(name);
        if (funcref != LUA_REFNIL && !IsLuaReady)
            Log.Info("CallLuaFunc lua not ready!");
        return FunctionOf(funcref);
    }

    private int LookUp(string name)
    {
        if (LiveTable is not { } table)
        {
            Log.Info(IsLuaReady ? "lua table not ready!" : "lua not ready!");
            return LUA_REFNIL;
        }

        try
        {
            var field = table[name];
            if (field is LuaFunction function)
            {
                _functions.Add(function);
                return _functions.Count;
            }

            if (field is not null)
                Log.Error("GetFunctions error! not a function! {0}", name);
        }
        catch (Exception)
        {
            Log.Error("GetFunctions error - {0}", name);
        }

        return LUA_REFNIL;
    }

    private void Call<T>(LuaFunction? function, ReadOnlySpan<T> arguments)
    {
        if (function is null || LiveTable is not { } table)
            return;

        try
        {
            using var call = new LuaCall(function);
            table.push(call.L);
            foreach (var argument in arguments)
                call.With(argument);
            call.Run();
        }
        catch (Exception error)
        {
            Log.Error("CallLuaFunc error!\n{0}", error.Message);
        }
    }

    /// <summary>A named text parameter.</summary>
    [Saved]
    public sealed class Values
    {
        public string? name;
        public string? value;
    }

    /// <summary>A named object parameter.</summary>
    [Saved]
    public sealed class Objects
    {
        public string? name;
        public SceneObject? value;
    }
}
