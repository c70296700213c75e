/// <summary>Why a building is being placed.</summary>
public enum PlaceBuildType
{
    None,
    Build,
    Move,
    Replace,
    MoveCity,
}
