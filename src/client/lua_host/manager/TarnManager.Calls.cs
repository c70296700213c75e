// Calls by dotted path, such as "LuaEntry.Network:OnLogin"; a colon passes the table as self. None of them throws: a failure is
// logged and gives the default.
public sealed partial class TarnManager
{
    /// <summary>
    /// NoResult makes Run execute the function without reading a result; the default that comes
    /// back is dropped.
    /// </summary>
    public void Call(string path) => CallWithReturn<NoResult>(path);

    public void Call<T1>(string path, T1 p1) => CallWithReturn<NoResult, T1>(path, p1);

    public void Call<T1, T2>(string path, T1 p1, T2 p2) => CallWithReturn<NoResult, T1, T2>(path, p1, p2);

    public void Call<T1, T2, T3>(string path, T1 p1, T2 p2, T3 p3) => CallWithReturn<NoResult, T1, T2, T3>(path, p1, p2, p3);

    public void Call<T1, T2, T3, T4>(string path, T1 p1, T2 p2, T3 p3, T4 p4) =>
        CallWithReturn<NoResult, T1, T2, T3, T4>(path, p1, p2, p3, p4);

    public void Call<T1, T2, T3, T4, T5>(string path, T1 p1, T2 p2, T3 p3, T4 p4, T5 p5) =>
        CallWithReturn<NoResult, T1, T2, T3, T4, T5>(path, p1, p2, p3, p4, p5);

    public TResult? CallWithReturn<TResult>(string path) => makeCallContext(path, out var call) ? endCallContext<TResult>(call) : default;

    public TResult? CallWithReturn<TResult, T1>(string path, T1 p1)
    {
        // A failed lookup must end here: the context is then empty, its list null, and AddParam
        // would throw on it.
        if (!makeCallContext(path, out var call))
            return default;

        // The declared type picks a number's conversion: a float travels as a double, while an
        // enum matches none of the type tests and is boxed as an object.
        AddParam(call, p1);
        return endCallContext<TResult>(call);
    }

    public TResult? CallWithReturn<TResult, T1, T2>(string path, T1 p1, T2 p2)
    {
        if (!makeCallContext(path, out var call))
            return default;

        // The argument list is shared, so no other call by path may start between makeCallContext
        // and endCallContext; it would clear these arguments. A value that itself came from a
        // script call does not clash, as it was evaluated before this method began.
        AddParam(call, p1);
        AddParam(call, p2);
        return endCallContext<TResult>(call);
    }

    public TResult? CallWithReturn<TResult, T1, T2, T3>(string path, T1 p1, T2 p2, T3 p3)
    {
        if (!makeCallContext(path, out var call))
            return default;

        AddParam(call, p1);
        AddParam(call, p2);
        AddParam(call, p3);
        return endCallContext<TResult>(call);
    }

    public TResult? CallWithReturn<TResult, T1, T2, T3, T4>(string path, T1 p1, T2 p2, T3 p3, T4 p4)
    {
        if (!makeCallContext(path, out var call))
            return default;

        // The order of adding is the order of the script's parameters. For a colon path the table
        // goes in front, so four arguments arrive as five values.
        AddParam(call, p1);
        AddParam(call, p2);
        AddParam(call, p3);
        AddParam(call, p4);
        return endCallContext<TResult>(call);
    }

    public TResult? CallWithReturn<TResult, T1, T2, T3, T4, T5>(string path, T1 p1, T2 p2, T3 p3, T4 p4, T5 p5)
    {
        if (!makeCallContext(path, out var call))
            return default;

        AddParam(call, p1);
        AddParam(call, p2);
        AddParam(call, p3);
        AddParam(call, p4);
        AddParam(call, p5);
        // Run asks for room for the arguments and one more, six here, whether or not the path
        // passes self.
        return endCallContext<TResult>(call);
    }

    /// <summary>
    /// A result of 0 can be a real answer or a failed call; the return value does not tell which.
    /// </summary>
    public int CallWithReturnInt(string path) => CallWithReturn<int>(path);

    public int CallWithReturnInt<T1>(string path, T1 p1) => CallWithReturn<int, T1>(path, p1);

    public int CallWithReturnInt<T1, T2>(string path, T1 p1, T2 p2) => CallWithReturn<int, T1, T2>(path, p1, p2);

    public string? CallWithReturnString(string path) => CallWithReturn<string>(path);

    public string? CallWithReturnString<T1>(string path, T1 p1) => CallWithReturn<string, T1>(path, p1);

    public string? CallWithReturnString<T1, T2>(string path, T1 p1, T2 p2) => CallWithReturn<string, T1, T2>(path, p1, p2);

    /// <summary>Logs that a table, curve or subtitle file that the client needs did not load, and has scripts tell the server.</summary>
    internal void ReportLoadFailure(string path, string? error)
    {
        var message = $"LoadTable error {path} {error}";
        Call("HostsideCallLuaInterface.SendErrorMessageToServer", message);
        // Still reached when the scripts cannot be called, since Call then returns normally.
        Log.Error(message);
    }

    /// <summary>The result type of a call whose results are not looked at.</summary>
    private struct NoResult;
}
