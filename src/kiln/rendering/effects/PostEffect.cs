namespace Kiln.Rendering;

/// <summary>One switchable effect of a profile.</summary>
public abstract class PostEffect : DataAsset
{
    [Saved] public bool IsActive { get; set; } = true;

    internal abstract void BlendInto(ref PostValues values, float weight);
}

/// <summary>Exposure in stops, contrast and saturation from -100 to 100, a turn of the hue in degrees, and a tint.</summary>
public sealed class ColorAdjustments : PostEffect
{
    [Saved] public float PostExposure { get; set; }
    [Saved] public float Contrast { get; set; }
    [Saved] public float Saturation { get; set; }
    [Saved] public float HueShift { get; set; }
    [Saved] public Color ColorFilter { get; set; } = Color.White;

    internal override void BlendInto(ref PostValues values, float weight)
    {
        values.Grading = Vector4.Lerp(values.Grading, new Vector4(PostExposure, Contrast, Saturation, HueShift), weight);
        values.ColorFilter = Color.Lerp(values.ColorFilter, ColorFilter, weight);
    }
}

/// <summary>Darkens the picture toward its corners.</summary>
public sealed class Vignette : PostEffect
{
    [Saved] public Color Color { get; set; } = Color.Black;
    [Saved] public Vector2 Center { get; set; } = new(0.5f, 0.5f);
    [Saved] public float Intensity { get; set; }
    [Saved] public float Smoothness { get; set; } = 0.2f;

    internal override void BlendInto(ref PostValues values, float weight)
    {
        values.Vignette = Vector4.Lerp(values.Vignette, new Vector4(Center.x, Center.y, Intensity, Smoothness), weight);
        values.VignetteColor = Color.Lerp(values.VignetteColor, Color, weight);
    }
}

/// <summary>Smears the picture along the camera's own movement.</summary>
public sealed class MotionBlur : PostEffect
{
    [Saved] public float Intensity { get; set; }

    /// <summary>The longest smear, as a fraction of the screen.</summary>
    [Saved] public float Clamp { get; set; } = 0.05f;

    internal override void BlendInto(ref PostValues values, float weight) =>
        values.MotionBlur = Vector2.Lerp(values.MotionBlur, new Vector2(Intensity, Clamp), weight);
}

/// <summary>Makes what is brighter than a threshold glow.</summary>
public sealed class Bloom : PostEffect
{
    [Saved] public float Intensity { get; set; }
    [Saved] public float Threshold { get; set; } = 0.9f;
    [Saved] public Color Tint { get; set; } = Color.White;

    internal override void BlendInto(ref PostValues values, float weight)
    {
        values.Bloom = Vector2.Lerp(values.Bloom, new Vector2(Intensity, Threshold), weight);
        values.BloomTint = Color.Lerp(values.BloomTint, Tint, weight);
    }
}

/// <summary>Bends bright values into the screen's range.</summary>
public sealed class Tonemapping : PostEffect
{
    [Saved] public TonemappingMode Mode { get; set; } = TonemappingMode.Neutral;

    internal override void BlendInto(ref PostValues values, float weight) => values.Tonemapping = Mode;
}

/// <summary>Neutral leaves all but the highlights alone; filmic adds contrast.</summary>
public enum TonemappingMode
{
    None,
    Neutral,
    Filmic,
}
