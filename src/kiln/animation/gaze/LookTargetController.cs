namespace Kiln;

/// <summary>Chooses what the <see cref="EyeAndHeadAnimator"/> on its object looks at.</summary>
[Requires(typeof(EyeAndHeadAnimator))]
public sealed class LookTargetController : Behaviour
{
    private float _secondsLeft;

    /// <summary>Where the player's eyes are; the main camera when unset.</summary>
    [Saved] public Transform? Player { get; set; }

    /// <summary>A negative duration has no end.</summary>
    public void LookAtPlayer(float duration = -1, float transition = 0.075f)
    {
        _secondsLeft = duration < 0 ? float.PositiveInfinity : duration;
        GetComponent<EyeAndHeadAnimator>()?.Transition = transition;
    }

    protected override void OnFrame()
    {
        GetComponent<EyeAndHeadAnimator>()?.Target = _secondsLeft > 0 ? (Player.OrNull() ?? Camera.Main?.Transform)?.Position : null;
        _secondsLeft -= Time.DeltaTime;
    }
}
