namespace Kiln;

/// <summary>Holds the routine that yields it for as long as <see cref="ShouldWait"/> is true, asking once a frame.</summary>
public abstract class KeepWaiting
{
    public abstract bool ShouldWait { get; }
}
