using Kiln;

/// <summary>Tells the scripts where the door in a fence is.</summary>
[FixedName]
public sealed class BuildFenceDoor : Behaviour
{
    public Bounds bounds;
}
