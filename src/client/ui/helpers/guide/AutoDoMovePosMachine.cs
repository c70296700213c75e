/*
 * Runs the looping press, slide and lift of a tutorial's hand as a state machine. AutoDoMovePos
 * makes the machine and calls OnUpdate in each frame, which goes to the current state; a state
 * that has run its time calls ChangeState with the next one. The press and the lift share
 * AutoDoMovePosAnimState and differ in duration, animation number, place and successor. The states
 * read positions and timings from the hand and move its transform themselves.
 */
using System.Diagnostics.CodeAnalysis;
using Kiln;

internal enum AutoDoMovePosState { DownAnim, Move, UpAnim }

/// <summary>Takes a tutorial's hand round its three phases: press, slide and lift.</summary>
internal sealed class AutoDoMovePosMachine
{
    /// <summary>
    /// The states are made once and reused in every round, so each OnEnter has to reset its state's
    /// fields.
    /// </summary>
    private readonly Dictionary<AutoDoMovePosState, BaseAutoDoMovePosState> _allState;
    [SuppressMessage("Style", "IDE0052", Justification = "The machine keeps its hand, as its states are made for it.")]
    private readonly AutoDoMovePos _autoDo;
    private AutoDoMovePosState _curState;

    /// <summary>
    /// Enters the press at once, which moves the hand to its first position, so the hand's list
    /// must be filled before this runs.
    /// </summary>
    public AutoDoMovePosMachine(AutoDoMovePos hand)
    {
        _autoDo = hand;
        _allState = new()
        {
            [AutoDoMovePosState.DownAnim] = new AutoDoMovePosDownAnimState(hand, this),
            [AutoDoMovePosState.Move] = new AutoDoMovePoMoveState(hand, this),
            [AutoDoMovePosState.UpAnim] = new AutoDoMovePosUpAnimState(hand, this),
        };
        _curState = AutoDoMovePosState.DownAnim;
        _allState[_curState].OnEnter();
    }

    public AutoDoMovePosState GetCurState() => _curState;

    /// <summary>
    /// Called from inside the current state's OnUpdate, so a state should do nothing more after
    /// calling it.
    /// </summary>
    public void ChangeState(AutoDoMovePosState state)
    {
        _allState[_curState].OnLeave();
        _curState = state;
        _allState[_curState].OnEnter();
    }

    public void OnUpdate(float deltaTime) => _allState[_curState].OnUpdate(deltaTime);

    public void UnInit() => _allState[_curState].OnLeave();
}

/// <summary>One phase of the hand's loop.</summary>
internal abstract class BaseAutoDoMovePosState(AutoDoMovePos autoDoMovePos, AutoDoMovePosMachine machine)
{
    [FixedName]
    protected readonly AutoDoMovePos autoDoMovePos = autoDoMovePos;
    [FixedName]
    protected readonly AutoDoMovePosMachine machine = machine;

    public abstract void OnEnter();

    public abstract void OnUpdate(float deltaTime);

    public virtual void OnLeave()
    {
    }
}

/// <summary>A phase that holds the hand still and has the scripts play an animation a third of the way in.</summary>
internal abstract class AutoDoMovePosAnimState(AutoDoMovePos hand, AutoDoMovePosMachine machine) : BaseAutoDoMovePosState(hand, machine)
{
    private float _time;
    private float _allTime;
    /// <summary>
    /// When the animation is due: with a duration of 0.8 seconds, after about 0.27.
    /// </summary>
    private float _doAnimTime;

    protected abstract float Duration { get; }

    protected abstract int Animation { get; }

    protected abstract AutoDoMovePosState Next { get; }

    public override void OnEnter()
    {
        (_time, _allTime, _doAnimTime) = (0, Duration, Duration / 3);
        PlaceHand();
    }

    public override void OnUpdate(float deltaTime)
    {
        _time += deltaTime;
        // The end is checked first, so one long frame that passes both marks goes on to the next
        // phase without firing the event.
        if (_time > _allTime)
        {
            machine.ChangeState(Next);
        }
        else if (_time > _doAnimTime)
        {
            // Once a phase: the mark moves past where the clock can reach before the phase ends.
            _doAnimTime = _allTime;
            GameEntry.Event?.Fire(EventId.GuideMoveArrowPlayAnim, Animation);
        }
    }

    protected abstract void PlaceHand();
}

/// <summary>The press on the first position.</summary>
internal sealed class AutoDoMovePosDownAnimState(AutoDoMovePos hand, AutoDoMovePosMachine machine) : AutoDoMovePosAnimState(hand, machine)
{
    protected override float Duration => autoDoMovePos.GetDownTime();

    protected override int Animation => 1;

    protected override AutoDoMovePosState Next => AutoDoMovePosState.Move;

    protected override void PlaceHand() => autoDoMovePos.ChangeStartPos();
}

/// <summary>The lift at the last position.</summary>
internal sealed class AutoDoMovePosUpAnimState(AutoDoMovePos hand, AutoDoMovePosMachine machine) : AutoDoMovePosAnimState(hand, machine)
{
    protected override float Duration => autoDoMovePos.GetUpTime();

    protected override int Animation => 2;

    protected override AutoDoMovePosState Next => AutoDoMovePosState.DownAnim;

    protected override void PlaceHand() => autoDoMovePos.ChangeEndPos();
}

/// <summary>The slide from each position to the next at the hand's speed.</summary>
internal sealed class AutoDoMovePoMoveState(AutoDoMovePos hand, AutoDoMovePosMachine machine) : BaseAutoDoMovePosState(hand, machine)
{
    private float _time;
    private float _allTime;
    private float _speed;
    /// <summary>
    /// The position the current leg starts from; the leg ends at the next one.
    /// </summary>
    private int _useIndex;
    private int _allCount;

    public override void OnEnter()
    {
        (_time, _useIndex, _speed, _allCount) = (0, 0, autoDoMovePos.GetMoveSpeed(), autoDoMovePos.GetMovePosListCount());
        // LegTime reads the index and the speed, so both must be set before it. The speed is read
        // once per slide, and a change to MoveSpeed shows in the next round.
        _allTime = LegTime();
    }

    // The ends are asked for in every frame, so that positions in the world follow the camera.
    public override void OnUpdate(float deltaTime)
    {
        _time += deltaTime;
        // A leg between two equal positions takes no time; treating it as complete avoids dividing
        // 0 by 0.
        var progress = _allTime > 0 ? Maths.Clamp01(_time / _allTime) : 1;
        autoDoMovePos.Transform.Position =
            Vector3.Lerp(autoDoMovePos.GetScreenPos(_useIndex), autoDoMovePos.GetScreenPos(_useIndex + 1), progress);
        if (_time <= _allTime)
            return;

        // Time beyond the leg's end is dropped, so each leg starts from its own first position.
        _time = 0;
        _useIndex++;
        // Three positions make two legs: after the second the index is 2, which equals the count
        // less 1, and the lift begins.
        if (_useIndex >= _allCount - 1)
            machine.ChangeState(AutoDoMovePosState.UpAnim);
        else
            _allTime = LegTime();
    }

    /// <summary>
    /// Points 1000 apart at speed 500 take 2 seconds. The time is fixed when the leg starts, even
    /// if the camera then moves its ends.
    /// </summary>
    private float LegTime() =>
        Vector3.Distance(autoDoMovePos.GetScreenPos(_useIndex), autoDoMovePos.GetScreenPos(_useIndex + 1)) / _speed;
}
