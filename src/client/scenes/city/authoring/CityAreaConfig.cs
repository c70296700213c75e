using Kiln;

/// <summary>What the level designers note about an area of the city, for their export tools.</summary>
[FixedName]
public sealed class CityAreaConfig : Behaviour
{
    public const int kTileCountX = 80;
    public const int kTileCountY = 80;

    public static int FOG_TILE_COUNT = DefaultFogTileCount;
    public static float FOG_TILE_SIZE = DefaultFogTileSize;

    private const int DefaultFogTileCount = 100;
    private const float DefaultFogTileSize = 2;

    /// <summary>Puts back what a run may have tuned.</summary>
    internal static void Reset() => (FOG_TILE_COUNT, FOG_TILE_SIZE) = (DefaultFogTileCount, DefaultFogTileSize);

    public int Id;
    public string NameLang = "";
    public string EntranceNameLang = "";
    public string PveLevelId = "";
    public string ContactAreaId = "";
    public string StandPos = "";
    public string LockType = "";
    public int AreaType;
    public int Order;
    public string RewardIds = "";
    public string ClientShowSmallPeople = "";
}
