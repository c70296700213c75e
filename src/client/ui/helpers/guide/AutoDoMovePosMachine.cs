using Kiln;

internal enum AutoDoMovePosState { DownAnim, Move, UpAnim }

/// <summary>Takes a tutorial's hand round its three phases.</summary>
internal sealed class AutoDoMovePosMachine
{
    private const int PressAnimation = 1;
    private const int LiftAnimation = 2;

    private readonly AutoDoMovePos _autoDo;
    private AutoDoMovePosState _curState;
    private float _time;
    private float _allTime;
    private float _doAnimTime;
    private int _useIndex;

    public AutoDoMovePosMachine(AutoDoMovePos hand)
    {
        _autoDo = hand;
        ChangeState(AutoDoMovePosState.DownAnim);
    }

    public AutoDoMovePosState GetCurState() => _curState;

    public void ChangeState(AutoDoMovePosState state)
    {
        _curState = state;
        switch (state)
        {
            case AutoDoMovePosState.DownAnim:
                StartRest(_autoDo.GetDownTime());
                _autoDo.ChangeStartPos();
                break;
            case AutoDoMovePosState.UpAnim:
                StartRest(_autoDo.GetUpTime());
                _autoDo.ChangeEndPos();
                break;
            default:
                StartLeg(0);
                break;
        }
    }

    public void OnUpdate(float deltaTime)
    {
        _time += deltaTime;
        if (_curState == AutoDoMovePosState.DownAnim)
            Rest(PressAnimation, next: AutoDoMovePosState.Move);
        else if (_curState == AutoDoMovePosState.UpAnim)
            Rest(LiftAnimation, next: AutoDoMovePosState.DownAnim);
        else
            Slide();
    }

    private void StartRest(float seconds) => (_time, _allTime, _doAnimTime) = (0, seconds, seconds / 3);

    private void Rest(int animation, AutoDoMovePosState next)
    {
        if (_time > _allTime)
        {
            ChangeState(next);
        }
        else if (_time > _doAnimTime)
        {
            _doAnimTime = _allTime;
            GameEntry.Event?.Fire(EventId.GuideMoveArrowPlayAnim, animation);
        }
    }

    private void StartLeg(int index)
    {
        (_time, _useIndex) = (0, index);
        _allTime = Vector3.Distance(_autoDo.GetScreenPos(index), _autoDo.GetScreenPos(index + 1)) / _autoDo.GetMoveSpeed();
    }

    // The ends are asked for in every frame, so that positions in the world follow the camera.
    private void Slide()
    {
        var progress = _allTime > 0 ? _time / _allTime : 1;
        _autoDo.Transform.Position = Vector3.Lerp(_autoDo.GetScreenPos(_useIndex), _autoDo.GetScreenPos(_useIndex + 1), progress);
        if (_time <= _allTime)
            return;

        if (_useIndex + 1 >= _autoDo.GetMovePosListCount() - 1)
            ChangeState(AutoDoMovePosState.UpAnim);
        else
            StartLeg(_useIndex + 1);
    }
}
