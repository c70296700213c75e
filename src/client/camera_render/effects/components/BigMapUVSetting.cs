using Kiln;
using Mirelight;

/// <summary>Publishes the scales of the terrain's textures as "_UVScales".</summary>
[FixedName]
public sealed class BigMapUVSetting : Behaviour
{
    public WorldTerrainUVScaleDatacask? m_data;

    protected override void OnStart()
    {
        if (m_data.Exists())
            Shader.SetGlobalFloatArray("_UVScales", m_data.uvs);
    }
}
