namespace Tarn;

/// <summary>A script function. <see cref="LuaCall"/> calls one without boxing its arguments.</summary>
public sealed class LuaFunction(int reference, LuaEnv luaenv) : LuaBase(reference, luaenv)
{
    /// <summary>Calls the function and returns all its results. A script error is raised.</summary>
    public object?[] Call(params object?[]? args)
    {
        using var call = new LuaCall(this);
        call.WithEach(args).RunForAll();
        return luaEnv.translator.GetParams<object?>(call.L, call.FirstResult);
    }

    /// <summary>Calls the function and converts its first result; the default when there is none. A script error is raised.</summary>
    public TResult? Call<TResult>(params object?[]? args)
    {
        using var call = new LuaCall(this);
        return call.WithEach(args).RunForFirst<TResult>();
    }

    /// <summary>Calls the function with a command and a table, be it a reference or one on the stack. An error is only logged.</summary>
    public void CallForPushTable<TTable>(string? cmd, TTable table)
    {
        using var call = new LuaCall(this);
        var status = call.With(cmd).With(table).TryRun();
        if (status != 0)
            LuaHooks.LogError($"CallForPushTable error {status}, cmd{cmd}!!!");
    }

    public override string ToString() => $"function :{luaReference}";
}
