/*
 * Relays the events that animation clips raise on a walker to delegates that the scripts assign.
 * An unset delegate makes its event do nothing, and because the delegates are settable properties,
 * a plain assignment replaces the handler that was there. Two methods do more than relay: the
 * sound event is logged before it is passed on, and the ghost event goes straight to a GhostEffect
 * among the children. Renaming a handler would cut off the clips that name it.
 */
using Kiln;

/// <summary>Passes a walker's animation events on to the scripts. The clips name these methods.</summary>
[FixedName]
public sealed class CitySpaceManAnimationListener : Behaviour
{
    /// <summary>This and the steps are the scripts' to use; nothing here reads them.</summary>
    public float startTick;
    public List<StepInfo> stepList = [];

    // A clip names few sounds, and says each again and again.
    private static readonly Dictionary<int, string> SoundIdMessages = [];

    [FixedName]
    private GhostEffect? ghostEffect;

    public Action? animation_playBegin { get; set; }
    public Action? animation_attackBegin { get; set; }
    public Action? animation_attackDone { get; set; }
    public Action? animation_playEnd { get; set; }
    public Action? animation_placeFlag { get; set; }
    public Action? animation_walkLeft { get; set; }
    public Action? animation_walkRight { get; set; }
    public Action? animation_showTrail { get; set; }
    public Action? playFootstepSound { get; set; }
    public Action<int>? animation_callback { get; set; }
    public Action<int>? animation_playSoundId { get; set; }

    public void OnAnimationEvent_PlayBegin() => animation_playBegin?.Invoke();

    public void OnAnimationEvent_AttackBegin() => animation_attackBegin?.Invoke();

    public void OnAnimationEvent_AttackDone() => animation_attackDone?.Invoke();

    public void OnAnimationEvent_PlayEnd() => animation_playEnd?.Invoke();

    public void OnAnimationEvent_PlaceFlag() => animation_placeFlag?.Invoke();

    public void OnWalkLeft() => animation_walkLeft?.Invoke();

    public void OnWalkRight() => animation_walkRight?.Invoke();

    public void OnAnimationEvent_ShowTrail() => animation_showTrail?.Invoke();

    public void play_footstep_sound() => playFootstepSound?.Invoke();

    public void OnAnimationEvent(int d) => animation_callback?.Invoke(d);

    public void OnPlaySoundId(int d)
    {
        // The text for an id is built at its first event and kept in a static dictionary, so
        // walkers share it. The line is logged even when no delegate is set.
        EngineLog.Info(SoundIdMessages.TryGetValue(d, out var message) ? message : SoundIdMessages[d] = $"[animation] OnPlaySoundId {d}");
        animation_playSoundId?.Invoke(d);
    }

    /// <summary>
    /// The effect is kept once found. While there is none the field stays null, so the next event
    /// searches the children again.
    /// </summary>
    public void OnGhost() => (ghostEffect ??= GetComponentInChildren<GhostEffect>())?.Ghost();

    /// <summary>Where a foot came down.</summary>
    [Saved]
    public sealed class StepInfo
    {
        public Vector3 pos;
        public bool isLeft;
    }
}
