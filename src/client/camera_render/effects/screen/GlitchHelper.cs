/*
 * Turns a few plain numbers into shader values and sends them to the material on each frame.
 * OnStart may set a tween running on the jitter; OnFrame then reads whatever value the tween or
 * other code has left there.
 */
using Kiln;
using Kiln.Tweening;

/// <summary>Drives a material that jitters, rolls and shakes like a bad video signal.</summary>
[FixedName]
public sealed class GlitchHelper : Behaviour
{
    public Material? mmm;

    /// <summary>Swings the jitter up to <see cref="_scanLineMax"/> and back, for ever.</summary>
    public bool showAnimation;

    public float _ColorOffset;
    public float _scanLineMax = 0.6f;

    private const float RollSpeed = 11.3f;

    [Saved] private float _scanLineJitter;
    [Saved] private float _verticalJump;
    [Saved] private float _horizontalShake;
    /// <summary>
    /// The roll is summed frame by frame, so a change of verticalJump alters its speed without
    /// making its position leap.
    /// </summary>
    private float _verticalJumpTime;

    public float scanLineJitter { get => _scanLineJitter; set => _scanLineJitter = value; }
    public float verticalJump { get => _verticalJump; set => _verticalJump = value; }
    public float horizontalShake { get => _horizontalShake; set => _horizontalShake = value; }

    protected override void OnStart()
    {
        if (!showAnimation)
            return;

        Tweens.To(() => scanLineJitter, value => scanLineJitter = value, _scanLineMax, 1).SetLoops(-1, LoopType.Yoyo).SetLink(SceneObject);
    }

    protected override void OnFrame()
    {
        // This runs before the material check, so the roll keeps advancing while there is no
        // material.
        _verticalJumpTime += Time.DeltaTime * verticalJump * RollSpeed;
        if (mmm.IsMissing())
            return;

        // Jitter 0 gives displacement 0.002 and threshold 1; jitter 0.6 gives 0.0128 and 0.28.
        // From about 0.83 upwards the threshold stays at 0.
        float displacement = Maths.Pow(scanLineJitter, 3) * 0.05f + 0.002f;
        float threshold = Maths.Clamp01(1 - 1.2f * scanLineJitter);
        mmm.SetVector("_ScanLineJitter", new Vector4(displacement, threshold));
        mmm.SetVector("_VerticalJump", new Vector4(verticalJump, _verticalJumpTime));
        mmm.SetFloat("_HorizontalShake", horizontalShake * 0.2f);
        mmm.SetFloat("_ColorOffset", _ColorOffset);
    }
}
