/*
 * Checks when the engine calls the hooks of a behaviour and in what order, from waking to
 * quitting, and how loading scenes replaces objects. Nested behaviours write "name.hook" into the
 * static Calls list as their hooks run. A test changes the scene or steps frames, then compares
 * the text that Taken or Frames makes of the list. Both empty it, so an assertion covers just what
 * happened since the one before.
 */
using Keystone.Testing;

namespace Kiln.Tests;

public sealed class LifeCycleTests : EngineTest
{
    /// <summary>
    /// Static because the nested behaviours write to it without a reference to the test. The
    /// constructor clears it, since xUnit makes a new instance for each test while the list lives
    /// on.
    /// </summary>
    private static readonly List<string> Calls = [];

    public LifeCycleTests() => Calls.Clear();

    [Fact]
    public void A_pooled_instance_wakes_and_starts_once_and_is_destroyed_at_the_end_of_the_frame()
    {
        // Wake and enable run inside Add, before any frame; start waits for the first step and
        // comes ahead of the fixed step.
        var probe = Add<Probe>(name: "a");
        Assert.Equal("a.wake a.enable", Taken());
        Step();
        Assert.Equal("a.start a.fixed a.frame a.late", Taken());

        probe.SceneObject.SetActive(false);
        Step();
        // Enabling again brings neither a second wake nor a second start. The two Destroy calls
        // only mark the object: it still gets its whole frame, then one disable and one destroy.
        probe.SceneObject.SetActive(true);
        EngineObject.Destroy(probe.SceneObject);
        EngineObject.Destroy(probe.SceneObject);
        Assert.True(probe.Exists());
        // The key has to be found again after the probe is destroyed, so its hash and equality
        // must not change with its life.
        var map = new Dictionary<EngineObject, int> { [probe] = 7 };
        Step();

        Assert.Equal("a.disable a.enable a.fixed a.frame a.late a.disable a.destroy", Taken());
        Assert.True(probe.IsMissing() && probe.Transform.IsMissing());
        Assert.Equal(7, map[probe]);
    }

    [Fact]
    public void Nothing_wakes_under_an_inactive_parent_and_what_never_woke_has_no_destroy_hook()
    {
        var parent = new SceneObject("off");
        parent.SetActive(false);
        const string Json = """{ "name": "a", "components": [{ "$type": "Kiln.Tests.LifeCycleTests.Probe" }] }""";
        // This copy is destroyed without ever having woken, so it leaves no call at all, not even
        // destroy.
        EngineObject.DestroyImmediate(Spawn(Json, parent.Transform));
        var waiting = Spawn(Json, parent.Transform);
        Assert.Equal("", Taken());

        // Leaving the inactive parent makes the object active in the scene, and it wakes within
        // this call, without a step.
        waiting.Transform.SetParent(null);
        Assert.Equal("a(Clone).wake a(Clone).enable", Taken());
    }

    /// <summary>
    /// Each row names the hook that ends the object, whether by destroying it or by deactivating
    /// it, and the calls that may follow. Disable comes only if enable had been reached: ending in
    /// wake gives no disable, and destroying in wake gives destroy alone.
    /// </summary>
    [Theory]
    [InlineData("wake", false, "a.wake")]
    [InlineData("wake", true, "a.wake a.destroy")]
    [InlineData("enable", false, "a.wake a.enable a.disable")]
    [InlineData("start", true, "a.wake a.enable a.start a.disable a.destroy")]
    public void A_hook_may_end_its_own_object(string hook, bool destroys, string expected)
    {
        var root = new SceneObject();
        // The root is inactive while the probe is added, so that During can be set before the wake
        // hook runs.
        root.SetActive(false);
        var probe = Add<Probe>(root.Transform, "a");
        probe.During = (hook, destroys ? () => EngineObject.DestroyImmediate(root) : () => root.SetActive(false));
        root.SetActive(true);
        // Two frames give any hook that should no longer run the chance to show up in the list.
        Step(2);
        Assert.Equal(expected, Taken());
    }

    [Fact]
    public void A_throwing_hook_is_logged_and_the_others_still_run()
    {
        Add<Probe>(name: "a").During = ("frame", () => throw new InvalidOperationException("broken"));
        Add<Probe>(name: "b");
        Step();
        // The throwing probe keeps its place in the frame: a.late follows although a.frame threw.
        Assert.EndsWith("a.frame b.frame a.late b.late", Taken());
        Logged.ExpectInOrder("broken");
    }

    [Fact]
    public void A_frame_reaches_each_type_s_own_hook_in_the_order_of_enabling_and_skips_who_left_meanwhile()
    {
        var a = Add<Probe>(name: "a");
        Add<Leaf>(name: "b");
        Add<Generic<int>>(name: "c");
        var d = Add<Probe>(name: "d");
        var e = Add<Probe>(name: "e");
        // Disabled before the first frame, e has not started yet and loses its place in the order.
        e.Enabled = false;
        Step();
        Assert.Equal("a.frame b.leaf c.frame<Int32> d.frame", Frames());

        // Disabled before its turn, d is passed over; enabled in the middle of the frame, e waits for the next one.
        a.During = ("frame", () => (d.Enabled, e.Enabled) = (false, true));
        Step();
        Assert.Equal("a.frame b.leaf c.frame<Int32>", Frames());

        // e started in that frame, and d comes back after it.
        a.During = default;
        // Enabling puts d at the end. As e was enabled during the previous frame, it now comes
        // before d, although both were added in the other order.
        d.Enabled = true;
        Step();
        Assert.Equal("a.frame b.leaf c.frame<Int32> e.frame d.frame", Frames());
    }

    [Fact]
    public void Quit_reaches_everybody_before_any_disable()
    {
        EngineObject.KeepAcrossScenes(Add<Probe>(name: "a"));
        Add<Probe>(name: "b");
        // Drops the wake and enable calls. No step follows, so neither object has started when
        // quit reaches it.
        Taken();
        Engine.Shutdown();
        // The kept object comes last, although it was added first.
        Assert.Equal("b.quit a.quit b.disable b.destroy a.disable a.destroy", Taken());
    }

    [Fact]
    public void A_single_load_replaces_all_but_the_kept_objects()
    {
        var (kept, lost) = (new SceneObject("kept"), new SceneObject("lost"));
        EngineObject.KeepAcrossScenes(kept);
        var asset = Templates.ReadScene("""{ "children": [{ "name": "root", "children": [{ "name": "leaf" }] }] }"""u8.ToArray(), "A/One.scene");

        // The load is done when the call returns: without a step the lost object is gone and the
        // new nodes can be found. The scene takes its name from the file, One.scene.
        Scenes.Load(asset);
        Assert.Equal((true, false, "One"), (kept.Exists(), lost.Exists(), SceneObject.Find("/root/leaf")!.Scene!.Name));

        Scenes.Load(asset, LoadSceneMode.Additive);
        var unloading = Scenes.UnloadAsync("One")!;
        // The scene to be unloaded still counts until the next step. The kept object does not add
        // to the count, which is one from each load.
        Assert.Equal(2, Scenes.Count);
        Step();
        Assert.Equal((true, 1), (unloading.IsDone, Scenes.Count));
    }

    private static string Taken()
    {
        var calls = string.Join(' ', Calls);
        Calls.Clear();
        return calls;
    }

    private static string Frames()
    {
        // Looks at the part after the dot and keeps "leaf" and whatever begins with "frame", so
        // that "c.frame<Int32>" stays while wake, start and late calls fall out.
        var frames = string.Join(' ', Calls.Where(static call => call.Split('.')[1] is "leaf" or ['f', 'r', 'a', 'm', 'e', ..]));
        Calls.Clear();
        return frames;
    }

    private class Layer : Behaviour
    {
        protected override void OnFrame() => Calls.Add($"{Name}.layer");
    }

    private sealed class Leaf : Layer
    {
        protected override void OnFrame() => Calls.Add($"{Name}.leaf");
    }

    private class GenericLayer<T> : Behaviour
    {
        protected override void OnFrame() => Calls.Add($"{Name}.frame<{typeof(T).Name}>");
    }

    /// <summary>
    /// Declares no hook of its own, so the call noted for c can only come through the one inherited
    /// from its generic base.
    /// </summary>
    private sealed class Generic<T> : GenericLayer<T>;

    private sealed class Probe : Behaviour
    {
        /// <summary>
        /// Left at its default, the hook name is null and matches no hook, so the null action is
        /// never called.
        /// </summary>
        public (string Hook, Action Action) During { get; set; }

        protected override void OnWake() => Note("wake");

        protected override void OnEnable() => Note("enable");

        protected override void OnStart() => Note("start");

        protected override void OnFixedStep() => Note("fixed");

        protected override void OnFrame() => Note("frame");

        protected override void OnLateFrame() => Note("late");

        protected override void OnDisable() => Note("disable");

        protected override void OnDestroy() => Note("destroy");

        protected override void OnQuit() => Note("quit");

        private void Note(string hook)
        {
            // Noted before the action runs, so a hook that throws or destroys its own object still
            // shows in the list.
            Calls.Add($"{Name}.{hook}");
            if (During.Hook == hook)
                During.Action();
        }
    }
}
