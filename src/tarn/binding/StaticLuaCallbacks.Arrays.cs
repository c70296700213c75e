/*
 * Reads and writes the elements of native arrays when a script indexes one. Both entry points pass
 * a lambda to AccessElement, which checks the array and the key, pushes whether the key is a
 * position, and turns exceptions into script errors. The lambda tries typed access for five
 * primitive element types, then the generated hooks if there are any, and last the general route
 * through object.
 */
using LuaDLL;

namespace Tarn;

// The elements of native arrays, by positions from 0. Both are indexer callbacks: their first result tells whether the key was theirs.
public static partial class StaticLuaCallbacks
{
    /// <summary>
    /// An absolute stack index: it still finds the value after AccessElement has pushed its boolean
    /// above the arguments.
    /// </summary>
    private const int ValueIndex = 3;

    public static int ArrayIndexer(IntPtr L) => AccessElement(L, static (L, translator, array, index) =>
    {
        var pushed = TryPush<int>(L, translator, array, index)
            || TryPush<float>(L, translator, array, index)
            || TryPush<long>(L, translator, array, index)
            || TryPush<double>(L, translator, array, index)
            || TryPush<bool>(L, translator, array, index)
            || InternalGlobals.genTryArrayGetPtr?.Invoke(array.GetType(), L, translator, array, index) == true;
        // GetValue boxes an element of a value type, so this route comes after the typed ones.
        if (!pushed)
            translator.PushAny(L, array.GetValue(index));
        // The results are the true that AccessElement pushed and the element above it.
        return 2;
    });

    public static int ArrayNewIndexer(IntPtr L) => AccessElement(L, static (L, translator, array, index) =>
    {
        var stored = TryStore<int>(L, translator, array, index)
            || TryStore<float>(L, translator, array, index)
            || TryStore<long>(L, translator, array, index)
            || TryStore<double>(L, translator, array, index)
            || TryStore<bool>(L, translator, array, index)
            || InternalGlobals.genTryArraySetPtr?.Invoke(array.GetType(), L, translator, array, index, ValueIndex) == true;
        if (!stored)
            array.SetValue(translator.GetObject(L, ValueIndex, array.GetType().GetElementType()!), index);
        return 1;
    });

    private static int AccessElement(IntPtr L, Func<IntPtr, ObjectTranslator, Array, int, int> access)
    {
        var translator = TranslatorOf(L);
        if (translator.FastGetCSObj(L, 1) is not Array array)
            return Lua.luaL_error(L, "#1 parameter is not a array!");

        // The type itself is compared, so the string "1" does not count as a position and gets the
        // answer false.
        var isElement = Lua.lua_type(L, 2) == LuaTypes.LUA_TNUMBER;
        Lua.lua_pushboolean(L, isElement);
        if (!isElement)
            return 1;

        var index = Lua.lua_toint64(L, 2);
        if (index >= array.Length)
            return Lua.luaL_error(L, $"index out of range! i ={index}, array.Length={array.Length}");

        try
        {
            // Raising lower positions to -1 keeps the cast from wrapping: -4294967296 would turn
            // into 0 and reach the first element. An array access at -1 throws instead, and the
            // catch reports it to the script.
            return access(L, translator, array, (int)Math.Max(index, -1));
        }
        catch (Exception e)
        {
            return Lua.luaL_error(L, $"{HostException}{e.Message},stack:{e.StackTrace}");
        }
    }

    // The exact type, because the runtime lets an array of uint or of an enumeration pass as one of int.
    private static bool TryPush<T>(IntPtr L, ObjectTranslator translator, Array array, int index)
    {
        if (array.GetType() != typeof(T[]))
            return false;

        translator.PushByType(L, ((T[])array)[index]);
        return true;
    }

    private static bool TryStore<T>(IntPtr L, ObjectTranslator translator, Array array, int index)
    {
        if (array.GetType() != typeof(T[]))
            return false;

        ((T[])array)[index] = translator.Get<T>(L, ValueIndex);
        return true;
    }
}
