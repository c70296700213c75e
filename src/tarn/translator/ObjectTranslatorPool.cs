using System.Runtime.InteropServices;
using LuaDLL;

namespace Tarn;

/// <summary>Leads from a script thread to the translator of its interpreter, and is the door through which scripts call in.</summary>
public sealed unsafe class ObjectTranslatorPool
{
    private ObjectTranslatorPool()
    {
        Lua.tarn_set_dispatcher(&Dispatch);
    }

    public static ObjectTranslatorPool Instance { get; } = new();

    public ObjectTranslator Find(IntPtr L) => OwnerOf(L).Target;

    internal IntPtr NewState(ObjectTranslator translator)
    {
        var owner = new GCHandle<ObjectTranslator>(translator);
        var L = Lua.tarn_newstate(GCHandle<ObjectTranslator>.ToIntPtr(owner));
        if (L != IntPtr.Zero)
            return L;

        owner.Dispose();
        throw new InsufficientMemoryException("There is no memory for a Lua state.");
    }

    internal void Close(IntPtr L)
    {
        using var owner = OwnerOf(L);
        Lua.lua_close(L);
    }

    // Lua keeps one pointer of extra space just before every state, so the look-up is two loads.
    private static GCHandle<ObjectTranslator> OwnerOf(IntPtr L) => GCHandle<ObjectTranslator>.FromIntPtr(((IntPtr*)L)[-1]);

    /// <summary>Runs every callback. It is the one failure guard: no exception may unwind into the interpreter.</summary>
    [UnmanagedCallersOnly]
    private static int Dispatch(IntPtr L, int callback)
    {
        var translator = OwnerOf(L).Target;
        var env = translator.luaEnv;
        var outer = env.CallingThread;
        env.CallingThread = L;
        int results;
        try
        {
            results = translator.Callbacks[callback](L);
        }
        catch (ScriptMistake mistake)
        {
            results = Lua.RaiseMistake(L, Describe(mistake, translator, L, callback));
        }
        catch (Exception e)
        {
            results = Lua.luaL_error(L, StaticLuaCallbacks.HostException + Describe(e, translator.Callbacks.RoleOf(callback)));
        }

        env.CallingThread = outer;
        return results;
    }

    private static string Describe(ScriptMistake mistake, ObjectTranslator translator, IntPtr L, int callback)
    {
        try
        {
            return mistake.Describe(translator, L, translator.Callbacks.RoleOf(callback));
        }
        catch (Exception)
        {
            // Describing shows the value at fault, whose own __tostring may fail; the mistake's text still tells what was wrong.
            return mistake.Message;
        }
    }

    /// <summary>The failure's text form, with the member that failed named at the end of its first line.</summary>
    private static string Describe(Exception failure, CallbackRole role)
    {
        string text;
        try
        {
            text = failure.ToString();
        }
        catch (Exception)
        {
            // A failure's own ToString may throw (an override, a broken stack); its kind is then all that can be told.
            text = failure.GetType().ToString();
        }

        if (role.Member is null)
            return text;
        var lineEnd = text.IndexOf('\n', StringComparison.Ordinal) is >= 0 and var end ? end : text.Length;
        return $"{text[..lineEnd].TrimEnd('\r')} (in {role.Member}){text[lineEnd..]}";
    }
}
