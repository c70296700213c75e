using Kiln;

namespace nimbra;

/// <summary>The sky shader is analytic, so all that can be worked out beforehand is how strongly the air scatters each colour.</summary>
internal static class Scattering
{
    private const float GreenWavelength = 550;
    private const float GreenOpticalDepth = 0.11f;

    private static readonly int RayleighId = Shader.PropertyToId("_NimbraRayleigh");

    /// <summary>Publishes the optical depth of the air straight up, and hands it to the material too.</summary>
    public static void Precompute(PrecomputeSettings air, Material? material)
    {
        var depth = Vector4.Zero;
        for (int channel = 0; channel < 3; channel++)
        {
            float scattered = Maths.Pow(GreenWavelength / Math.Max(air.wavelengths[channel], 1), 4);
            depth[channel] = GreenOpticalDepth * air.atmosphereThickness * scattered * (2 * air.skyTint[channel]);
        }

        material?.SetVector(RayleighId, depth);
        Shader.SetGlobalVector(RayleighId, depth);
    }

    public static void Release() => Shader.SetGlobalVector(RayleighId, Vector4.Zero);
}
