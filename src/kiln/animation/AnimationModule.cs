namespace Kiln;

/// <summary>Advances the enabled animation players once a frame.</summary>
internal sealed class AnimationModule : EngineModule
{
    // A player that is disabled leaves a hole, so that the list can change while it is being walked.
    private readonly List<AnimationPlayer?> _players = [];

    public void Add(AnimationPlayer player)
    {
        player.ModuleIndex = _players.Count;
        _players.Add(player);
    }

    public void Remove(AnimationPlayer player)
    {
        if (player.ModuleIndex >= 0)
            _players[player.ModuleIndex] = null;
        player.ModuleIndex = -1;
    }

    protected internal override void Step(FramePhase phase)
    {
        if (phase is not (FramePhase.Timelines or FramePhase.Animation))
            return;

        CloseHoles();
        for (int i = 0, count = _players.Count; i < count; i++)
        {
            try
            {
                if (_players[i] is { } player && player.Phase == phase)
                    player.Advance(player.IgnoreTimeScale ? Time.UnscaledDeltaTime : Time.DeltaTime);
            }
            catch (Exception exception)
            {
                EngineLog.Exception(exception);
            }
        }
    }

    private void CloseHoles()
    {
        if (_players.RemoveAll(static player => player is null) == 0)
            return;

        for (int i = 0; i < _players.Count; i++)
            _players[i]!.ModuleIndex = i;
    }
}
