using Kiln;

/// <summary>The graphics and terrain levels that the player has chosen for this device.</summary>
[FixedName]
public static class SceneQualitySetting
{
    public static int pixelHeightMax = DefaultPixelHeightMax;

    private const int DefaultPixelHeightMax = 1080;

    /// <summary>Puts back what a run may have tuned.</summary>
    internal static void Reset() => pixelHeightMax = DefaultPixelHeightMax;

    private const int MostLowMemoryMegabytes = 5000;

    public static int GetGraphicLevel() =>
        GameEntry.Setting.GetInt(GameDefines.SettingKeys.SCENE_GRAPHIC_LEVEL, GameDefines.QualityLevel_Middle);

    public static int GetTerrainLevel() => GameEntry.Setting.GetInt(GameDefines.QualitySetting.Terrain, GameDefines.QualityLevel_Low);

    public static bool CheckLowMemory() => DeviceInfo.SystemMemorySize <= MostLowMemoryMegabytes;

    public static float GetScale() => 1;

    /// <summary>The resolution always is the window's.</summary>
    public static void SetResolutionQuality()
    {
    }

    public static void SetPixelHeightMax(int heightMax) => pixelHeightMax = heightMax;

    public static void ChangeQualitySetting() => SceneManager.World?.ChangeQualitySetting();
}
