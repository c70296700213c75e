using Kiln;

namespace Main.Scripts.Scene;

/// <summary>The terrain shader's two layers, the texture that mixes them, and their tilings.</summary>
[FixedName]
public sealed class TerrainSetting : DataAsset
{
    public Texture? control;
    public Texture? splat0;
    public Texture? splat1;
    public Vector4 control_st;
    public Vector4 splat0_st;
    public Vector4 splat1_st;
    public Vector4 terrainBounds;
}
