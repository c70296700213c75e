/*
 * Exercises the event bus that the services start, and a strict one made by hand, through
 * subscribing, firing and shutting down. Handlers write their payloads as text into _calls, so a
 * test compares both the number and the order of the calls. Errors that the bus swallows are
 * checked in the log instead.
 */
using System.Runtime.CompilerServices;

namespace Keystone.Tests;

public sealed class EventBusTests : ClientTest
{
    private const EventId Unnamed = (EventId)593;

    private readonly List<string> _calls = [];

    /// <summary>
    /// The services must run before a test touches Bus, which reads the running event component at
    /// each use.
    /// </summary>
    public EventBusTests() => StartServices();

    private static EventComponent Bus => GameEntry.Event;

    [Fact]
    public void A_duplicate_handler_runs_twice_and_one_unsubscribe_removes_both()
    {
        Bus.Subscribe(Unnamed, Note);
        Bus.Subscribe(Unnamed, Note);

        EventNotify.FireString(Unnamed, "a");
        // One call takes out both registrations, so the second text reaches nobody.
        Bus.Unsubscribe(Unnamed, Note);
        EventNotify.FireString(Unnamed, "b");

        Assert.Equal(["a", "a"], _calls);
    }

    [Fact]
    public void Changes_and_exceptions_during_a_dispatch_do_not_disturb_it()
    {
        // Meddle runs first and removes Note, yet Note still gets the 1, because the running
        // dispatch keeps the handlers it began with. The handler added meanwhile hears nothing
        // until the second event. The exception is logged and does not stop Note.
        Bus.Subscribe(Unnamed, Meddle);
        Bus.Subscribe(Unnamed, Note);

        Bus.Fire(Unnamed, 1);
        Bus.Fire(Unnamed, 2L);

        Assert.Equal(["1", "late 2"], _calls);
        Logged.Expect("HandleEvent process exception!!! exception:System.InvalidOperationException: meddled");

        void Meddle(object? payload)
        {
            Bus.Unsubscribe(Unnamed, Meddle);
            Bus.Unsubscribe(Unnamed, Note);
            Bus.Subscribe(Unnamed, later => Note($"late {later}"));
            // A nested event without a handler; this bus accepts that, while the strict one below
            // throws.
            Bus.Fire(EventId.LowFps);
            throw new InvalidOperationException("meddled");
        }
    }

    [Fact]
    public void An_unsupported_payload_reaches_nobody()
    {
        Bus.Subscribe(Unnamed, Note);

        Bus.Fire(Unnamed, 1.5f);

        Assert.Empty(_calls);
        Logged.Expect("Fire event, unsupported data types Single");
    }

    [Fact]
    public void A_strict_bus_refuses_no_handler_and_a_second_one()
    {
        var strict = new EventComponent(EventPoolMode.Default);
        Assert.Equal("Event 'LowFps' not allow no handler.", Assert.Throws<KeystoneException>(() => strict.Fire(EventId.LowFps)).Message);
        Assert.Equal("Event handler is invalid.", Assert.Throws<KeystoneException>(() => strict.Subscribe(Unnamed, null!)).Message);

        strict.Subscribe(EventId.LowFps, Note);
        // The second handler is refused with a log line, not an exception, so the payload is noted
        // once.
        strict.Subscribe(EventId.LowFps, Note);
        strict.Fire(EventId.LowFps, true);

        Assert.Equal(["True"], _calls);
        Logged.Expect("Event '845' not allow multi handler.");
    }

    [Fact]
    public void The_bus_keeps_no_owner_of_a_handler_that_it_let_go_of()
    {
        // The owners are made in a method that is not inlined, so no local of this frame keeps
        // them alive during the collection.
        var owners = Heard();
        // Must come before the collection, since one handler is still subscribed and would hold
        // its owner.
        Bus.Shutdown();
        GC.Collect();

        Assert.All(owners, owner => Assert.False(owner.TryGetTarget(out _)));
    }

    // One owner leaves after an event has reached it, and the other stays subscribed until the bus shuts down, as at a reload.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference<List<string>>[] Heard()
    {
        var (leaving, staying) = (new List<string>(), new List<string>());
        void Leave(object? payload) => leaving.Add($"{payload}");
        Bus.Subscribe(Unnamed, Leave);
        Bus.Subscribe(EventId.LowFps, payload => staying.Add($"{payload}"));
        Bus.Fire(Unnamed, 1);
        Bus.Fire(EventId.LowFps, 2);
        Bus.Unsubscribe(Unnamed, Leave);

        // Proves that both handlers ran; otherwise the check for released owners could pass
        // without testing anything.
        Assert.Equal(["1", "2"], [.. leaving, .. staying]);
        return [new(leaving), new(staying)];
    }

    private void Note(object? payload) => _calls.Add($"{payload}");
}
