/*
 * Plays one track for one run of a timeline. The constructor sorts the clips by start and makes
 * one behaviour for each, so both arrays share an index and the mixer's inputs follow the same
 * order. Evaluate sets the behaviours' state and runs their hooks, then the mixer's, which
 * therefore sees that frame's weights. Pause stops the behaviours without a call to the mixer.
 */
namespace Kiln.Timelines;

/// <summary>The behaviours and the mixer of one track in one run of a timeline.</summary>
internal sealed class TrackRun
{
    private readonly TimelineClip[] _clips;
    private readonly ClipBehaviour[] _behaviours;
    private readonly TrackMixer? _mixer;

    public TrackRun(Track track)
    {
        Track = track;
        _clips = [.. track.Clips.OrderBy(clip => clip.Start)];
        _behaviours = [.. _clips.Select(clip => clip.Asset?.CreateBehaviour() ?? new ClipBehaviour())];
        _mixer = track.CreateMixer();
        _mixer?.Inputs = _behaviours;
    }

    public Track Track { get; }

    /// <summary>A clip's end is outside it, except at the end of the timeline, whose last frame must still show it.</summary>
    public void Evaluate(double time, bool atEnd, EngineObject? binding)
    {
        for (int i = 0; i < _clips.Length; i++)
        {
            var (clip, behaviour) = (_clips[i], _behaviours[i]);
            bool holds = clip.HoldAfterEnd && clip.Can(ClipCapabilities.Extrapolation);
            // A held clip lasts until the next one starts: held from 0 to 2 with the next at 5, it
            // ends at 5. Held as the last clip, it has no end.
            double end = !holds ? clip.End : i + 1 < _clips.Length ? Math.Max(clip.End, _clips[i + 1].Start) : double.PositiveInfinity;
            bool inside = time >= clip.Start && (time < end || (atEnd && time == end));
            behaviour.Binding = binding;
            behaviour.Duration = clip.Duration;
            // Past its end, a held clip stays at its full duration.
            behaviour.Time = Math.Max(0, Math.Min(time - clip.Start, clip.Duration));
            behaviour.Weight = inside ? clip.WeightAt(time) : 0;
            SetPlaying(behaviour, inside);
            if (behaviour.IsPlaying)
                behaviour.OnFrame();
        }

        _mixer?.Binding = binding;
        _mixer?.OnFrame();
    }

    public void Pause()
    {
        foreach (var behaviour in _behaviours)
            SetPlaying(behaviour, false);
    }

    private static void SetPlaying(ClipBehaviour behaviour, bool playing)
    {
        if (behaviour.IsPlaying == playing)
            return;

        // Set before the hook runs, so that a hook that throws isn't called again on the next
        // frame.
        behaviour.IsPlaying = playing;
        try
        {
            if (playing)
                behaviour.OnPlay();
            else
                behaviour.OnPause();
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception);
        }
    }
}
