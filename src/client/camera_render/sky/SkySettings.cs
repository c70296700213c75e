using Kiln;

namespace nimbra;

/// <summary>Whether the stars stand still or turn with the hour.</summary>
public enum NightMode
{
    Static,
    Rotation,
}

/// <summary>At how many heights the sky samples the air.</summary>
public enum AltitudeSamples
{
    X1 = 1,
    X4 = 4,
}

/// <summary>The look of the stars and the moon. A corona's alpha sets its width.</summary>
[FixedName]
public struct NightSkySettings()
{
    public NightMode nightMode = NightMode.Rotation;
    public float starIntensity = 1;
    public float outerSpaceIntensity = 0.25f;
    public Color moonInnerCorona = new(0.8823529f, 0.8823529f, 0.8823529f, 0.5019608f);
    public Color moonOuterCorona = new(0.2549020f, 0.3450980f, 0.5019608f, 0.5019608f);
    public float moonSize = 1;
}

/// <summary>The viewer's height above the ground, and what is shown below the horizon.</summary>
[FixedName]
public struct OtherSkySettings()
{
    public float groundOffset;
    public float altitudeScale = 1;
    public bool disableSkyboxOcean;
    public bool HDRMode;
}

/// <summary>The make-up of the atmosphere. Wavelengths are in nanometres.</summary>
[FixedName]
public record struct PrecomputeSettings()
{
    public float atmosphereThickness = 1;
    public Vector3 wavelengths = new(680, 550, 440);
    public Color skyTint = new(0.5019608f, 0.5019608f, 0.5019608f, 1);
    public AltitudeSamples inscatterAltitudeSample = AltitudeSamples.X1;
}
