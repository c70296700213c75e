using Kiln;
using Kiln.Timelines;

/// <summary>Turns a tutorial timeline's signals into guide events, and loops a stretch of it until the player has gone on.</summary>
public sealed class GuideTimelineMarker : Behaviour, ISignalReceiver
{
    private const string MarkerName = "GuideMarker";
    private const int StartMarker = 998;
    private const int EndMarker = 999;

    /// <summary>While it answers true, the timeline is not rewound.</summary>
    public Func<bool>? IsContinue;

    private double _markerTime;

    public void OnNotify(TimelineDirector origin, SignalMarker notification, object? context)
    {
        if (NumberOf(notification.Name) is { } marker)
            GameEntry.Event?.Fire(EventId.GuideTimelineMarker, marker);

        if (IsContinue?.Invoke() == true)
            return;

        if (notification.Name == "GuideRewindSignal")
        {
            origin.Pause();
            origin.Time = _markerTime;
            origin.Play();
        }
        else if (notification.Name == "GuideRewindMarker")
        {
            _markerTime = origin.Time;
        }
    }

    private static int? NumberOf(string signal) => signal switch
    {
        "GuideMarkerEnd" => EndMarker,
        "GuideMarkerStart" => StartMarker,
        _ when signal.Contains(MarkerName) => signal.Replace(MarkerName, "").ToInt(),
        _ => null,
    };
}
