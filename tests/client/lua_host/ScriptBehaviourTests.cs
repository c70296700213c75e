/*
 * Ties scene objects to Lua modules through LuaMonoUpdate and checks which of the object's moments
 * the module hears. The constructor registers a sound module, two faulty ones and a template
 * before it starts the game. SpawnWith puts a module on a new object, the cases step, reload,
 * destroy or shut down, and the notes or the log show what reached Lua.
 */
using Kiln;

namespace Keystone.Tests;

public sealed class ScriptBehaviourTests : ClientTest
{
    private const string SignTemplate = "Assets/Sign.prefab";

    public ScriptBehaviourTests()
    {
        // Each function looks up the global note when it is called, which lets a case swap note
        // for something else later.
        AddScript("it's.Door", """
            local door = {}
            for _, name in ipairs{"Awake", "Start", "OnEnable", "Update", "OnDisable", "OnDestroy", "OnAnimationAction"} do
                door[name] = function(self, ...) note(name, self.gameObject.Name, ...) end
            end
            return door
            """);
        AddScript("Odd", "return {OnEnable = 1, Update = function() error('oops') end}");
        AddScript("Number", "return 1");
        AddScript("Sign", """
            return {Awake = function(self)
                local text, target = self.Mono._values[0], self.Mono._objects[0]
                note(text.name, text.value, target.name, target.value.Name, target.value.Transform.Parent.Name)
            end}
            """);
        AddContent(SignTemplate, """
            { "name": "Sign", "children": [{ "name": "Post" }], "components": [{
                "$type": "LuaMonoConfig", "_luaPath": "Sign",
                "_values": [{ "name": "text", "value": "North" }], "_objects": [{ "name": "foot", "value": "Post" }] }] }
            """);
        StartScriptGame();
    }

    [Fact]
    public void The_module_hears_its_objects_moments_in_order()
    {
        var door = SpawnWith("it's.Door", "a");
        Step();
        door.OnAnimationAction("creak");
        // Disposing the table that the caller got does not cut the module off: OnDisable and
        // OnDestroy are still expected below.
        door.GetLuaTable()!.Dispose();
        EngineObject.DestroyImmediate(door.SceneObject);

        Assert.Equal(
            ["Awake a", "Start a", "OnEnable a", "Update a", "OnAnimationAction a creak", "OnDisable a", "OnDestroy a"],
            TakeNotes());
        Assert.Null(door.GetLuaTable());
    }

    [Fact]
    public void A_templates_named_parameters_reach_the_module_and_name_the_copys_own_objects()
    {
        EngineObject.Instantiate(GameEntry.Resource.LoadAsset(SignTemplate, typeof(SceneObject))!.Get<SceneObject>()!);

        // The parent's name ends in (Clone), which shows that the parameter points at the copy's
        // own Post and not at the template's.
        Assert.Equal(["text North foot Post Sign(Clone)"], TakeNotes());
    }

    [Fact]
    public void Objects_of_one_module_share_its_table()
    {
        var (first, second) = (SpawnWith("it's.Door", "a"), SpawnWith("it's.Door", "b"));

        // Both objects write their behaviour to Mono in the one shared table, so the later spawn
        // is the one found there.
        Assert.Same(second, first.GetLuaTable()!["Mono"]);
    }

    [Fact]
    public void A_behaviour_that_outlives_a_reload_leaves_the_new_interpreter_alone()
    {
        var stale = SpawnWith("it's.Door", "old");
        Step();
        Reload();
        SpawnWith("it's.Door", "new");
        Step();
        // Clears the notes of the first frames, so that what follows comes from destroying the old
        // object and one more step.
        TakeNotes();

        Assert.Null(stale.GetLuaTable());
        EngineObject.DestroyImmediate(stale.SceneObject);
        Step();

        Assert.Equal(["Update new"], TakeNotes());
    }

    [Fact]
    public void At_quit_the_module_hears_of_its_end_once_and_of_nothing_after()
    {
        SpawnWith("it's.Door", "a");
        // The notes live in the interpreter, which the shutdown ends, so they are sent to the log,
        // where print puts a tab between its arguments.
        RunLua("note = print");

        Engine.Shutdown();

        Assert.Equal((1, 0), (CountLogged("OnDestroy\ta"), CountLogged("OnDisable\ta")));
    }

    /// <summary>
    /// Odd reports its OnEnable once, although the object is enabled twice, and its Update once for
    /// each of the two steps. An empty module name logs nothing.
    /// </summary>
    [Theory]
    [InlineData("Number", "Top value not a table!  LUA_TNUMBER", "LuaKilnlet Awake error : Number")]
    [InlineData("Missing", "GetLuaTable error!", "LuaKilnlet Awake error : Missing")]
    [InlineData("Odd", "GetFunctions error! not a function! OnEnable", "CallLuaFunc error!\nOdd:1: oops", "CallLuaFunc error!\nOdd:1: oops")]
    [InlineData("")]
    public void A_faulty_module_is_logged_and_the_object_lives_on(string module, params string[] logged)
    {
        var behaviour = SpawnWith(module, "a");
        behaviour.Enabled = false;
        behaviour.Enabled = true;
        Step(2);

        Assert.Equal(0, LuaStackHeight);
        Logged.Expect(logged);
    }

    private static LuaMonoUpdate SpawnWith(string module, string name)
    {
        var owner = new SceneObject(name);
        // The object is inactive while the component is added, so Awake waits until _luaPath is
        // set; on an active object it would run with no path.
        owner.SetActive(false);
        var behaviour = owner.AddComponent<LuaMonoUpdate>();
        behaviour._luaPath = module;
        owner.SetActive(true);
        return behaviour;
    }
}
