/*
 * Carries calls from native code into one script function. Each Action and Func overload prepares
 * a LuaCall, adds its arguments from left to right and runs it; the using declaration restores the
 * stack even when a script error leaves as an exception. CallStubs selects an overload by name and
 * parameter count alone, so a second public one with the same pair would make its lookup throw.
 */
namespace Tarn;

/// <summary>The script function behind native delegates. The generated bridge adds a call stub for every listed signature.</summary>
public class DelegateBridge(int reference, LuaEnv luaenv) : DelegateBridgeBase(reference, luaenv)
{
    /// <summary>The most parameters that the generic call paths take.</summary>
    internal const int MostGenericParameters = 4;

    /// <summary>Whether the program has a generated binding.</summary>
    public static bool Gen_Flag => InternalGlobals.Gen_Flag;

    /// <inheritdoc cref="LuaEnv.PCall"/>
    public void PCall(IntPtr L, int nArgs, int nResults, int errFunc) => luaEnv.PCall(L, nArgs, nResults, errFunc);

    public void Action()
    {
        using var call = new LuaCall(this);
        call.Run();
    }

    public void Action<T1>(T1 p1)
    {
        using var call = new LuaCall(this);
        call.With(p1).Run();
    }

    /// <summary>
    /// With pushes at once, so the order of the chain is the order in which the script sees the
    /// arguments.
    /// </summary>
    public void Action<T1, T2>(T1 p1, T2 p2)
    {
        using var call = new LuaCall(this);
        call.With(p1).With(p2).Run();
    }

    public void Action<T1, T2, T3>(T1 p1, T2 p2, T3 p3)
    {
        using var call = new LuaCall(this);
        call.With(p1).With(p2).With(p3).Run();
    }

    public void Action<T1, T2, T3, T4>(T1 p1, T2 p2, T3 p3, T4 p4)
    {
        using var call = new LuaCall(this);
        call.With(p1).With(p2).With(p3).With(p4).Run();
    }

    /// <summary>
    /// Exactly one result is kept: surplus ones are dropped, and a function that returns nothing
    /// yields nil, which is then converted to TResult.
    /// </summary>
    public TResult Func<TResult>()
    {
        using var call = new LuaCall(this);
        return call.Run<TResult>();
    }

    public TResult Func<T1, TResult>(T1 p1)
    {
        using var call = new LuaCall(this);
        return call.With(p1).Run<TResult>();
    }

    public TResult Func<T1, T2, TResult>(T1 p1, T2 p2)
    {
        using var call = new LuaCall(this);
        return call.With(p1).With(p2).Run<TResult>();
    }

    public TResult Func<T1, T2, T3, TResult>(T1 p1, T2 p2, T3 p3)
    {
        using var call = new LuaCall(this);
        return call.With(p1).With(p2).With(p3).Run<TResult>();
    }

    /// <summary>
    /// An overload with more parameters than this stays out of CallStubs' reach unless
    /// MostGenericParameters grows too.
    /// </summary>
    public TResult Func<T1, T2, T3, T4, TResult>(T1 p1, T2 p2, T3 p3, T4 p4)
    {
        using var call = new LuaCall(this);
        return call.With(p1).With(p2).With(p3).With(p4).Run<TResult>();
    }
}
