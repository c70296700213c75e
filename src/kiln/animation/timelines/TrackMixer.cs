namespace Kiln.Timelines;

/// <summary>Combines the clips of one track in one run of a timeline.</summary>
public abstract class TrackMixer
{
    /// <summary>The behaviours of all the track's clips, playing or not, each with its weight, time and duration.</summary>
    public IReadOnlyList<ClipBehaviour> Inputs { get; internal set; } = [];

    /// <summary>The object that the director binds the track to.</summary>
    public EngineObject? Binding { get; internal set; }

    /// <summary>The bound scene object, or that of the bound component; null when there is none.</summary>
    public SceneObject? BoundObject => TimelineDirector.SceneObjectOf(Binding);

    /// <summary>Runs every frame, after the clips' own hooks.</summary>
    public abstract void OnFrame();
}
