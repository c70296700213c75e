/*
 * Extends Lua's require with searchers for built-in modules, custom loaders, resources and a data
 * folder. InstallSearchers puts them into package.searchers, and require then calls them in that
 * order with the module name until one pushes a function. A searcher that finds nothing answers
 * through NotFound, and the search goes on. A module that is found but does not compile raises an
 * error in ChunkOrError, which ends the search.
 */
using LuaDLL;

namespace Tarn;

// Where "require" looks. A searcher pushes the module's chunk, or a line for the list of places searched.
public static partial class StaticLuaCallbacks
{
    /// <summary>Asks each custom loader in turn for the module named by the first argument.</summary>
    public static int LoadFromCustomLoaders(IntPtr L)
    {
        var name = Lua.lua_tostring(L, 1) ?? "";
        try
        {
            // The copy lets a loader add or remove loaders while the loop runs.
            foreach (var loader in TranslatorOf(L).luaEnv.customLoaders.ToArray())
            {
                var filepath = name;
                // Null moves on to the next loader. A failed compilation gives a status other than
                // 0, not null, so it stops here with an error and later loaders are not asked.
                if (Compile(L, loader(ref filepath), "@" + name) is { } status)
                    return ChunkOrError(L, status, name, "CustomLoader");
            }
        }
        catch (Exception e)
        {
            return Lua.luaL_error(L, $"hostside exception in LoadFromCustomLoaders:{e}");
        }

        return NotFound(L, $"no such file '{name}' in CustomLoaders!");
    }

    /// <summary>Makes the order: preloads, built-in modules, custom loaders, resources, Lua's own searchers, the data folder.</summary>
    internal static void InstallSearchers(IntPtr L)
    {
        ReadOnlySpan<LuaCSFunction> early = [LoadBuiltinLib, LoadFromCustomLoaders, LoadFromResource];
        using var stack = new StackGuard(L);
        Lua.lua_getref(L, LuaIndexes.LUA_RIDX_GLOBALS);
        Utils.LoadField(L, -1, "package");
        Utils.LoadField(L, -1, "searchers");
        var count = Lua.lua_rawlen(L, -1);
        // Position 1, the preloads, stays. The rest move up by three, from the last down, so that
        // none overwrites one still to be moved. With a count of 4, 4 goes to 7, 3 to 6 and 2 to
        // 5; the early searchers then fill 2 to 4, and the data folder comes at 8.
        for (var position = count; position > 1; position--)
        {
            Lua.lua_rawgeti(L, -1, position);
            Lua.tarn_rawseti(L, -2, position + early.Length);
        }

        for (var i = 0; i < early.Length; i++)
            SetSearcher(L, 2 + i, early[i]);
        SetSearcher(L, count + early.Length + 1, LoadFromReadOnlyFolder);
    }

    /// <summary>
    /// Expects the searchers table on top of the stack; once the function is pushed, the table is
    /// at -2.
    /// </summary>
    private static void SetSearcher(IntPtr L, int position, LuaCSFunction searcher)
    {
        Lua.lua_pushstdcallcfunction(L, searcher);
        Lua.tarn_rawseti(L, -2, position);
    }

    private static int LoadBuiltinLib(IntPtr L)
    {
        var name = Lua.lua_tostring(L, 1) ?? "";
        if (!TranslatorOf(L).luaEnv.buildin_initer.TryGetValue(name, out var opener))
            return NotFound(L, $"no such builtin lib '{name}'");

        // The opener is pushed, not called: require calls it as the module's loader.
        Lua.lua_pushstdcallcfunction(L, opener);
        return 1;
    }

    private static int LoadFromResource(IntPtr L)
    {
        var name = Lua.lua_tostring(L, 1) ?? "";
        return LuaHooks.ReadBuiltInResource?.Invoke(FileOf(name)) is { } text
            ? ChunkOrError(L, Lua.tarnL_loadbuffer(L, text, "@" + name), name, "resource")
            : NotFound(L, $"no such resource '{FileOf(name)}'");
    }

    private static int LoadFromReadOnlyFolder(IntPtr L)
    {
        var name = Lua.lua_tostring(L, 1) ?? "";
        // Path.Join keeps the folder even when the second part starts with a slash, as for the
        // module ".x", which becomes "/x.lua"; Path.Combine would drop the folder.
        return LuaHooks.ReadOnlyDataFolder is { } folder && Path.Join(folder, FileOf(name)) is var path && File.Exists(path)
            ? ChunkOrError(L, Lua.tarnL_loadfile(L, path, "@" + name), name, "the data folder")
            : NotFound(L, $"no such file '{FileOf(name)}' in the data folder");
    }

    /// <summary>
    /// Turns "game.ui" into "game/ui.lua".
    /// </summary>
    private static string FileOf(string module) => module.Replace('.', '/') + ".lua";

    /// <summary>The compiler's status; null when the loader gave nothing.</summary>
    private static unsafe int? Compile(IntPtr L, LuaEnv.LuaFileInfo file, string chunkName)
    {
        // Without a buffer or a native pointer, the path decides: it is compiled from disk, or the
        // loader counts as having found nothing.
        if (file.optionalBuf is null && file.nativeBufPtr == IntPtr.Zero)
            return file.filepath is null ? null : Lua.tarnL_loadfile(L, file.filepath, chunkName);

        try
        {
            return Lua.tarnL_loadbuffer(L, file.optionalBuf ?? new ReadOnlySpan<byte>((void*)file.nativeBufPtr, file.dataSize), chunkName);
        }
        finally
        {
            // Runs only after the compiler has read the buffer, since native memory may belong to
            // the asset, and runs also when compiling throws.
            file.checkIfReleaseAsset?.Invoke(file.assetRequest);
        }
    }

    private static int ChunkOrError(IntPtr L, int status, string name, string source) =>
        status == 0 ? 1 : Lua.luaL_error(L, $"error loading module {name} from {source}, {Lua.lua_tostring(L, -1)}");

    private static int NotFound(IntPtr L, string place)
    {
        Lua.lua_pushstring(L, "\n\t" + place);
        return 1;
    }
}
