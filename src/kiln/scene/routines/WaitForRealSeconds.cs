namespace Kiln;

/// <summary>Holds a routine for some real time. It keeps no state, so routines can share one.</summary>
public sealed class WaitForRealSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
