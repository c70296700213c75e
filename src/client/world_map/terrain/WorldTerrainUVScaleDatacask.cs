using Kiln;

namespace Mirelight;

/// <summary>The texture scales and the light direction of the world's ground.</summary>
[FixedName]
public sealed class WorldTerrainUVScaleDatacask : DataAsset
{
    public float[] uvs = new float[16];
    public float lowUVScale = 100;
    public Vector4 LightDir = new(1, 1, 1, 1);
}
