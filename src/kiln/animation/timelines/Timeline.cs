namespace Kiln.Timelines;

/// <summary>Tracks of clips and signals that a <see cref="TimelineDirector"/> plays together.</summary>
public sealed class Timeline : DataAsset
{
    public List<Track> Tracks = [];

    /// <summary>In seconds. Unless set, the end of the last clip or the time of the last signal.</summary>
    [Saved]
    public double Duration
    {
        get => field > 0 ? field : Tracks.Select(track => track.End).DefaultIfEmpty().Max();
        set;
    }
}
