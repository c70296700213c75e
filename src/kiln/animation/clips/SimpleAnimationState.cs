namespace Kiln;

/// <summary>A named clip of a <see cref="SimpleAnimation"/>, with its own time and speed.</summary>
[Saved]
public sealed class SimpleAnimationState
{
    public AnimationClip? Clip;
    public float Speed = 1;

    private WrapMode? _wrapMode;

    /// <summary>The clip's name unless set.</summary>
    [Saved]
    public string Name
    {
        get => string.IsNullOrEmpty(field) ? Clip?.Name ?? "" : field;
        set;
    }

    public float Length => Clip?.Length ?? 0;
    public bool IsPlaying { get; internal set; }

    /// <summary>The state's share of the pose, 0 to 1.</summary>
    public float Weight { get; internal set; }

    /// <summary>The clip's wrap mode unless set.</summary>
    public WrapMode WrapMode
    {
        get => _wrapMode ?? Clip?.WrapMode ?? WrapMode.Once;
        set => _wrapMode = value;
    }

    /// <summary>Seconds played; it keeps growing while a clip loops.</summary>
    public float Time
    {
        get => (float)Clock;
        set => Clock = value;
    }

    public float NormalizedTime
    {
        get => Length > 0 ? Time / Length : 0;
        set => Time = value * Length;
    }

    internal double Clock { get; set; }

    /// <summary>Weight gained a second; negative while fading out.</summary>
    internal float FadeRate { get; set; }

    internal void Stop()
    {
        IsPlaying = false;
        Weight = 0;
        FadeRate = 0;
        Clock = 0;
    }
}
