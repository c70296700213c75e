using System.Collections;
using System.Globalization;
using LuaDLL;

namespace Tarn;

/// <summary>The callbacks that the core gives to every interpreter. This file holds those of objects, enumerations and delegates.</summary>
public static partial class StaticLuaCallbacks
{
    /// <summary>How the script error that stands for a native exception begins.</summary>
    internal const string HostException = "hostside exception:";

    /// <summary>Casts to an enumeration of more members than this also take numerals and comma-separated names.</summary>
    private const int MostMembersComparedByName = 20;

    public static int EnumAnd(IntPtr L) => CombineEnums(L, "BitwiseAnd", static (left, right) => left & right);

    public static int EnumOr(IntPtr L) => CombineEnums(L, "BitwiseOr", static (left, right) => left | right);

    /// <summary>The "__CastFrom" of an enumeration's class table: the value object of a number or a name.</summary>
    public static int CastToEnum(IntPtr L, Type type)
    {
        var translator = TranslatorOf(L);
        var luaType = Lua.lua_type(L, 1);
        if (luaType == LuaTypes.LUA_TNUMBER)
            return translator.TranslateToEnumToTop(L, type, 1);

        var name = ScriptType.Of(type).FullName;
        if (luaType != LuaTypes.LUA_TSTRING)
            return Lua.luaL_error(L, $"invalid lua type for {name}! Expect number or string, got + {luaType}");
        if (!Enum.IsDefined(type, Lua.lua_tostring(L, 1)!) && Enum.GetNames(type).Length <= MostMembersComparedByName)
            return Lua.luaL_error(L, $"invalid string for {name}!");

        try
        {
            return translator.TranslateToEnumToTop(L, type, 1);
        }
        catch (Exception e) when (e is ArgumentException or OverflowException)
        {
            return Lua.luaL_error(L, $"cast to {type} exception:{e}");
        }
    }

    internal static int Collect(IntPtr L)
    {
        TranslatorOf(L).Collect(L, 1);
        return 0;
    }

    internal static int ToText(IntPtr L)
    {
        Lua.lua_pushstring(L, TranslatorOf(L).FastGetCSObj(L, 1) is { } value ? value.ToString() ?? "" : "null");
        return 1;
    }

    /// <summary>Lets <c>pairs</c> walk a map by its keys, and any other collection by positions from 0.</summary>
    internal static int Pairs(IntPtr L)
    {
        var translator = TranslatorOf(L);
        Lua.lua_pushstdcallcfunction(L, NextPair);
        translator.Push(L, new Walk((IEnumerable)translator.FastGetCSObj(L, 1)!));
        Lua.lua_pushnil(L);
        return 3;
    }

    internal static int CombineDelegates(IntPtr L) => OperateOnDelegates(L, Delegate.Combine);

    internal static int RemoveDelegate(IntPtr L) => OperateOnDelegates(L, Delegate.Remove);

    /// <summary>Calling the class table of a delegate type with a function makes the delegate.</summary>
    internal static int CreateDelegate(IntPtr L)
    {
        var translator = TranslatorOf(L);
        var type = ScriptType.Of(translator.Get<Type>(L, 1));
        if (Lua.lua_gettop(L) != 2 || !Lua.lua_isfunction(L, 2))
            return Lua.luaL_error(L, $"invalid arguments to {type.FullName} constructor!");

        translator.Push(L, translator.GetObject(L, 2, type));
        return 1;
    }

    private static ObjectTranslator TranslatorOf(IntPtr L) => ObjectTranslatorPool.Instance.Find(L);

    private static int NextPair(IntPtr L)
    {
        var translator = TranslatorOf(L);
        var walk = (Walk)translator.FastGetCSObj(L, 1)!;
        if (!walk.Items.MoveNext())
            return 0;

        if (walk.Entries is { } entries)
            translator.PushAny(L, entries.Key);
        else
            Lua.tarn_pushinteger(L, walk.Position++);
        translator.PushAny(L, walk.Entries is null ? walk.Items.Current : walk.Entries.Value);
        return 2;
    }

    private static int CombineEnums(IntPtr L, string operation, Func<long, long, long> combine)
    {
        var translator = TranslatorOf(L);
        var (left, right) = (translator.FastGetCSObj(L, 1), translator.FastGetCSObj(L, 2));
        if (left is not Enum || left.GetType() != right?.GetType())
            return Lua.luaL_error(L, $"invalid argument for Enum {operation}");

        translator.PushAny(L, Enum.ToObject(left.GetType(), combine(
            Convert.ToInt64(left, CultureInfo.InvariantCulture), Convert.ToInt64(right, CultureInfo.InvariantCulture))));
        return 1;
    }

    // Either operand may be a script function, which becomes a delegate of the other's type.
    private static int OperateOnDelegates(IntPtr L, Func<Delegate?, Delegate?, Delegate?> operation)
    {
        var translator = TranslatorOf(L);
        var type = (translator.FastGetCSObj(L, 1) as Delegate ?? translator.FastGetCSObj(L, 2))!.GetType();
        translator.Push(L, operation((Delegate?)translator.GetObject(L, 1, type), (Delegate?)translator.GetObject(L, 2, type)));
        return 1;
    }

    private sealed class Walk
    {
        internal readonly IDictionaryEnumerator? Entries;
        internal readonly IEnumerator Items;
        internal int Position;

        internal Walk(IEnumerable collection)
        {
            Entries = (collection as IDictionary)?.GetEnumerator();
            Items = Entries ?? collection.GetEnumerator();
        }
    }
}
