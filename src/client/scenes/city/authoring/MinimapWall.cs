using Kiln;

/// <summary>Marks a piece of wall for the designers' minimap export.</summary>
[FixedName]
public sealed class MinimapWall : Behaviour
{
    public EType type;

    /// <summary>What the piece is drawn as.</summary>
    public enum EType { Wall, Door, Border }
}
