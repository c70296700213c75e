using Kiln;

// What the debug console and the quality settings call. Most of it has nothing left to switch on this map.
public sealed partial class WorldScene
{
    /// <summary>The setting that holds each screen effect's switch, by the effect's kind.</summary>
    public static readonly IReadOnlyDictionary<string, string> PostprocessSettingKeys = new Dictionary<string, string>
    {
        ["Bloom"] = GameDefines.QualitySetting.PostProcess_Bloom,
        ["Tonemapping"] = GameDefines.QualitySetting.PostProcess_Tonemapping,
        ["LiftGammaGain"] = GameDefines.QualitySetting.PostProcess_LiftGammaGain,
        ["DepthOfField"] = GameDefines.QualitySetting.PostProcess_DepthOfField,
    };

    public int frameBufferWidth => 1;

    public int frameBufferHeight => 1;

    public int GetGlobalShaderLOD() => 1;

    /// <summary>Takes 0, 1 or 2, from low to high, and always answers 0.</summary>
    public int SetGlobalShaderLOD(int level)
    {
        (int Lod, string Line)[] levels = [(201, "切换low"), (401, "切换mid"), (601, "切换high")];
        if ((uint)level < levels.Length)
        {
            Shader.GlobalMaximumLod = levels[level].Lod;
            Log.Info(levels[level].Line);
        }

        return 0;
    }

    public bool GetProfileTerrainSwitch() => StaticManager?.GetProfileTerrainSwitch() ?? false;

    public void ProfileToggleTerrain() => StaticManager?.ProfileToggleTerrain();

    public bool GetProfileBuildingSwitch() => false;

    public bool GetProfileStaticSwitch() => false;

    public bool GetHeightFogSwitch() => false;

    public void ProfileToggleGlass() { }

    public void ProfileToggleBuilding() { }

    public void ProfileToggleStatic() { }

    public void ProfileToggleHeightFog() { }

    public void SetPostProcessQuality() { }

    public void ChangeQualitySetting() { }
}
