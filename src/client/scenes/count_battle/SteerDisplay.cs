/*
 * Buffers timestamped positions from Receive and plays them back in Update, interpolating between
 * the two oldest. Playback time stands still while fewer states than the shared delay are
 * buffered, which keeps Position behind the simulation. When a frame overruns the buffer, the
 * delay grows for all displays.
 */
using Kiln;

namespace Bm.CountBattle;

/// <summary>Smooths a simulated position by playing it back a few ticks late.</summary>
[FixedName]
public sealed class SteerDisplay(Vector3 startPosition, float firstTickTimeFix)
{
    public static int AUTO_INC_ID;

    /// <summary>How many ticks every display waits for. It grows whenever one runs dry, and never shrinks.</summary>
    public static int DELAY_TICKS = InitialDelayTicks;

    private const int InitialDelayTicks = 3;

    private readonly List<SyncState> _buffer = [new(startPosition, 0)];
    private float _syncTimer;
    private float _firstTickTimeFix = firstTickTimeFix;

    /// <summary>The zero vector until enough ticks have been buffered.</summary>
    public Vector3 Position { get; private set; }

    internal int Id { get; } = ++AUTO_INC_ID;

    public void Update(float dt)
    {
        if (_buffer.Count < Math.Max(DELAY_TICKS, 2))
            return;

        _syncTimer += dt - _firstTickTimeFix;
        _firstTickTimeFix = 0;
        // With states at 0.02 and 0.04 and the timer at 0.05, progress is 1.5: one state is
        // dropped and 0.5 carries over to the next pair. This relies on evenly spaced timestamps.
        var progress = (_syncTimer - _buffer[0].timestamp) / (_buffer[1].timestamp - _buffer[0].timestamp);
        if (progress > 1)
        {
            var passed = (int)progress;
            progress -= passed;
            if (!TryDrop(passed))
                return;
        }

        Position = progress < 1 ? Vector3.Lerp(_buffer[0].position, _buffer[1].position, progress) : _buffer[1].position;
        if (progress >= 1)
            _buffer.RemoveAt(0);
    }

    internal static void Reset() => (AUTO_INC_ID, DELAY_TICKS) = (0, InitialDelayTicks);

    internal void Receive(Vector3 position, float timestamp) => _buffer.Add(new SyncState(position, timestamp));

    private bool TryDrop(int count)
    {
        // Two states must remain to interpolate between. With five buffered, three can go; a count
        // of four drops those three and returns false.
        var spare = _buffer.Count - 2;
        _buffer.RemoveRange(0, Math.Min(count, spare));
        if (count <= spare)
            return true;

        DELAY_TICKS++;
        Position = _buffer[0].position;
        return false;
    }

    [FixedName]
    private readonly record struct SyncState(Vector3 position, float timestamp);
}
