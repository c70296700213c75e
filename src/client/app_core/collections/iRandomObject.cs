using Kiln;

/// <summary>An item that takes part in a weighted random pick.</summary>
[FixedName]
public interface iRandomObject
{
    int Weight { get; }
}
