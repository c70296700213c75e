/*
 * Covers the data that passes between C# and scripts: server replies turned into Lua tables,
 * tables filled directly on the Lua stack, the string id table, building records, the main tile
 * and the profiler's names. Each case starts its own script game, and several reload it to tell
 * what lasts beyond one interpreter from what is dropped with it. Where the code works on the raw
 * stack, the case also checks LuaStackHeight, since a value left behind would shift the indexes of
 * later calls.
 */
using Kiln;
using LuaDLL;
using Tarn;
using Tdw2.Entities.Data;
using Tdw2.Exceptions;
using Tdw2.Util;

namespace Keystone.Tests;

public sealed class ScriptDataTests : ClientTest
{
    /// <summary>
    /// Read at each use, because a reload replaces the interpreter.
    /// </summary>
    private static LuaEnv Env => GameEntry.Lua.Env!;

    [Fact]
    public void A_typed_object_becomes_one_table_on_the_stack()
    {
        StartScriptGame("""
            function GameMain.Protocal(cmd, t)
                note(t.none, t.flag, t.byte, t.long, t.float, t.text, t.bytes, t.class, t.shorts[2], t.doubles[1], t.flags[1])
                note(t.texts[1], t.texts[2], t.texts[3], #t.list, t.list[2].n)
            end
            """);
        var (reply, list, inner) = (new TDWObject(), new TDWArray(), new TDWObject());
        inner.PutInt("n", 2);
        list.AddInt(1);
        // A null in this list is skipped and the object moves up to index 2, so #t.list is 2. A
        // null in the text array keeps its place, and "c" stays at index 3.
        list.AddNull();
        list.AddTDWObject(inner);
        reply.PutNull("none");
        reply.PutBool("flag", true);
        reply.PutByte("byte", 200);
        reply.PutLong("long", long.MinValue);
        reply.PutFloat("float", 0.5f);
        reply.PutText("text", "é");
        reply.PutByteArray("bytes", new ByteArray([65, 66]));
        // An arbitrary object has no Lua form: the field stays nil and a line is logged.
        reply.PutClass("class", new object());
        reply.PutShortArray("shorts", [1, -2]);
        reply.PutDoubleArray("doubles", [1]);
        reply.PutBoolArray("flags", [false]);
        reply.PutUtfStringArray("texts", ["a", null!, "c"]);
        reply.PutTDWArray("list", list);

        var table = reply.ToLuaTable(Env);
        GameEntry.Lua.DispatchResponse("cmd", table);

        Assert.Equal(["nil true 200 -9223372036854775808 0.5 é AB nil -2 1.0 false", "a nil c 2 2"], TakeNotes());
        // The table is still on the stack at index 1 after the dispatch.
        Assert.Equal((0, 1, 1), (table.oldTop, table.index_, LuaStackHeight));
        Assert.Equal((1, 1), (CountLogged("Unsupport type CLASS"), CountLogged("Unsupport type NULL")));
    }

    [Fact]
    public void An_object_that_nests_without_end_is_refused_with_the_stack_untouched()
    {
        StartScriptGame();
        var endless = new TDWObject();
        // The object contains itself, so a conversion without a depth limit would overflow the
        // thread's stack, which .NET cannot catch.
        endless.PutTDWObject("self", endless);

        Assert.Throws<TDWCodecError>(() => endless.ToLuaTable(Env));
        Assert.Equal(0, LuaStackHeight);
    }

    [Fact]
    public void A_stack_table_is_filled_in_place_and_its_getters_leave_their_value()
    {
        StartScriptGame("function take(t) note(t.id, t[1], t.inner.bytes, t.gone) end");
        var table = new LuaStackTable(Env.L, 1, 3);
        table.SetInt("id", 7);
        table.SetDouble(1, 1.5);
        table.SetString("gone", null);
        // The key has to lie beneath its value, so it is pushed before the inner table is created.
        // SetStackTable then takes both off and leaves the outer table on top.
        Lua.lua_pushstring(Env.L, "inner");
        var inner = new LuaStackTable(Env.L, 0, 1);
        inner.SetBytes("bytes", [65]);
        table.SetStackTable("inner", inner);

        GameEntry.Lua.Call(".take", table);

        Assert.Equal(["7 1.5 A nil"], TakeNotes());
        // Each of the three getters leaves its value above the table, which makes the height 1 + 3
        // = 4. For a nil field GetTableIndex returns 0, but the nil stays on the stack too.
        Assert.Equal((7, 0, 4, 4), (table.GetInt("id"), table.GetTableIndex("gone"), table.GetTableIndex("inner"), LuaStackHeight));
        // Two calls take off one value in all, 4 to 3, so a repeated pop does no harm to the
        // values beneath.
        table.pop();
        table.pop();
        Assert.Equal(3, LuaStackHeight);
    }

    [Fact]
    public void String_ids_survive_a_reload_and_a_duplicate_fails()
    {
        StartScriptGame("Ids = CS.LuaStringLookupTable");
        // Adding the same text twice gives two ids.
        Assert.Equal("200000000 200000001", ShowLua("Ids.Add('a'), Ids.Add('a')"));
        RunLua("Ids.Init{[5] = 'five', x = 'skipped', [0.5] = 'skipped'}");
        Reload();

        // The table lives in C#, so it outlasts the interpreter. An unknown id reads as an empty
        // text, and the parentheses keep just the first result of pcall.
        Assert.Equal("five  a false", ShowLua("Ids.Get(5), Ids.Get(0), Ids.Get(200000001), (pcall(Ids.Init, {[5] = 'again'}))"));
        RunLua("Ids.Clear()");
        // Clear empties the table but does not set the counter back, so an old id is not given to
        // a new text.
        Assert.Equal(" 200000002", ShowLua("Ids.Get(5), Ids.Add('b')"));
    }

    [Fact]
    public void String_ids_stand_in_for_texts_in_the_engines_methods()
    {
        AddContent("Assets/Main/Flag.prefab", """{ "name": "flag", "children": [{ "name": "pole" }] }""");
        // A plain list gives the texts the ids 1, 2 and 3; id 9 is unknown, so the call below
        // returns nil and logs.
        StartScriptGame("CS.LuaStringLookupTable.Init{'Assets/Main/Flag.prefab', 'pole', 'mast'} resources = CS.GameEntry.Resource");

        Assert.Equal("nil", ShowLua("resources:InstantiateAsync(9)"));
        RunLua("resources:InstantiateAsync(1, function(request) pole = request.gameObject.Transform:Find(2) pole:SetName(3) end, nil)");
        // The global stays nil, which reads as false, until the callback has run.
        StepUntil(() => Evaluate<bool>("pole"));

        Assert.Equal("mast", ShowLua("pole.Name"));
        Assert.Equal(1, CountLogged("not found path id!"));
    }

    [Fact]
    public void A_building_record_takes_exactly_seven_results()
    {
        // The id doubles as the number of results: unpack returns the first id entries of eight,
        // so 7 gives a full record, 6 is one short and 8 one too many. An id of -1 fails the
        // assert, which is the one case that is logged.
        StartScriptGame("""
            local function record(id) return table.unpack({1 << 40, 20, id, 2, 50, 60, 70, 80}, 1, assert(id > 0) and id) end
            HostsideCallLuaInterface.GetBuildingDataParamByUuid, HostsideCallLuaInterface.GetBuildingDataParamByBuildId = record, record
            """);
        var buildings = GameEntry.Data.Building;

        Assert.Equivalent(new LuaBuildData(1L << 40, 20, 7, 2, 50, 60, 70), buildings.GetBuildingDataByBuildId(7));
        Assert.False(buildings.GetBuildingDataByUuid(7)!.IsActive());
        Assert.All(new long[] { 6, 8, -1 }, uuid => Assert.Null(buildings.GetBuildingDataByUuid(uuid)));
        Logged.Expect("CallReturnBuildingData call error!!! --- -1");
        Assert.Equal(0, LuaStackHeight);
    }

    [Fact]
    public void The_main_tile_is_kept_from_its_first_real_answer_until_a_reload()
    {
        StartScriptGame("""
            local asked = -1
            function HostsideCallLuaInterface.GetMainPos() asked = asked + 1 return {x = asked, y = 0} end
            function LuaEntry.Player:GetAllianceUid() return self.alliance end
            CS.GameEntry.Data.Player.serverId = 3
            """);
        var ask = () => GameEntry.Data.Building.GetMainPos();
        GameEntry.Data.Player.SetValue("alliance", "wolves");

        // The script answers (0, 0), then (1, 0). The zero tile is not kept, so the second call
        // asks again; the third gets the kept tile, or it would be (2, 0).
        Assert.Equal([default, new(1, 0), new Vector2Int(1, 0)], new[] { ask(), ask(), ask() });
        Assert.Equal(("wolves", 3), (GameEntry.Data.Player.GetAllianceId(), GameEntry.Data.Player.GetCurServerId()));

        // The script's counter starts over, so the zero tile shows that the kept (1, 0) was
        // dropped.
        Reload();
        Assert.Equal(default, ask());
    }

    [Fact]
    public void The_profiler_names_each_function_once_and_can_attach_again_after_a_reload()
    {
        AddScript("a.unit", "local unit = {}\nfunction unit.Move() end\nreturn unit");
        StartScriptGame("unit, Profiler = require 'a.unit', CS.LuaClientProfiler");
        RunLua("Profiler.Attach()");
        Reload();
        Assert.False(LuaClientProfiler.IsAttached);

        // Both functions are fetched before attaching, so no lookup on the class runs under the
        // hook and Move is the first function to be named.
        RunLua("local attach, detach = Profiler.Attach, Profiler.Detach attach() unit.Move() unit.Move() detach()");

        Assert.Equal("a.unit:Move 2", LuaClientProfiler.showNames[1]);
        Assert.Single(LuaClientProfiler.showNames.Values, name => name.Contains("Move"));
        // The parentheses cut gethook to its first result; nil means that no hook is left.
        Assert.Equal("nil", ShowLua("(debug.gethook())"));
    }
}
