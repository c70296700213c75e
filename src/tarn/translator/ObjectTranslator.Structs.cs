using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using LuaDLL;

namespace Tarn;

// The steps that the generated marshallers of value types and enumerations share.
public sealed unsafe partial class ObjectTranslator
{
    /// <summary>The id of a type, which is the same in every interpreter.</summary>
    public static int TypeIdOf(Type type) => ScriptType.Of(type).Id;

    /// <summary>The registry key of an enumeration's class table, which caches its values; the same in every interpreter.</summary>
    public static int EnumRefOf(int typeId) => ScriptType.WithId(typeId).ClassTableRef;

    /// <summary>Pushes a struct userdata, registering its type if need be, and returns its data area.</summary>
    public IntPtr PushStruct(IntPtr L, int typeId, int size)
    {
        Load(L, ScriptType.WithId(typeId));
        return Lua.tarn_pushstruct(L, size, typeId);
    }

    /// <summary>The data area of the userdata at the index, which must be a struct of the type.</summary>
    public IntPtr StructAt(IntPtr L, int index, int typeId)
    {
        var header = Lua.tarn_header(L, index);
        if (header != null && header->TypeId == typeId && header->ObjectId == UserdataHeader.NotAnObject)
            return (IntPtr)(header + 1);

        RequireUserdata(L, index);
        throw InvalidUserdata(typeId);
    }

    /// <summary>Pushes the one value object of an enumeration value.</summary>
    public void PushEnum(IntPtr L, int typeId, int enumRef, int value)
    {
        Load(L, ScriptType.WithId(typeId));
        if (Lua.tarn_tryget_cachedud(L, value, enumRef) == 1)
            return;

        Lua.tarn_pack_int32_t(Lua.tarn_pushstruct(L, sizeof(int), typeId), 0, value);
        Lua.lua_getref(L, enumRef);
        Lua.lua_pushvalue(L, -2);
        Lua.tarn_rawseti(L, -2, value);
        Lua.lua_pop(L, 1);
    }

    /// <summary>Reads a value object of the enumeration, any number, or a name.</summary>
    public int GetEnum(IntPtr L, int index, int typeId)
    {
        switch (Lua.lua_type(L, index))
        {
            case LuaTypes.LUA_TUSERDATA:
                return *(int*)StructAt(L, index, typeId);
            case LuaTypes.LUA_TNUMBER:
                return Lua.tarn_tointeger(L, index);
            default:
                return (int)Convert.ToInt64(objectCasters.Cast(L, index, ScriptType.WithId(typeId)), CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Overwrites a value object. It leaves the cache, so that later pushes of its old value are still right.</summary>
    public void UpdateEnum(IntPtr L, int index, int typeId, int enumRef, int value)
    {
        var held = (int*)StructAt(L, index, typeId);
        if (*held == value)
            return;

        using var stack = new StackGuard(L);
        Lua.lua_getref(L, enumRef);
        Lua.lua_pushnil(L);
        Lua.tarn_rawseti(L, -2, *held);
        *held = value;
    }

    /// <summary>Pushes the enumeration value that the number or text at the index stands for.</summary>
    public int TranslateToEnumToTop(IntPtr L, Type enumType, int index)
    {
        if (!Lua.lua_isstring(L, index))
            return Lua.luaL_error(L, "#1 argument must be a integer or a string");

        PushAny(L, objectCasters.Cast(L, index, ScriptType.Of(enumType)));
        return 1;
    }

    [SuppressMessage("Usage", "CA2201", Justification = "Scripts see the binding's errors as plain exceptions with exactly this text.")]
    internal static Exception InvalidUserdata(int typeId) => new($"invalid userdata for {ScriptType.WithId(typeId).FullName}");

    [SuppressMessage("Usage", "CA2201", Justification = "Scripts see the binding's errors as plain exceptions with exactly this text.")]
    private static void RequireUserdata(IntPtr L, int index)
    {
        if (Lua.lua_type(L, index) is var luaType and not LuaTypes.LUA_TUSERDATA)
            throw new Exception($"try to update a data with lua type:{luaType}");
    }
}
