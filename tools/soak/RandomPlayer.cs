using Kiln;

namespace Keystone.Soak;

/// <summary>
/// Plays as somebody who does not know the game: taps, drags, turns of the wheel and presses of the back key, each a few frames
/// long, with pauses between. Some go to the answer of the message on top, which <paramref name="findMessage"/> tells, so that
/// messages get answered; some to the row of the scene bar, so that it gets used. None begins on a message's other buttons, which
/// may quit the game and with it the run.
/// </summary>
internal sealed class RandomPlayer(Random random, Func<OpenMessage?> findMessage)
{
    // A fraction of the screen's height, from the bottom.
    private const float BarHeight = 0.051f;

    private readonly Queue<Action<InputFeed>> _planned = new();

    public int Gestures { get; private set; }

    /// <summary>Does this frame's part of the gesture under way, or begins the next.</summary>
    public void Step(InputFeed input, Vector2Int screen)
    {
        if (_planned.Count == 0)
            Plan(new Vector2(screen.x, screen.y));

        _planned.Dequeue()(input);
    }

    private void Plan(Vector2 screen)
    {
        Gestures++;
        Pause(random.Next(0, 12));
        var roll = random.NextDouble();
        if (roll < 0.40)
            Tap(PickPoint(screen), screen);
        else if (roll < 0.70)
            Drag(PickPoint(screen), screen);
        else if (roll < 0.90)
            Wheel(PickPoint(screen));
        else
            Back();
    }

    private Vector2 PickPoint(Vector2 screen)
    {
        var message = findMessage();
        var roll = random.NextDouble();
        if (roll < 0.10 && message != null)
            return Clamp(message.Point, screen);

        var point = roll is >= 0.10 and < 0.25 ? new Vector2(random.NextSingle(), BarHeight) : new Vector2(random.NextSingle(), random.NextSingle());
        return new Vector2(point.x * (screen.x - 1), point.y * (screen.y - 1));
    }

    // A gesture is planned some frames before its finger comes down, and a message may have come up in between: the point is
    // checked against the message on top when the finger comes down, not when it was picked.
    private Vector2 PressPoint(Vector2 at, Vector2 screen) =>
        findMessage() is { } message && message.IsOnOther(at) ? Clamp(message.Point, screen) : at;

    private void Tap(Vector2 at, Vector2 screen)
    {
        _planned.Enqueue(input => input.MouseDown(at = PressPoint(at, screen)));
        Pause(random.Next(0, 4));
        _planned.Enqueue(input => input.MouseUp(at));
    }

    private void Drag(Vector2 from, Vector2 screen)
    {
        var steps = random.Next(3, 30);
        var velocity = new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f) * (screen.x / 20);
        // The path follows the point where the finger came down.
        var start = from;
        _planned.Enqueue(input => input.MouseDown(start = PressPoint(from, screen)));
        var at = from;
        for (var step = 0; step < steps; step++)
        {
            at = Clamp(at + velocity, screen);
            var offset = at - from;
            _planned.Enqueue(input => input.MouseMove(Clamp(start + offset, screen)));
        }

        // Sometimes the finger rests before it lets go, which some controls take as a hold.
        Pause(random.NextDouble() < 0.2 ? random.Next(10, 80) : 0);
        var end = at - from;
        _planned.Enqueue(input => input.MouseUp(Clamp(start + end, screen)));
    }

    private void Wheel(Vector2 at)
    {
        var notch = new Vector2(0, random.NextDouble() < 0.5 ? 1 : -1);
        _planned.Enqueue(input => input.MouseMove(at));
        for (var turn = random.Next(1, 8); turn > 0; turn--)
            _planned.Enqueue(input => input.Wheel(notch));
    }

    private void Back()
    {
        _planned.Enqueue(input => input.KeyDown(KeyCode.Escape));
        _planned.Enqueue(input => input.KeyUp(KeyCode.Escape));
    }

    private void Pause(int frames)
    {
        for (var frame = 0; frame < frames; frame++)
            _planned.Enqueue(static _ => { });
    }

    private static Vector2 Clamp(Vector2 point, Vector2 screen) =>
        new(Math.Clamp(point.x, 0, screen.x - 1), Math.Clamp(point.y, 0, screen.y - 1));
}
