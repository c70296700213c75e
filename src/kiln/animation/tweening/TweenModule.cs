namespace Kiln.Tweening;

/// <summary>Holds the live tweens and steps them.</summary>
internal sealed class TweenModule : EngineModule
{
    private readonly List<Tween> _tweens = [];

    public void Add(Tween tween) => _tweens.Add(tween);

    /// <summary>Gives a command to the tweens of a target or id, or to all for null. Those made meanwhile are not reached.</summary>
    public int ForEach(object? key, Action<Tween> command)
    {
        int reached = 0;
        for (int i = 0, count = _tweens.Count; i < count; i++)
        {
            var tween = _tweens[i];
            if (!tween.TakesCommands || (key is not null && !tween.Matches(key)))
                continue;

            reached++;
            command(tween);
        }

        return reached;
    }

    protected internal override void Step(FramePhase phase)
    {
        switch (phase)
        {
            case FramePhase.AfterFixedStep:
                Step(TweenPhase.Fixed, Time.FixedDeltaTime, Time.FixedDeltaTime);
                break;
            case FramePhase.Tweens:
                _tweens.RemoveAll(static tween => !tween.TakesCommands);
                Step(TweenPhase.Normal, Time.DeltaTime, Time.UnscaledDeltaTime);
                break;
            case FramePhase.Effects:
                Step(TweenPhase.Late, Time.DeltaTime, Time.UnscaledDeltaTime);
                break;
        }
    }

    private void Step(TweenPhase phase, float deltaTime, float unscaledDeltaTime)
    {
        for (int i = 0, count = _tweens.Count; i < count; i++)
        {
            var tween = _tweens[i];
            if (tween.Phase != phase || !tween.TakesCommands)
                continue;

            try
            {
                tween.Step(tween.IgnoresTimeScale ? unscaledDeltaTime : deltaTime);
            }
            catch (Exception exception)
            {
                // A getter or setter that failed once would fail in every frame.
                EngineLog.Exception(exception);
                tween.End();
            }
        }
    }
}
