/// <summary>What a building is doing. Its meaning lies with the scripts.</summary>
public enum BuildingState
{
    None = 0,
    FindingPathState = 1,
    PrepareBuild = 2,
    Building = 3,
    Upgrading = 4,
    Idle = 5,
    Moving = 6,
    Producting = 7,
    WaitCollecting = 8,
}
