using Kiln;

/// <summary>What the level designers note about a trigger point of the city, for their export tools.</summary>
[FixedName]
public sealed class CityEnergyConfig : Behaviour
{
    public static int FOG_TILE_COUNT = DefaultFogTileCount;
    public static float FOG_TILE_SIZE = DefaultFogTileSize;

    private const int DefaultFogTileCount = 100;
    private const float DefaultFogTileSize = 2;

    /// <summary>Puts back what a run may have tuned.</summary>
    internal static void Reset() => (FOG_TILE_COUNT, FOG_TILE_SIZE) = (DefaultFogTileCount, DefaultFogTileSize);

    public int objId;
    public string triggerId = "";
    public string triggerType = "";
    public string unlockPara1 = "";
    public string unlockPara2 = "";
    public string modelName = "";
    public int state;
    public int recoverCd;
    public int linkTriggerId;
    public int isGuidePt;
    public int guideId;
    public string trans = "";
    public string pos = "";
    public int savePos;
    public string pre_guideId = "";
    public bool isVirtualPt;
    public E_LandLockRotate m_landLockRotate;
    public string m_landLockBattleEffect = "";
    public string m_landLockCollectEffect = "";
    public string m_landLockUnlockEffect = "";
    public string m_landLockUnDoGuideEffect = "";
}
