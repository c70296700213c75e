namespace Kiln.Timelines;

/// <summary>One clip in one run of a timeline.</summary>
[Saved]
public class ClipBehaviour
{
    /// <summary>The object that the director binds the clip's track to.</summary>
    public EngineObject? Binding { get; internal set; }

    /// <summary>Seconds since the clip's start, up to its duration.</summary>
    public double Time { get; internal set; }

    public double Duration { get; internal set; }

    /// <summary>The clip's share of its track; 0 outside the clip.</summary>
    public float Weight { get; internal set; }

    public bool IsPlaying { get; internal set; }

    /// <summary>A shallow copy, for a behaviour that serves as a template.</summary>
    public ClipBehaviour Copy() => (ClipBehaviour)MemberwiseClone();

    /// <summary>The time has entered the clip, or the timeline has resumed inside it.</summary>
    public virtual void OnPlay()
    {
    }

    public virtual void OnFrame()
    {
    }

    /// <summary>The time has left the clip, or the timeline has paused or stopped inside it.</summary>
    public virtual void OnPause()
    {
    }
}
