using Kiln;

/// <summary>A placement preview: its instance, and the building on it once that exists.</summary>
[FixedName]
public abstract class FakeBuilding
{
    public InstanceRequest? request;

    internal abstract PlaceableBuilding? Building { get; }

    internal void End()
    {
        Building?.CSUninit();
        request?.Destroy();
    }
}

/// <summary>The preview of a player's building.</summary>
[FixedName]
public sealed class FakeWorldBuilding : FakeBuilding
{
    public WorldBuilding? city;

    internal override PlaceableBuilding? Building => city;
}

/// <summary>The preview of an alliance's building.</summary>
[FixedName]
public sealed class FakeAllianceBuilding : FakeBuilding
{
    public WorldAllianceBuilding? allianceBuild;

    internal override PlaceableBuilding? Building => allianceBuild;
}
