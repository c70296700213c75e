/*
 * Plays the model's clips with their matching effects and alternates between a playing and a
 * resting phase. PlayAnim and StopAnim each start their phase through StartRhythm, and CSUpdate
 * counts it down and switches to the other one. The phase lengths come from ReadRhythm, so it has
 * to run before a phase starts for that phase to use them. One-off clips such as the click go
 * through Replay and return to the remembered _animName by a timer.
 */
using Kiln;

// The model's clips, and the rhythm in which it works and rests.
public partial class WorldBuilding
{
    private const int UpgradingState = 1;

    private readonly Dictionary<AnimTimeState, float> _buildingLevelBuildActionTime = [];
    private string? _animName;
    private AnimTimeState _curAnimState;
    private float _curTime;
    private float _allTime;

    /// <summary>The two halves of the rhythm.</summary>
    public enum AnimTimeState
    {
        Play,
        Stop,
    }

    /// <summary>Advances the rhythm. The scripts call it every frame.</summary>
    public virtual void CSUpdate(float elapseSeconds)
    {
        // A length of 0 means no rhythm: the current clip or rest lasts until another call changes
        // it.
        if (_allTime <= 0)
            return;

        _curTime += elapseSeconds;
        // With lengths of 5 and 3, the clip plays for 5 seconds, rests for 3, then starts again;
        // time beyond the end of a phase is dropped.
        if (_curTime < _allTime)
            return;

        (_curTime, _allTime) = (0, 0);
        if (_curAnimState == AnimTimeState.Play)
            StopAnim();
        else
            PlayAnim(_animName);
    }

    /// <summary>Whether the building starts and ends its working clips by itself.</summary>
    public virtual bool IsSelfControlWorkAnim() => false;

    /// <summary>
    /// The GPU animator takes precedence; the simple animation is asked only when there is none.
    /// </summary>
    public bool HasAnimClip(string animName) =>
        gpuAnim.Exists() ? gpuAnim.HasClip(animName) : simpleAnim.Exists() && simpleAnim.HasState(animName);

    /// <summary>Plays a clip and returns its seconds: 0 when nothing was played, and -1 when the simple animation lacks it.</summary>
    public float PlayAnim(string? animName)
    {
        // Leaves before _animName is stored, so a refused clip is not remembered.
        if (IsHiddenByLod || _state == UpgradingState)
            return 0;

        var seconds = 0f;
        // Without a name the model's clip is left as it is; only the effect is hidden and the
        // phase started.
        if (string.IsNullOrEmpty(animName))
        {
            ShowEffect(false);
        }
        else
        {
            _animName = animName;
            seconds = Replay(animName);
            PlayEffect($"{animName}_effect");
        }

        StartRhythm(AnimTimeState.Play);
        return seconds;
    }

    public void StopAnim()
    {
        if (gpuAnim.Exists())
            gpuAnim.Stop();
        else
            simpleAnim.OrNull()?.Stop();

        ShowEffect(false);
        StartRhythm(AnimTimeState.Stop);
    }

    public void DoBuildClickAnim()
    {
        // Replay bypasses PlayAnim, so _animName still holds the clip to go back to. Results of 0
        // and -1 schedule nothing.
        if (Replay(AnimName.Click) is > 0 and var seconds)
            Later(seconds, () => PlayAnim(_animName));
    }

    public void DoBuildPlaceAnim()
    {
        if (Replay(AnimName.Place) is > 0 and var seconds)
            Later(seconds, () => PlayAnim(string.IsNullOrEmpty(_animName) ? AnimName.Idle : _animName));
    }

    private float Replay(string clip) =>
        gpuAnim.Exists() ? UIUtils.PlayAnimationReturnTime(gpuAnim, clip)
        : simpleAnim.Exists() ? UIUtils.PlayAnimationReturnTime(simpleAnim, clip)
        : 0;

    private void PlayEffect(string clip)
    {
        // A clip without a matching effect state hides the effect, so the previous one does not
        // linger.
        var hasEffect = _effectAnim.Exists() && _effectAnim.HasState(clip);
        ShowEffect(hasEffect);
        if (hasEffect)
            UIUtils.PlayAnimationReturnTime(_effectAnim!, clip);
    }

    private void ShowEffect(bool isShow) => _effectGo.OrNull()?.SetActive(isShow);

    /// <summary>
    /// Clips other than the two working ones are left running.
    /// </summary>
    private void WindDownWork()
    {
        if (string.IsNullOrEmpty(_animName))
            PlayAnim(AnimName.Idle);
        else if (_animName == AnimName.Work)
            EndWork(AnimName.EndWork);
        else if (_animName == AnimName.SelfWork)
            EndWork(AnimName.SelfEndWork);
    }

    private void EndWork(string endClip)
    {
        // PlayAnim makes endClip the current name. After the wait, work_idle follows only if
        // endClip is still current and the model has that clip; otherwise idle does.
        if (PlayAnim(endClip) is > 0 and var seconds)
            Later(seconds, () => PlayAnim(_animName == endClip && HasAnimClip(AnimName.WorkIdle) ? AnimName.WorkIdle : AnimName.Idle));
        else
            PlayAnim(AnimName.Idle);
    }

    private void ReadRhythm()
    {
        _buildingLevelBuildActionTime.Clear();
        // The row is the building id plus the level. "5;3" gives 5 seconds of play and 3 of rest;
        // fewer than two parts leave the table empty, which turns the rhythm off.
        if (_level > 0 && Configured(build_Id + _level, "building_action")?.Split(';') is [var play, var rest, ..])
        {
            _buildingLevelBuildActionTime[AnimTimeState.Play] = play.ToFloat();
            _buildingLevelBuildActionTime[AnimTimeState.Stop] = rest.ToFloat();
        }
    }

    private void StartRhythm(AnimTimeState state) =>
        (_curAnimState, _curTime, _allTime) = (state, 0, _buildingLevelBuildActionTime.GetValueOrDefault(state));

    /// <summary>Does something after a wait, unless the building has been ended by then.</summary>
    private void Later(float seconds, Action action) => GameEntry.Timer.RegisterTimer(seconds, () =>
    {
        // Checked when the timer fires, as the building may have been destroyed, or CSUninit may
        // have cleared _param, during the wait.
        if (!IsDestroyed && _param != null)
            action();
    });

    /// <summary>The clips that a building's model may have.</summary>
    public static class AnimName
    {
        public const string Idle = "idle";
        public const string Click = "trigger";
        public const string Place = "placed";
        public const string Work = "working";
        public const string StartWork = "start";
        public const string EndWork = "end";
        public const string WorkIdle = "work_idle";
        public const string SelfWork = "self_working";
        public const string SelfEndWork = "self_end";
    }
}
