using Gearloft.CameraState;
using Kiln;

namespace Gearloft;

/// <summary>The touch camera of every scene: drags and pinches move it over the ground, and scripts send it to places.</summary>
[FixedName]
public sealed partial class Swivelcam : SteppedBehaviour
{
    private CameraStateBase[] _stateList;
    private CameraStateBase _cameraState;
    [FixedName]
    private Camera? camera;
    [FixedName]
    private Action? beforeUpdate;
    [FixedName]
    private Action? afterUpdate;

    // Counts the changes of state, so that one can tell that another has overtaken it.
    private int _stateChanges;

    public Swivelcam()
    {
        _stateList = CreateStates();
        _cameraState = GetState(State.Idle);
    }

    /// <summary>What the camera is doing.</summary>
    public enum State
    {
        Idle,
        FreeLook,
        MoveTo,
        Focus,
        QuitFocus,
        Follow,
    }

    public State CurrentState { get; private set; }
    public TouchInputController touchInput { get; set; } = new();

    /// <summary>Runs every frame between the gestures and the camera's own move.</summary>
    public Action? BeforeUpdate { set => beforeUpdate = value; }

    /// <summary>Runs every frame after the camera has moved.</summary>
    public Action? AfterUpdate { set => afterUpdate = value; }

    private Camera Camera => camera ??= GetComponent<Camera>() ?? throw new InvalidOperationException($"'{Name}' has no camera.");

    public new void OnWake() => Create();

    public new void OnFrame() => Step();

    public new void OnDestroy() => Release();

    public CameraStateBase GetState(State state) => _stateList[(int)state];

    /// <summary>Leaves the current state, enters the new one and runs its first step at once.</summary>
    public void SetState(State newState)
    {
        if (newState == CurrentState)
            return;

        var old = _cameraState;
        _cameraState = GetState(newState);
        CurrentState = newState;
        int change = ++_stateChanges;

        // Leaving a move runs a script's callback, which may itself change the state.
        old.OnLeave();
        if (change != _stateChanges)
            return;

        _cameraState.OnEnter();
        _cameraState.OnUpdate();
    }

    /// <summary>Starts afresh with a new recogniser, in the Idle state. The state before is not left, so no callback runs.</summary>
    public void ResetCamera()
    {
        Log.Info("touchCamera Reset");
        StartIdle();
    }

    /// <summary>Drops every reference to a script. The states' subscriptions go too, until <see cref="ResetCamera"/>.</summary>
    public void Clear()
    {
        (beforeUpdate, afterUpdate) = (null, null);
        touchInput?.ClearDelegate();
    }

    public void ResetMoveLastFrameToCameraPos() => FreeLookState.ResetPosLastFrameToCameraPos();

    /// <summary>Whether any finger is over the UI; the position is not used.</summary>
    public bool InputDonwOnUI([Ignored] Vector3 pos)
    {
        for (int i = 0; i < Input.TouchCount; i++)
        {
            if (Input.IsPointerOverUi(Input.GetTouch(i).FingerId))
                return true;
        }

        return false;
    }

    internal CameraStateFreeLook FreeLookState => (CameraStateFreeLook)GetState(State.FreeLook);

    private protected override void Create()
    {
        camera = GetComponent<Camera>();
        if (camera is not null)
            CamZoom = CamZoomInit;
        _stateList = CreateStates();
        StartIdle();
    }

    private protected override void Step()
    {
        if (touchInput is { enabled: true })
            touchInput.OnUpdate();
        beforeUpdate?.Invoke();
        _cameraState.OnUpdate();
        afterUpdate?.Invoke();
    }

    private protected override void Release()
    {
        SetState(State.Idle);
        (beforeUpdate, afterUpdate) = (null, null);
    }

    private void StartIdle()
    {
        touchInput = new TouchInputController();
        CurrentState = State.Idle;
        _cameraState = GetState(State.Idle);
        _stateChanges++;
        _cameraState.OnEnter();
    }

    private CameraStateBase[] CreateStates() =>
    [
        new CameraStateIdle(this),
        new CameraStateFreeLook(this),
        new CameraStateMoveTo(this),
        new CameraStateFocus(this),
        new CameraStateQuitFocus(this),
        new CameraStateFollow(this),
    ];
}
