namespace Kiln;

/// <summary>Holds a routine for some scaled time. It keeps no state, so routines can share one.</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
