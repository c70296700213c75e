using Kiln;

/// <summary>The server's clock, texts for times and durations, and timers that run on scaled game time.</summary>
[FixedName]
public sealed partial class TimerComponent : IGameController
{
    private const float OneShot = -1;

    [FixedName]
    private readonly List<Timer> timers = new(64);
    [FixedName]
    private readonly List<Timer> timersToAdd = new(64);

    /// <summary>Runs the action once. A timer takes part from the next update on, even with no delay.</summary>
    public ITimer RegisterTimer(float delaySec, Action? onComplete) => RegisterTimerRepeat(delaySec, OneShot, onComplete);

    /// <summary>Runs the action after the delay and then every <paramref name="repeatSec"/>, at most once a frame.</summary>
    public ITimer RegisterTimerRepeat(float delaySec, float repeatSec, Action? onComplete)
    {
        var timer = new Timer(Time.ScaledTime + delaySec, repeatSec, onComplete);
        timersToAdd.Add(timer);
        return timer;
    }

    public void CancelTimer(ITimer? timer) => (timer as Timer)?.Cancel();

    public void CancelAllTimers()
    {
        foreach (var timer in timers)
            timer.Cancel();

        timers.Clear();
        timersToAdd.Clear();
    }

    public void OnUpdate(float elapseSeconds)
    {
        timers.AddRange(timersToAdd);
        timersToAdd.Clear();

        // By position, because a callback may cancel all timers.
        var now = Time.ScaledTime;
        for (var i = 0; i < timers.Count; i++)
            timers[i].Update(now);

        timers.RemoveAll(static timer => timer.isDone);
    }

    public void Shutdown() => CancelAllTimers();

    /// <summary>One delayed or repeating action.</summary>
    public sealed class Timer : ITimer
    {
        private readonly Action? _onComplete;
        [FixedName]
        private readonly float repeatSec;
        [FixedName]
        private float finishTime;

        internal Timer(float finishTime, float repeatSec, Action? onComplete)
        {
            this.finishTime = finishTime;
            this.repeatSec = repeatSec;
            _onComplete = onComplete;
        }

        public bool isCompleted { get; private set; }

        public bool isCancelled { get; private set; }

        public bool isDone => isCompleted || isCancelled;

        public void Cancel() => isCancelled |= !isCompleted;

        internal void Update(float now)
        {
            if (now >= finishTime && !isDone)
                Fire(now);
        }

        private void Fire(float now)
        {
            try
            {
                _onComplete?.Invoke();
            }
            catch (Exception error)
            {
                PostEventLog.ReportFrameError(error);
            }

            if (repeatSec >= 0)
                finishTime = now + repeatSec;
            else
                isCompleted = true;
        }
    }
}
