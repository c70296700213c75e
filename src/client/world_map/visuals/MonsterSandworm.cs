/*
 * Plays clips in order, each one scheduling the next through a delayed call that lasts as long as
 * the clip. Next starts the clip at _curIndex, PlayLater records the index to come, and PlayNow
 * makes it current. After the last clip the worm rests and returns to index 0.
 */
using Kiln;

/// <summary>A monster that goes through a list of animations, rests, and starts again.</summary>
[FixedName]
public sealed class MonsterSandworm : Behaviour
{
    private const float UnderWaitTime = 4;

    private static readonly Dictionary<string, string> EffectNames = [];

    private static readonly string[] TestAnimList =
    [
        AnimName.Idle, AnimName.skill, AnimName.Idle, AnimName.Idle, AnimName.Idle, AnimName.Idle, AnimName.Idle,
        AnimName.attack, AnimName.Idle, AnimName.Idle, AnimName.Idle, AnimName.skill, AnimName.Idle,
    ];

    [Saved] internal SimpleAnimation? _effectAnim;
    [Saved] internal GPUSkinningAnimator? _monsterAnim;
    [Saved] internal string[] randomAnimList = [];
    private int _curIndex;
    private int _laterIndex;
    /// <summary>
    /// True while a delayed call is pending.
    /// </summary>
    private bool _isTimerDuring;
    private bool _isActive;
    private Action? _playNow;

    // A wait of 1.0 to 4.9 seconds keeps the worms out of step.
    protected override void OnWake() => PlayLater(0, Rng.Range(10, 50) / 10f);

    protected override void OnEnable()
    {
        _isActive = true;
        // A pending call will carry on by itself; calling Next as well would run two chains at
        // once.
        if (!_isTimerDuring)
            Next();
    }

    protected override void OnDisable() => _isActive = false;

    private void PlayLater(int index, float seconds)
    {
        (_isTimerDuring, _laterIndex) = (true, index);
        CallLater(_playNow ??= PlayNow, seconds);
    }

    private void PlayNow()
    {
        (_isTimerDuring, _curIndex) = (false, _laterIndex);
        Next();
    }

    private void Next()
    {
        // The chain ends here while disabled. _curIndex is kept, so OnEnable resumes with the clip
        // that was due.
        if (!_isActive)
            return;

        var clips = randomAnimList.Length > 0 ? randomAnimList : TestAnimList;
        if (_curIndex >= clips.Length)
            PlayLater(0, UnderWaitTime);
        else if (Play(clips[_curIndex]) is > 0 and var seconds)
            PlayLater(_curIndex + 1, seconds);
    }

    private float Play(string animName)
    {
        // A length of 0 makes Next schedule nothing, so the sequence halts until the object is
        // enabled again.
        if (_effectAnim.IsMissing())
            return 0;

        var effectName = EffectName(animName);
        if (_effectAnim.HasState(effectName))
            UIUtils.PlayAnimationReturnTime(_effectAnim, effectName);

        // The worm's own clip sets the wait; the length of the effect's clip is ignored.
        return UIUtils.PlayAnimationReturnTime(_effectAnim, animName);
    }

    // The effect's clip of each of the worm's, named once rather than at every play.
    private static string EffectName(string animName) =>
        EffectNames.TryGetValue(animName, out var name) ? name : EffectNames[animName] = $"{animName}_effect";

    /// <summary>The worm's clips.</summary>
    public static class AnimName
    {
        public const string attack = "attack";
        public const string skill = "skill";
        public const string Idle = "idle";
    }
}
