namespace Kiln.Rendering;

/// <summary>The effects of all volumes, blended. A new one changes nothing.</summary>
internal struct PostValues()
{
    /// <summary>Exposure, contrast, saturation and hue shift.</summary>
    public Vector4 Grading;

    public Color ColorFilter = Color.White;

    /// <summary>Centre, intensity and smoothness.</summary>
    public Vector4 Vignette = new(0.5f, 0.5f, 0, 0.2f);

    public Color VignetteColor = Color.Black;

    /// <summary>Intensity and clamp.</summary>
    public Vector2 MotionBlur = new(0, 0.05f);

    /// <summary>Intensity and threshold.</summary>
    public Vector2 Bloom = new(0, 0.9f);

    public Color BloomTint = Color.White;
    public TonemappingMode Tonemapping;

    public readonly bool HasGrading => Grading != Vector4.Zero || ColorFilter != Color.White;
    public readonly bool HasVignette => Vignette.z > 0;
    public readonly bool HasMotionBlur => MotionBlur.x > 0;
    public readonly bool HasBloom => Bloom.x > 0;
    public readonly bool HasAny => HasGrading || HasVignette || HasMotionBlur || HasBloom || Tonemapping != TonemappingMode.None;

    /// <summary>Exposure, contrast, tint, hue and saturation are all affine, so the shader gets them as one matrix.</summary>
    public readonly Matrix4x4 GradingMatrix()
    {
        var luma = new Vector3(0.299f, 0.587f, 0.114f);
        var (contrast, saturation) = (1 + Grading.y / 100, 1 + Grading.z / 100);
        var exposed = Matrix4x4.TRS(
            Vector3.One * ((1 - contrast) / 2), Quaternion.Identity,
            Vector3.One * (contrast * Maths.LinearToGamma(MathF.Pow(2, Grading.x))));
        var saturated = Matrix4x4.Scale(Vector3.One * saturation);
        for (int row = 0; row < 3; row++)
            saturated.SetRow(row, saturated.GetRow(row) + (Vector4)(luma * (1 - saturation)));

        var turned = Matrix4x4.Rotate(Quaternion.AngleAxis(Grading.w, Vector3.One));
        return saturated * turned * Matrix4x4.Scale((Vector4)ColorFilter) * exposed;
    }
}
