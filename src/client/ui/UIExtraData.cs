using Kiln;

/// <summary>Three numbers that a template attaches to a UI node.</summary>
[FixedName]
public sealed class UIExtraData : Behaviour
{
    /// <summary>The sound that a button plays when pressed.</summary>
    public int soundId;

    public int extra1;
    public int extra2;
}
