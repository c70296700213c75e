namespace Kiln.Timelines;

/// <summary>A row of a timeline. Its name is the stream name by which a director binds it to an object.</summary>
public class Track : DataAsset
{
    public List<TimelineClip> Clips = [];
    public List<SignalMarker> Markers = [];
    public bool Muted;

    public string StreamName => Name;

    internal double End => Clips.Select(clip => clip.End).Concat(Markers.Select(marker => marker.Time)).DefaultIfEmpty().Max();

    /// <summary>Makes what combines the track's clips for one run of the timeline, if the track needs that.</summary>
    public virtual TrackMixer? CreateMixer() => null;
}
