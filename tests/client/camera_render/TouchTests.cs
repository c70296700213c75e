/*
 * Sends fingers, keys and overlapping colliders through the input and event components and logs
 * what they raise in _calls. The constructor starts the services, creates the listeners and
 * subscribes to each SCREEN_TOUCH_ event, so the first theory sees the complete order on the bus.
 * The remaining tests add their own callbacks to the same list, where the order shows which
 * callback ran first and which was silenced.
 */
using System.Globalization;
using Framework.Utils.KilnEx;
using Kiln;

namespace Keystone.Tests;

public sealed class TouchTests : ClientTest
{
    private readonly List<string> _calls = [];

    public TouchTests()
    {
        StartServices();
        Add<ScreenToucher>().SceneObject.AddComponent<KeyCodeListener>();
        Input.Feed.WheelClaims += point => point.x < 100;
        foreach (var id in Enum.GetValues<EventId>().Where(id => $"{id}".StartsWith("SCREEN_TOUCH_", StringComparison.Ordinal)))
        {
            string name = $"{id}"["SCREEN_TOUCH_".Length..].Replace("_IGNORE_UI", "*");
            // Names are cut to a word, with "*" for events that ignore the UI:
            // SCREEN_TOUCH_DOWN_IGNORE_UI becomes "DOWN*". A move also carries its x delta.
            GameEntry.Event.Subscribe(id, touch => _calls.Add(name == "MOVE" ? $"MOVE{((TouchInfo)touch!).deltaPos.x}" : name));
        }
    }

    // One frame to a word: the finger's x, with "+" where it lands and "-" where it lifts, or "!" for a cancel. The UI ends at 100.
    [Theory]
    [InlineData("+200 200 -214", "DOWN* DOWN UP* UP CLICK* CLICK")]
    [InlineData("+200 200 -215", "DOWN* DOWN UP* UP")]
    [InlineData("+90 90 -90", "DOWN* UP* CLICK*")]
    [InlineData("+95 95 -105", "DOWN* UP* UP CLICK*")]
    [InlineData("+200 300 330 305 -305", "DOWN* DOWN MOVE0 MOVE30 MOVE-25 UP* UP CLICK* CLICK")]
    [InlineData("+200 -200", "UP* UP")]
    [InlineData("+200 200 ! +500 510", "DOWN* DOWN DOWN* DOWN MOVE0")]
    public void A_finger_becomes_events_on_the_bus(string frames, string events)
    {
        // Travel of 14 pixels is still a click and 15 is not. Landing at 95 and lifting at 105
        // gives a plain UP but no plain CLICK, because the touch began on the UI.
        foreach (string frame in frames.Split(' '))
        {
            // The sign is a command and not part of the position, so "-214" lifts at 214.
            var position = new Vector2(frame == "!" ? 0 : Math.Abs(int.Parse(frame, CultureInfo.InvariantCulture)), 50);
            Action<int, Vector2> send = frame[0] switch
            {
                '+' => Input.Feed.FingerDown,
                '-' => Input.Feed.FingerUp,
                '!' => (finger, _) => Input.Feed.FingerCancel(finger),
                _ => Input.Feed.FingerMove,
            };
            send(3, position);
            Step();
        }

        Assert.Equal(events, string.Join(' ', _calls));
    }

    [Fact]
    public void Escape_fires_its_event_once()
    {
        GameEntry.Event.Subscribe(EventId.OnKeyCodeEscape, _ => _calls.Add("back"));
        Input.Feed.KeyDown(KeyCode.Escape);
        // The key is not released, so later frames must not fire the event again.
        Step(3);
        Assert.Equal(["back"], _calls);
    }

    [Fact]
    public void A_trigger_takes_a_gesture_when_its_callback_is_still_set_afterwards()
    {
        var trigger = Add<TouchObjectEventTrigger>();
        trigger.onPointerClickEvent!.AddListener(() => _calls.Add("event"));
        Assert.False(TouchObjectEvent.ExecuteClick(trigger));
        trigger.onPointerClick = () => _calls.Add("callback");
        Assert.True(TouchObjectEvent.ExecuteClick(trigger));
        // The callback removes itself while it runs. None is left afterwards, so the gesture
        // counts as not taken, though the event was still raised.
        trigger.onPointerClick = trigger.ClearAction;
        Assert.False(TouchObjectEvent.ExecuteClick(trigger));
        Assert.False(TouchObjectEvent.ExecuteBeginDrag(null, Vector3.Zero));
        Assert.Equal(["event", "event", "callback", "event"], _calls);
    }

    [Fact]
    public void A_collider_s_own_callback_silences_the_global_one()
    {
        const string gate = """
            { "components": [{ "$type": "BoxCollider", "IsTrigger": true }, { "$type": "ColliderEventHandler", "action": "open" }] }
            """;
        // Both gates spawn in the same place, so their triggers overlap and each reports the
        // other.
        var (first, second) = (Spawn(gate), Spawn(gate));
        (first.Name, second.Name) = ("first", "second");
        first.GetComponent<ColliderEventHandler>()!.OnTriggerEnterAction = other => _calls.Add($"own {other.Name}");
        ColliderEventHandler.OnTriggerEnterGlobal = (own, other, action, _) => _calls.Add($"{own.Name} {other.Name} {action}");
        Step(2);
        Assert.Equal(["own second", "second first open"], _calls);
    }
}
