/// <summary>An item that takes part in a weighted random pick.</summary>
public interface iRandomObject
{
    int Weight { get; }
}
