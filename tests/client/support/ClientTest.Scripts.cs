using LuaDLL;

namespace Keystone.Tests;

// A script game given as Lua text.
public abstract partial class ClientTest
{
    /// <summary>What every script game needs, and <c>note(...)</c>, which records its arguments for <see cref="TakeNotes"/>.</summary>
    private const string CommonScript = """
        local function nothing() end
        HostsideCallLuaInterface = {IncreaseEventRef = nothing, DecreaseEventRef = nothing, ClearEventRef = nothing}
        GameMain = {Start = nothing, Exit = nothing}
        LuaEntry = {Player = {}, Network = {}}
        notes = {}

        function show(...)
            local values = table.pack(...)
            for i = 1, values.n do values[i] = tostring(values[i]) end
            return table.concat(values, " ")
        end

        function note(...) notes[#notes + 1] = show(...) end
        """;

    /// <summary>The height of the interpreter's stack, which is 0 between calls.</summary>
    protected static int LuaStackHeight => Lua.lua_gettop(GameEntry.Lua.Env!.L);

    /// <summary>Adds or replaces a packaged module such as "UI.Shop".</summary>
    protected void AddScript(string module, string text) => AddContent($"{TarnManager.LuaRootPath[0]}{module.Replace('.', '/')}.lua", text);

    /// <summary>
    /// Starts the whole client with the text as its module "GameMain". The tables <c>GameMain</c>, <c>HostsideCallLuaInterface</c>,
    /// <c>LuaEntry.Player</c> and <c>LuaEntry.Network</c> exist by then, so the text only adds the functions that the test is about.
    /// </summary>
    protected void StartScriptGame(string gameMain = "")
    {
        AddScript(TarnManager.GameMainScriptName, gameMain);
        StartClient();
    }

    /// <summary>Runs a chunk in the client's interpreter and returns its results. A script error is raised.</summary>
    protected static object?[] RunLua(string chunk) => GameEntry.Lua.Env!.DoString(chunk);

    /// <summary>The value of an expression, converted as an argument of that type would be.</summary>
    protected static T? Evaluate<T>(string expression)
    {
        using var function = (Tarn.LuaFunction)RunLua($"return function() return {expression} end")[0]!;
        return function.Call<T>();
    }

    /// <summary>The values of a list of expressions as the scripts print them, separated by blanks.</summary>
    protected static string ShowLua(string expressions) => Evaluate<string>($"show({expressions})")!;

    /// <summary>Hands a native value to the scripts as a global.</summary>
    protected static void SetGlobal<T>(string name, T value) => GameEntry.Lua.Env!.Global.Set(name, value);

    /// <summary>One line for each call of <c>note</c> since the last time.</summary>
    protected static string[] TakeNotes()
    {
        var notes = Evaluate<string[]>("notes")!;
        RunLua("notes = {}");
        return notes;
    }

    private void AddDefaultScripts()
    {
        AddScript(TarnManager.CommonMainScriptName, CommonScript);
        AddScript(TarnManager.GameMainScriptName, "");
    }
}
