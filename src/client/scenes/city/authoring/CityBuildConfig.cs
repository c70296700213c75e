using Kiln;

/// <summary>What the level designers note about a building of the city, for their export tools.</summary>
[FixedName]
public sealed class CityBuildConfig : Behaviour
{
    public int buildConfigId;
    public int buildId;
    public float level;
    public int initHp;
    public int yRotation;
    public int landLock;
    public int order;
    public string dependencyOrder = "";
    public int initUpState;
    public int unLockLandLockId = -1;
    public int unLockAreaIdChangeToBox = -1;
    public string changeBoxByTriggers = "";
    public int uuid;
    public int changeRuinLevel;
    public int onGuideFinish;
    public int lockBuildInput;
    public string buildListUnlockStr = "";
}
