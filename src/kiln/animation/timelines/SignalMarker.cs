namespace Kiln.Timelines;

/// <summary>A moment on a track at which the track's object, or else the director's, is sent a named signal.</summary>
[Saved]
public sealed class SignalMarker
{
    public string Name = "";
    public double Time;

    /// <summary>Sent only the first time that a run passes it, however often the run loops or rewinds.</summary>
    public bool EmitOnce;
}

/// <summary>A component that timelines send their signals to.</summary>
public interface ISignalReceiver
{
    /// <summary>The context is the track that the signal is on.</summary>
    void OnNotify(TimelineDirector origin, SignalMarker notification, object? context);
}
