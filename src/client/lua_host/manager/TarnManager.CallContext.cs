using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Kiln;
using Tarn;

// The steps of a call by path: resolve, collect the arguments, run.
public sealed partial class TarnManager
{
    // All calls share it. A script may start another call from within one, but by then the outer arguments are on the stack.
    [FixedName]
    private readonly List<LuaValue> global_list_cache_ = new(12);

    public enum LuaValueEnum
    {
        V_Bool,
        V_Int,
        V_UInt,
        V_Long,
        V_ULong,
        V_Double,
        V_String,
        V_Obj,
    }

    /// <summary>Resolves a path for a call; false, with an error logged, when it leads to no function.</summary>
    public bool makeCallContext(string path, out CallContext context)
    {
        context = default;
        if (m_LuaEnv is null)
            return false;

        if (path == lastFunctionName && lastFunction is not null)
            lastCacheCount++;
        else if (!ResolveCall(path))
            return false;

        global_list_cache_.Clear();
        context = new CallContext { table = lastTable!, function = lastFunction!, pushSelf = _lastPushesSelf, paras = global_list_cache_ };
        return true;
    }

    /// <summary>Appends an argument. Numbers, booleans and texts are not boxed.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void AddParam<T>(CallContext context, T value)
    {
        // The type tests are constants to the JIT, which leaves one branch in each instantiation.
        if (typeof(T) == typeof(int))
            AddIntParam(context, Unsafe.As<T, int>(ref value));
        else if (typeof(T) == typeof(uint))
            AddUIntParam(context, Unsafe.As<T, uint>(ref value));
        else if (typeof(T) == typeof(long))
            AddLongParam(context, Unsafe.As<T, long>(ref value));
        else if (typeof(T) == typeof(ulong))
            AddULongParam(context, Unsafe.As<T, ulong>(ref value));
        else if (typeof(T) == typeof(float))
            AddDoubleParam(context, Unsafe.As<T, float>(ref value));
        else if (typeof(T) == typeof(double))
            AddDoubleParam(context, Unsafe.As<T, double>(ref value));
        else if (typeof(T) == typeof(bool))
            AddBoolParam(context, Unsafe.As<T, bool>(ref value));
        else if (value is string text)
            AddStringParam(context, text);
        else
            AddObjectParam(context, value);
    }

    public void AddIntParam(CallContext context, int value) => Append(context, LuaValueEnum.V_Int).lv = value;

    public void AddUIntParam(CallContext context, uint value) => Append(context, LuaValueEnum.V_UInt).ulv = value;

    public void AddLongParam(CallContext context, long value) => Append(context, LuaValueEnum.V_Long).lv = value;

    public void AddULongParam(CallContext context, ulong value) => Append(context, LuaValueEnum.V_ULong).ulv = value;

    public void AddDoubleParam(CallContext context, double value) => Append(context, LuaValueEnum.V_Double).dv = value;

    public void AddBoolParam(CallContext context, bool value) => Append(context, LuaValueEnum.V_Bool).bv = value;

    public void AddStringParam(CallContext context, string? value) => Append(context, LuaValueEnum.V_String).sv = value;

    public void AddObjectParam(CallContext context, object? value) => Append(context, LuaValueEnum.V_Obj).ov = value;

    /// <summary>Runs the call and converts its first result; the default when there is none or anything fails.</summary>
    public TResult? endCallContext<TResult>(CallContext context)
    {
        try
        {
            return Run<TResult>(context);
        }
        catch (Exception error)
        {
            LogFailedCall(error);
            return default;
        }
    }

    private static void LogFailedCall(Exception error) => Log.Error("CallLuaFunc but exception : {0}", error.Message);

    // Filled in place: the record is large, and copying it in would cost more than pushing the argument.
    private static ref LuaValue Append(CallContext context, LuaValueEnum type)
    {
        CollectionsMarshal.SetCount(context.paras, context.paras.Count + 1);
        ref var added = ref CollectionsMarshal.AsSpan(context.paras)[^1];
        added.type = type;
        return ref added;
    }

    private static TResult? Run<TResult>(CallContext context)
    {
        using var call = new LuaCall(context.function);
        call.MakeRoom(context.paras.Count + 1);
        if (context.pushSelf)
            context.table.push(call.L);
        foreach (ref readonly var argument in CollectionsMarshal.AsSpan(context.paras))
            Push(call, argument);

        if (typeof(TResult) != typeof(NoResult))
            return call.RunForFirst<TResult>();

        call.Run();
        return default;
    }

    private static void Push(LuaCall call, in LuaValue value) => _ = value.type switch
    {
        LuaValueEnum.V_Bool => call.With(value.bv),
        LuaValueEnum.V_Int or LuaValueEnum.V_Long => call.With(value.lv),
        LuaValueEnum.V_UInt or LuaValueEnum.V_ULong => call.With(value.ulv),
        LuaValueEnum.V_Double => call.With(value.dv),
        LuaValueEnum.V_String => call.With(value.sv),
        _ => call.With(value.ov),
    };

    /// <summary>One argument of a pending call. Only the field that goes with the tag means anything.</summary>
    public struct LuaValue
    {
        public LuaValueEnum type;
        public bool bv;
        public long lv;
        public ulong ulv;
        public double dv;
        public string? sv;
        public object? ov;
    }

    /// <summary>One pending call.</summary>
    public struct CallContext
    {
        public LuaTable table;
        public LuaFunction function;
        public bool pushSelf;
        public List<LuaValue> paras;
    }
}
