/*
 * Applies post effects and edge smoothing to a camera's picture. Prepare comes first for each
 * camera: it stores the camera and blends its volumes into _values, which the properties and
 * Finish then read. Finish writes straight to the output when only one stage is needed, and
 * otherwise goes through a temporary texture. Bloom is drawn beforehand into small textures that
 * the effects pass reads.
 */
namespace Kiln.Rendering;

/// <summary>Takes a camera's picture to its target through all effects in one pass, then through edge smoothing if that is on.</summary>
internal sealed class PostProcessor(RenderModule module)
{
    private const string ScreenTintKeyword = "_CustomLightingX";
    private const int BloomDivisor = 4;

    private static readonly int GradingId = ShaderIds.Of("_Grading");
    private static readonly int ReprojectionId = ShaderIds.Of("_Reprojection");

    private readonly List<Volume> _byPriority = [];
    private readonly MaterialPropertyBlock _block = new();
    private PostValues _values = new();
    private Camera _camera = null!;

    public bool HasEffects { get; private set; }
    public bool IsActive => HasEffects || _camera.Antialiasing != AntialiasingMode.None;
    public bool NeedsDepth => _values.HasMotionBlur;

    public void Prepare(Camera camera)
    {
        (_camera, _values) = (camera, new PostValues());
        if (camera.RenderPostProcessing)
            BlendVolumes();

        // The keyword alone turns the effects pass on, even when no volume contributes a value.
        HasEffects = _values.HasAny || (camera.RenderPostProcessing && Shader.IsKeywordEnabled(ScreenTintKeyword));
    }

    public void Finish(Surface picture, Surface output)
    {
        if (_camera.Antialiasing == AntialiasingMode.None)
        {
            ApplyEffects(picture, output);
            return;
        }

        var graded = HasEffects ? module.Temporaries.Take(picture.CopyDescriptor with { Format = output.CopyDescriptor.Format }) : null;
        // Arguments are evaluated left to right, so the effects read the old picture, while the
        // smoothing below reads the graded one.
        if (graded != null)
            ApplyEffects(picture, picture = new Surface(graded));

        // Outside Fxaa the span doubles with each quality step: values 0, 1 and 2 give 2, 4 and 8.
        _block.SetFloat("_SearchSpan", _camera.Antialiasing == AntialiasingMode.Fxaa ? 4 : 2 << (int)_camera.AntialiasingQuality);
        module.Painter.Blit(picture, output, module.BuiltIn.Material(BuiltInShaders.Antialiasing), 0, _block);
        module.Temporaries.GiveBack(graded);
    }

    private void BlendVolumes()
    {
        foreach (var volume in module.Volumes)
        {
            // Inserts in ascending priority, behind equals: 5, 1, 5 becomes 1, 5, 5 with the two
            // fives in their module order. Higher priorities blend later and so override lower
            // ones.
            int index = _byPriority.Count;
            while (index > 0 && _byPriority[index - 1].Priority > volume.Priority)
                index--;

            if (volume.Affects(_camera))
                _byPriority.Insert(index, volume);
        }

        foreach (var volume in _byPriority)
        {
            foreach (var effect in volume.Profile!.Effects)
            {
                // The pattern also skips null entries. Weights above 1 are capped so that blending
                // does not overshoot, but tonemapping ignores the weight, so the last active one
                // wins outright.
                if (effect is { IsActive: true })
                    effect.BlendInto(ref _values, Math.Min(volume.Weight, 1));
            }
        }

        _byPriority.Clear();
    }

    private void ApplyEffects(Surface picture, Surface output)
    {
        if (!HasEffects)
        {
            module.Painter.Blit(picture, output);
            return;
        }

        var material = module.BuiltIn.Material(BuiltInShaders.Post);
        var glow = _values.HasBloom ? DrawGlow(picture) : null;
        // Every keyword is set either on or off, so that nothing set for an earlier camera stays
        // on the material.
        material.SetKeyword("BLOOM", glow != null);
        material.SetKeyword("GRADING", _values.HasGrading);
        material.SetKeyword("VIGNETTE", _values.HasVignette);
        material.SetKeyword("MOTION_BLUR", _values.HasMotionBlur);
        material.SetKeyword("TONEMAP_NEUTRAL", _values.Tonemapping == TonemappingMode.Neutral);
        material.SetKeyword("TONEMAP_FILMIC", _values.Tonemapping == TonemappingMode.Filmic);
        material.SetTexture("_BloomTex", glow);
        material.SetColor("_BloomColor", _values.BloomTint * _values.Bloom.x);
        material.SetVector("_Vignette", _values.Vignette);
        material.SetColor("_VignetteColor", _values.VignetteColor);
        material.SetVector("_MotionBlur", _values.MotionBlur);

        var now = _camera.CullingMatrix;
        module.Globals.SetArray(GradingId, _values.GradingMatrix());
        // The inverse leads from the current clip space back to the world, and the previous matrix
        // from there to the last clip space. Without a previous matrix the product is about the
        // identity, which means no movement.
        module.Globals.SetArray(ReprojectionId, (_camera.PreviousCullingMatrix ?? now) * now.Inverse);
        module.Painter.Blit(picture, output, material);
        module.Temporaries.GiveBack(glow);
    }

    /// <summary>
    /// The caller owns the returned texture and must give it back once it has been read.
    /// </summary>
    private RenderTexture DrawGlow(Surface picture)
    {
        var material = module.BuiltIn.Material(BuiltInShaders.Bloom);
        var bright = module.Temporaries.Take(picture.CopyDescriptor.Downsampled(BloomDivisor));
        var across = module.Temporaries.Take(picture.CopyDescriptor.Downsampled(BloomDivisor * 2));
        // The second blur needs a target of its own, because a blit from a texture onto itself
        // would take another temporary copy.
        var glow = module.Temporaries.Take(across.Descriptor);
        _block.SetFloat("_Threshold", _values.Bloom.y);
        module.Painter.Blit(picture, new Surface(bright), material, 0, _block);
        // Pass 1 runs twice, stepping one texel sideways and then one texel upwards, which spreads
        // the glow in both directions.
        _block.SetVector("_Step", new Vector2(across.TexelSize.x, 0));
        module.Painter.Blit(bright, new Surface(across), material, 1, _block);
        _block.SetVector("_Step", new Vector2(0, across.TexelSize.y));
        module.Painter.Blit(across, new Surface(glow), material, 1, _block);
        module.Temporaries.GiveBack(bright);
        module.Temporaries.GiveBack(across);
        return glow;
    }
}
