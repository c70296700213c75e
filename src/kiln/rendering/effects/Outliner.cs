namespace Kiln;

/// <summary>While enabled on a camera, has it outline every <see cref="Outlinable"/> that it sees.</summary>
public sealed class Outliner : Behaviour
{
    /// <summary>Pixels of outline for a dilate shift of 1.</summary>
    [Saved] public float Width { get; set; } = 2;
}
