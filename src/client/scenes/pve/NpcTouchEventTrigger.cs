using Kiln;

/// <summary>A touch receiver that stands for one region of a character's body.</summary>
[FixedName]
public sealed class NpcTouchEventTrigger : TouchObjectEventTrigger
{
    public BodyRegion bodyRegion = BodyRegion.Body;

    public string GetBodyRegionStr() => bodyRegion.ToString().ToLowerInvariant();
}

/// <summary>Where a character was touched.</summary>
public enum BodyRegion
{
    Arm,
    Body,
    Boob,
    Leg,
    Head,
}
