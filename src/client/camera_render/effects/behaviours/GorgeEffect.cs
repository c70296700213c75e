using Kiln;

/// <summary>Starts its object's animation after a random delay, so that copies do not move in step.</summary>
public sealed class GorgeEffect : Behaviour
{
    private const int DelaySteps = 30;
    private const float StepsPerSecond = 10;

    private SimpleAnimation? _animator;

    protected override void OnWake()
    {
        _animator = GetComponent<SimpleAnimation>();
        _animator?.Enabled = false;
        GameEntry.Timer.RegisterTimer(Rng.Range(0, DelaySteps) / StepsPerSecond, () => _animator.OrNull()?.Enabled = true);
    }
}
