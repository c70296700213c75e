using Kiln;
using Kiln.Timelines;

/// <summary>Plays a timeline from part-way through, past its opening.</summary>
[FixedName]
public sealed class PlayTimeLine : Behaviour
{
    public Timeline? timelineAsset;
    public TimelineDirector? playeAble;

    private const float StartTime = 5.283333f;

    /// <summary>Does nothing, but templates still name it.</summary>
    public void PlayTimelineStopHandle([Ignored] TimelineDirector director)
    {
    }

    protected override void OnStart()
    {
        if (playeAble.IsMissing())
            return;

        playeAble.Asset = timelineAsset;
        playeAble.Time = StartTime;
        playeAble.Play();
    }
}
