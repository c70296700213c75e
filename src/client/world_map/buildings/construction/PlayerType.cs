/// <summary>Whose building it is.</summary>
public enum PlayerType
{
    PlayerSelf,
    PlayerNone,
}
