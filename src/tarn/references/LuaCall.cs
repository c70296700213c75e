using LuaDLL;

namespace Tarn;

/// <summary>
/// One call of a script function with typed arguments, allocating nothing. A script error is reported and raised, and the end of
/// the <c>using</c> block restores the stack.
/// </summary>
public readonly ref struct LuaCall
{
    /// <summary>How many arguments fit without <see cref="MakeRoom"/>.</summary>
    public const int GrantedArguments = 10;

    private readonly LuaEnv _env;
    private readonly int _errFunc;

    public LuaCall(LuaBase function)
        : this(function.luaEnv, function.luaReference)
    {
    }

    /// <summary>Prepares a call of the function that a registry reference stands for.</summary>
    public LuaCall(LuaEnv env, int functionRef)
    {
        _env = env;
        L = env.L;
        _errFunc = Lua.pcall_prepare(L, env.errorFuncRef, functionRef);
    }

    /// <summary>Prepares a call of a table's method, looked up now, with the table as its first argument.</summary>
    public LuaCall(LuaBase table, string method)
        : this(table)
    {
        Lua.tarn_pushasciistring(L, method);
        if (Lua.tarn_pgettable(L, -2) != 0)
            _env.ThrowExceptionFromError(L, _errFunc - 1);
        if (!Lua.lua_isfunction(L, -1))
        {
            Lua.tarn_pushasciistring(L, $"no such function {method}");
            _env.ThrowExceptionFromError(L, _errFunc - 1);
        }

        Lua.lua_insert(L, -2);
    }

    public IntPtr L { get; }

    /// <summary>The stack index of the first result, once the call has run.</summary>
    public int FirstResult => _errFunc + 1;

    /// <summary>The number of results, once the call has run.</summary>
    public int ResultCount => Lua.lua_gettop(L) - _errFunc;

    /// <summary>Grows the stack, if need be, for a call with so many arguments.</summary>
    public void MakeRoom(int arguments)
    {
        if (arguments > GrantedArguments)
            Lua.luaL_checkstack(L, arguments + GrantedArguments);
    }

    /// <summary>Adds an argument. Whatever is pushed on <see cref="L"/> directly counts as one, too.</summary>
    public LuaCall With<T>(T argument)
    {
        _env.translator.PushByType(L, argument);
        return this;
    }

    /// <summary>Adds each element as an argument.</summary>
    public LuaCall WithEach<T>(T[]? arguments)
    {
        _env.translator.PushEach(L, arguments);
        return this;
    }

    /// <summary>Runs the call and keeps exactly so many results, filling up with nil.</summary>
    public void Run(int results = 0)
    {
        if (Lua.pcall_prepared(L, _errFunc, results) != 0)
            _env.ThrowExceptionFromError(L, _errFunc - 1);
    }

    /// <summary>Converts the result at a position from 0.</summary>
    public TResult Result<TResult>(int position) => _env.translator.Get<TResult>(L, FirstResult + position);

    /// <summary>Runs the call and converts its first result, which is nil when there is none.</summary>
    public TResult Run<TResult>()
    {
        Run(1);
        return Result<TResult>(0);
    }

    /// <summary>Runs the call and returns the number of results, which start at <see cref="FirstResult"/>.</summary>
    public int RunForAll()
    {
        Run(LuaIndexes.LUA_MULTRET);
        return ResultCount;
    }

    /// <summary>Runs the call and converts its first result; the default when there is none.</summary>
    public TResult? RunForFirst<TResult>() => RunForAll() == 0 ? default : Result<TResult>(0);

    /// <summary>Runs the call, keeping all results, and returns Lua's status code without reporting or raising an error.</summary>
    public int TryRun() => Lua.pcall_prepared(L, _errFunc, LuaIndexes.LUA_MULTRET);

    public void Dispose() => Lua.lua_settop(L, _errFunc - 1);
}
