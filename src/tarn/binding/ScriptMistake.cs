using System.Globalization;
using LuaDLL;

namespace Tarn;

/// <summary>
/// A script passed a member something that it cannot take: a value of the wrong kind, or no object for an instance method. The
/// callback that meets it raises a sentence that names the member, the argument and what was given, at the script's line.
/// </summary>
/// <param name="index">The stack index of the value at fault.</param>
/// <param name="need">What the member needs there, as "a number" or "a Kiln.Vector3".</param>
public sealed class ScriptMistake(int index, string need) : Exception($"needs {need} at stack index {index}")
{
    /// <summary>What a missing receiver needs.</summary>
    internal const string ItsObject = "its object";

    private const int LongestTextShown = 24;

    public int Index => index;

    public string Need => need;

    /// <summary>The sentence that the script sees, for the callback that was called.</summary>
    internal string Describe(ObjectTranslator translator, IntPtr L, CallbackRole role)
    {
        var got = Given(translator, L, index);
        if (role.Kind == CallbackKind.InstanceMethod && (index == 1 || need == ItsObject))
            return $"{role.Member} needs its object: call it with a colon, as object:{role.Name}(...), not with a dot (got {got})";

        var what = role.Kind switch
        {
            CallbackKind.Setter => role.Member,
            CallbackKind.InstanceMethod or CallbackKind.Constructor => $"argument {index - 1} of {role.Member}",
            CallbackKind.StaticMethod or CallbackKind.Operator => $"argument {index} of {role.Member}",
            _ => $"the value at stack index {index}",
        };
        var sentence = $"{what} needs {need}, got {got}";
        if (role.Kind == CallbackKind.StaticMethod && index == 1 && IsClassTable(translator, L))
            sentence += $": call it with a dot, as {role.Member}(...), not with a colon";
        return sentence;
    }

    /// <summary>What a script value is, in a few words.</summary>
    internal static string Given(ObjectTranslator translator, IntPtr L, int index) => Lua.lua_type(L, index) switch
    {
        LuaTypes.LUA_TNONE => "nothing",
        LuaTypes.LUA_TNIL => "nil",
        LuaTypes.LUA_TBOOLEAN => Lua.lua_toboolean(L, index) ? "true" : "false",
        LuaTypes.LUA_TNUMBER => "the number " + Lua.luaL_tostring(L, index),
        LuaTypes.LUA_TSTRING => Lua.lua_tostring(L, index) is { Length: <= LongestTextShown } text
            ? $"the text \"{text}\""
            : "a long text",
        LuaTypes.LUA_TTABLE => ClassTableType(translator, L, index) is { } type ? $"the class {type.FullName}" : "a table",
        LuaTypes.LUA_TFUNCTION => "a function",
        LuaTypes.LUA_TUSERDATA when translator.FastGetCSObj(L, index) is { } native => "a " + ScriptType.Of(native.GetType()).FullName,
        var other => "a " + other.ToString()[6..].ToLower(CultureInfo.InvariantCulture),
    };

    private static ScriptType? ClassTableType(ObjectTranslator translator, IntPtr L, int index)
    {
        using var stack = new StackGuard(L);
        Utils.LoadField(L, index, Utils.TypeField);
        return translator.FastGetCSObj(L, -1) is Type type ? ScriptType.Of(type) : null;
    }

    private bool IsClassTable(ObjectTranslator translator, IntPtr L) =>
        Lua.lua_type(L, 1) == LuaTypes.LUA_TTABLE && ClassTableType(translator, L, 1) is not null;
}

/// <summary>
/// Reads the arguments of a member as the wraps do, and refuses a value of another kind where a number or a text is declared. A
/// wrong kind reads as 0 or null, so the kind is tested only then. Nil and a missing argument still read as 0 and null.
/// </summary>
public static class ScriptArguments
{
    private const string Number = "a number";
    private const string Text = "a text";

    public static int Integer(IntPtr L, int index) => (int)Int64(L, index);

    public static long Int64(IntPtr L, int index)
    {
        var value = Lua.lua_toint64(L, index);
        if (value == 0)
            RequireNumber(L, index);
        return value;
    }

    public static double Double(IntPtr L, int index)
    {
        var value = Lua.lua_tonumber(L, index);
        if (value == 0)
            RequireNumber(L, index);
        return value;
    }

    public static string? String(IntPtr L, int index) => Lua.lua_tostring(L, index) ?? RequireNilOr<string>(L, index, Text);

    /// <summary>Bytes of a string; a number reads as no bytes, as it always has.</summary>
    public static byte[]? Bytes(IntPtr L, int index) => Lua.lua_tobytes(L, index)
        ?? (Lua.lua_type(L, index) == LuaTypes.LUA_TNUMBER ? null : RequireNilOr<byte[]>(L, index, Text));

    /// <summary>As <see cref="ObjectTranslator.Get{T}(IntPtr, int)"/>, refusing a value of the wrong kind with a mistake.</summary>
    public static T Read<T>(ObjectTranslator translator, IntPtr L, int index)
    {
        if (typeof(T) == typeof(bool))
            return translator.Get<T>(L, index);
        if (typeof(T) == typeof(int) || typeof(T) == typeof(uint) || typeof(T) == typeof(short) || typeof(T) == typeof(ushort)
            || typeof(T) == typeof(byte) || typeof(T) == typeof(sbyte) || typeof(T) == typeof(char)
            || typeof(T) == typeof(long) || typeof(T) == typeof(ulong))
        {
            Int64(L, index);
            return translator.Get<T>(L, index);
        }

        if (typeof(T) == typeof(float) || typeof(T) == typeof(double))
        {
            Double(L, index);
            return translator.Get<T>(L, index);
        }

        if (typeof(T) == typeof(string))
            return (T)(object)String(L, index)!;
        if (typeof(T) == typeof(byte[]))
            return (T)(object)Bytes(L, index)!;
        return ReadOther<T>(translator, L, index);
    }

    private static T ReadOther<T>(ObjectTranslator translator, IntPtr L, int index)
    {
        try
        {
            var value = translator.Get<T>(L, index);
            // Any value can be passed as an object; a userdata of another library reads as null.
            return value is not null || typeof(T) == typeof(object) || Lua.lua_type(L, index) <= LuaTypes.LUA_TNIL
                || Nullable.GetUnderlyingType(typeof(T)) is not null
                ? value
                : throw new ScriptMistake(index, "a " + ScriptType.Of<T>().FullName);
        }
        catch (Exception e) when (e is InvalidCastException or NullReferenceException && Lua.lua_type(L, index) != LuaTypes.LUA_TNIL)
        {
            throw new ScriptMistake(index, "a " + ScriptType.Of<T>().FullName);
        }
    }

    private static void RequireNumber(IntPtr L, int index)
    {
        var type = Lua.lua_type(L, index);
        if (type > LuaTypes.LUA_TNIL && type != LuaTypes.LUA_TNUMBER && !(type == LuaTypes.LUA_TSTRING && Lua.lua_isnumber(L, index)))
            throw new ScriptMistake(index, Number);
    }

    private static T? RequireNilOr<T>(IntPtr L, int index, string need)
        where T : class =>
        Lua.lua_type(L, index) <= LuaTypes.LUA_TNIL ? null : throw new ScriptMistake(index, need);
}
