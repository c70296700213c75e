using System.Text;
using LuaDLL;

namespace Tarn;

/// <summary>One Lua interpreter with the binding set up. Several can live at once; each belongs to one thread.</summary>
public sealed class LuaEnv : IDisposable
{
    private const int LibraryVersion = 105;
    private const int ObjectChecksPerTick = 20;
    private const int CollectEverything = 2;
    private const int CountKilobytes = 3;

    private static readonly List<Action<LuaEnv, ObjectTranslator>> Initers = [];

    // Interpreters that were disposed of from inside one of their own callbacks, and can only be closed once that has returned.
    private static readonly List<LuaEnv> Unclosed = [];

    public readonly ObjectTranslator translator;

    /// <summary>The registry reference of the message handler of every protected call.</summary>
    public readonly int errorFuncRef;

    internal readonly List<CustomLoader> customLoaders = [];
    internal readonly Dictionary<string, LuaCSFunction> buildin_initer = [];

    /// <summary>The script thread whose callback is running; zero outside callbacks.</summary>
    internal IntPtr CallingThread;

    private readonly Lock _releaseLock = new();
    private readonly Queue<int> _releases = new();
    private readonly IntPtr _mainThread;

    public LuaEnv()
    {
        if (Lua.tarn_get_lib_version() is var version and not LibraryVersion)
            throw new InvalidProgramException($"wrong lib version expect:{LibraryVersion} but got:{version}");

        InternalGlobals.Init();
        CloseAbandoned();
        translator = new ObjectTranslator(this);
        _mainThread = ObjectTranslatorPool.Instance.NewState(translator);
        try
        {
            Lua.tarn_pusherrorhandler(L);
            errorFuncRef = Lua.luaL_ref(L);
            Lua.lua_getref(L, LuaIndexes.LUA_RIDX_GLOBALS);
            Global = new LuaTable(Lua.luaL_ref(L), this);
            OpenBinding();
        }
        catch
        {
            IsDisposed = true;
            ObjectTranslatorPool.Instance.Close(_mainThread);
            throw;
        }

        Lua.Log("LuaEnv init ok!");
    }

    /// <summary>Finds the text of a module for <c>require</c>; it may rewrite the name. An empty result passes.</summary>
    public delegate LuaFileInfo CustomLoader(ref string filepath);

    /// <summary>The state to work on: during a call from a script that of the calling coroutine, else the main one.</summary>
    public IntPtr L => IsDisposed ? ThrowDisposed() : CallingThread != IntPtr.Zero ? CallingThread : _mainThread;

    /// <summary>The global table.</summary>
    public LuaTable Global { get; }

    /// <summary>The global table.</summary>
    public LuaTable G => Global;

    public bool IsDisposed { get; private set; }

    /// <summary>Whether a script is running a call into the host now, so that the host's code runs inside that script's call.</summary>
    public bool IsInScriptCall => CallingThread != IntPtr.Zero;

    /// <summary>The script heap's memory in use, in kilobytes.</summary>
    public int Memroy => Lua.lua_gc(L, CountKilobytes, 0);

    /// <summary>The message types that the module "pb" has been given.</summary>
    internal SchemaSet Schemas => field ??= new SchemaSet();

    /// <summary>Adds a step to the set-up of every interpreter created from now on.</summary>
    public static void AddIniter(Action<LuaEnv, ObjectTranslator> initer) => Initers.Add(initer);

    public void AddLoader(CustomLoader loader) => customLoaders.Add(loader);

    /// <summary>Makes <c>require name</c> call a managed function, which pushes the module.</summary>
    public void AddBuildin(string name, LuaCSFunction initer) => buildin_initer[name] = initer;

    /// <summary>Runs a chunk, with <paramref name="env"/> as its global table if given, and returns its results.</summary>
    public object?[] DoString(string chunk, string chunkName = "chunk", LuaTable? env = null) =>
        DoString(Encoding.UTF8.GetBytes(chunk), chunkName, env);

    /// <inheritdoc cref="DoString(string, string, LuaTable)"/>
    public object?[] DoString(ReadOnlySpan<byte> chunk, string chunkName = "chunk", LuaTable? env = null)
    {
        using var stack = new StackGuard(L);
        var errFunc = Lua.load_error_func(stack.L, errorFuncRef);
        if (Lua.tarnL_loadbuffer(stack.L, chunk, chunkName) != 0)
            ThrowExceptionFromError(stack.L, stack.Top);

        if (env is not null)
        {
            translator.Push(stack.L, env);
            Lua.tarn_setenvironment(stack.L, -2);
        }

        PCall(stack.L, 0, LuaIndexes.LUA_MULTRET, errFunc);
        return translator.GetParams<object?>(stack.L, errFunc + 1);
    }

    public LuaTable NewTable()
    {
        Lua.lua_newtable(L);
        return new LuaTable(Lua.luaL_ref(L), this);
    }

    /// <summary>Calls the function above the handler at <paramref name="errFunc"/>; an error drops the handler and is raised.</summary>
    public void PCall(IntPtr L, int nArgs, int nResults, int errFunc)
    {
        if (Lua.lua_pcall(L, nArgs, nResults, errFunc) != 0)
            ThrowExceptionFromError(L, errFunc - 1);
    }

    /// <summary>Sets the stack back to <paramref name="oldTop"/> and raises the error that was on top, reporting a script's own.</summary>
    public void ThrowExceptionFromError(int oldTop) => ThrowExceptionFromError(L, oldTop);

    /// <summary>Releases the references that collected holders gave up, and lets go of a few destroyed objects.</summary>
    public void Tick()
    {
        var state = L;
        while (TakeRelease(out var reference))
            translator.Release(state, reference);

        if (LuaHooks.IsDestroyed is { } isDestroyed)
            translator.Objects.Sweep(ObjectChecksPerTick, isDestroyed);
        CloseAbandoned();
    }

    /// <summary>Runs a full collection of the script heap.</summary>
    public void FullGc() => Lua.lua_gc(L, CollectEverything, 0);

    /// <summary>Closes the interpreter. References and delegates that outlive it fail when used, and release nothing.</summary>
    public void Dispose()
    {
        if (IsDisposed)
            return;

        CollectBothHeaps();
        if (CallingThread != IntPtr.Zero)
        {
            IsDisposed = true;
            lock (Unclosed)
                Unclosed.Add(this);
            return;
        }

        Tick();
        Close();
        GC.Collect();
        GC.WaitForPendingFinalizers();
    }

    /// <summary>Called by finalizers, on any thread.</summary>
    internal void QueueRelease(int reference)
    {
        lock (_releaseLock)
        {
            if (!IsDisposed)
                _releases.Enqueue(reference);
        }
    }

    internal void ThrowExceptionFromError(IntPtr L, int oldTop)
    {
        var hostException = translator.FastGetCSObj(L, -1) as Exception;
        var text = hostException is null ? ErrorText(L) : "";
        Lua.lua_settop(L, oldTop);
        if (hostException is not null)
            throw hostException;

        LuaHooks.ReportError?.Invoke(text);
        throw new LuaException(text);
    }

    private static IntPtr ThrowDisposed() => throw new InvalidOperationException("this lua env had disposed!");

    private static string ErrorText(IntPtr L)
    {
        try
        {
            return Lua.lua_isnil(L, -1) ? LuaException.UnknownError : Lua.lua_tostring(L, -1) ?? Lua.luaL_tostring(L, -1);
        }
        catch (LuaException e)
        {
            // The error value's own "__tostring" failed.
            return e.Message;
        }
    }

    private static void CloseAbandoned()
    {
        lock (Unclosed)
        {
            for (var i = Unclosed.Count - 1; i >= 0; i--)
            {
                var env = Unclosed[i];
                if (env.CallingThread != IntPtr.Zero)
                    continue;

                Unclosed.RemoveAt(i);
                env.Close();
            }
        }
    }

    private void OpenBinding()
    {
        using var stack = new StackGuard(L);
        translator.Open(L);
        BaseLibrary.Open(L);
        Lua.LoadStringExt(L);
        Lua.LoadLuaCNativeCode(L);
        StaticLuaCallbacks.InstallSearchers(L);
        NamespaceTables.Open(L);
        foreach (var initer in Initers)
            initer(this, translator);
    }

    private bool TakeRelease(out int reference)
    {
        lock (_releaseLock)
            return _releases.TryDequeue(out reference);
    }

    private void CollectBothHeaps()
    {
        try
        {
            FullGc();
        }
        catch (LuaException e)
        {
            // A failing finalizer must not keep the interpreter open.
            LuaHooks.LogError(e.Message);
        }

        GC.Collect();
        GC.WaitForPendingFinalizers();
    }

    // Closing runs the scripts' remaining finalizers, which may still call native code.
    private void Close()
    {
        ObjectTranslatorPool.Instance.Close(_mainThread);
        IsDisposed = true;
        translator.Objects.Clear();
    }

    /// <summary>A custom loader's answer. The first of <see cref="optionalBuf"/>, pointer and path that is set is compiled.</summary>
    public struct LuaFileInfo
    {
        public string? filepath;
        public byte[]? optionalBuf;

        /// <summary>Text owned elsewhere, which must stay valid until <see cref="checkIfReleaseAsset"/> runs.</summary>
        public IntPtr nativeBufPtr;
        public int dataSize;

        /// <summary>Whatever the text came from.</summary>
        public object? assetRequest;

        /// <summary>Runs with <see cref="assetRequest"/> once the text has been compiled, successfully or not.</summary>
        public Action<object?>? checkIfReleaseAsset;
    }
}
