namespace Kiln.Timelines;

/// <summary>The object that a director gives to the tracks of one stream name.</summary>
[Saved]
public sealed class TrackBinding
{
    public string StreamName = "";
    public EngineObject? Target;
}

/// <summary>Plays a timeline on the objects that its tracks are bound to.</summary>
public sealed class TimelineDirector : AnimationPlayer
{
    public Timeline? Asset;
    public List<TrackBinding> Bindings = [];
    public bool PlayOnEnable = true;

    /// <summary>Once, Loop or Hold.</summary>
    public WrapMode WrapMode;

    public float Speed = 1;

    private readonly HashSet<SignalMarker> _emitted = [];
    private Run? _run;
    private double _time;

    // Counts jumps and stops, so that a frame notices when one of its receivers has made one.
    private int _jumps;

    public event Action<TimelineDirector>? Played;
    public event Action<TimelineDirector>? Paused;
    public event Action<TimelineDirector>? Stopped;

    public bool IsPlaying { get; private set; }
    public double Duration => Asset?.Duration ?? 0;

    /// <summary>In seconds. Setting it passes no signals, not even one at exactly that time unless it is 0.</summary>
    public double Time
    {
        get => _time;
        set
        {
            _time = value > 0 ? value : 0;
            _jumps++;
        }
    }

    internal override FramePhase Phase => FramePhase.Timelines;

    public EngineObject? GetBinding(string streamName)
    {
        foreach (var binding in Bindings)
        {
            if (binding.StreamName == streamName)
                return binding.Target;
        }

        return null;
    }

    public void SetBinding(Track track, EngineObject? target) => SetBinding(track.StreamName, target);

    public void SetBinding(string streamName, EngineObject? target)
    {
        Bindings.RemoveAll(binding => binding.StreamName == streamName);
        Bindings.Add(new TrackBinding { StreamName = streamName, Target = target });
    }

    /// <summary>Plays another timeline from its start.</summary>
    public void Play(Timeline asset)
    {
        Stop();
        Asset = asset;
        Play();
    }

    /// <summary>Plays from the current time.</summary>
    public void Play()
    {
        if (IsPlaying || Asset is null)
            return;

        IsPlaying = true;
        Played?.Invoke(this);
    }

    public void Pause()
    {
        if (!IsPlaying)
            return;

        IsPlaying = false;
        _run?.Pause();
        Paused?.Invoke(this);
    }

    /// <summary>Ends the run and goes back to time 0.</summary>
    public void Stop()
    {
        bool wasRunning = IsPlaying || _run is not null;
        IsPlaying = false;
        Time = 0;
        EndRun();
        if (wasRunning)
            Stopped?.Invoke(this);
    }

    /// <summary>Shows the current time now, playing or not.</summary>
    public void Evaluate()
    {
        if (CurrentRun() is not { } run)
            return;

        double time = Math.Min(_time, run.Duration);
        for (int i = 0; i < run.Tracks.Length && run == _run; i++)
            run.Tracks[i].Evaluate(time, time == run.Duration, GetBinding(run.Tracks[i].Track.StreamName));
    }

    internal static SceneObject? SceneObjectOf(EngineObject? binding) =>
        binding.IsMissing() ? null : binding as SceneObject ?? (binding as Component)?.SceneObject;

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Stop();
    }

    private protected override void Animate(float deltaTime, List<AnimationEvent> passedEvents)
    {
        if (!IsPlaying || CurrentRun() is not { } run)
            return;

        double from = _time;
        double to = from + (double)deltaTime * Maths.Max(0, Speed);
        if (WrapMode == WrapMode.Loop && to >= run.Duration && run.Duration > 0)
        {
            if (!PassSignals(run, from, run.Duration))
                return;
            (from, to) = (0, to % run.Duration);
        }

        if (!PassSignals(run, from, Math.Min(to, run.Duration)))
            return;

        int jumps = _jumps;
        Evaluate();
        if (WrapMode == WrapMode.Once && to >= run.Duration && jumps == _jumps)
            Stop();
    }

    /// <summary>Moves the time on, stopping at each signal. False when a receiver has paused the timeline or moved its time.</summary>
    private bool PassSignals(Run run, double from, double to)
    {
        int jumps = _jumps;
        bool interrupted = false;
        foreach (var (track, marker) in run.Signals)
        {
            bool passed = marker.Time <= to && (marker.Time > from || (from == 0 && to > 0));
            if (!passed || (interrupted && (marker.Time > _time || jumps != _jumps)) || (marker.EmitOnce && !_emitted.Add(marker)))
                continue;

            // Just past 0, so that a timeline paused by a signal at its very start does not send it again.
            _time = Math.Max(marker.Time, double.Epsilon);
            Send(track, marker);
            interrupted = !IsPlaying || jumps != _jumps;
        }

        if (!interrupted)
            _time = to;
        else if (IsPlaying)
            Evaluate();
        return !interrupted;
    }

    private void Send(Track track, SignalMarker marker)
    {
        var target = SceneObjectOf(GetBinding(track.StreamName)) ?? SceneObject;
        foreach (var receiver in target.GetComponents<ISignalReceiver>())
        {
            try
            {
                receiver.OnNotify(this, marker, track);
            }
            catch (Exception exception)
            {
                EngineLog.Exception(exception);
            }
        }
    }

    private Run? CurrentRun()
    {
        if (_run?.Timeline != Asset)
        {
            EndRun();
            _run = Asset is null ? null : new Run(Asset);
        }

        return _run;
    }

    private void EndRun()
    {
        var run = _run;
        _run = null;
        _emitted.Clear();
        run?.Pause();
    }

    private sealed class Run
    {
        public Run(Timeline timeline)
        {
            var tracks = timeline.Tracks.Where(track => !track.Muted).ToArray();
            Timeline = timeline;
            Duration = timeline.Duration;
            Tracks = [.. tracks.Select(track => new TrackRun(track))];
            Signals = [.. tracks.SelectMany(track => track.Markers, (track, marker) => (track, marker)).OrderBy(pair => pair.marker.Time)];
        }

        public Timeline Timeline { get; }
        public double Duration { get; }
        public TrackRun[] Tracks { get; }
        public (Track Track, SignalMarker Marker)[] Signals { get; }

        public void Pause()
        {
            foreach (var track in Tracks)
                track.Pause();
        }
    }
}
