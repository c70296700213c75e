using Kiln;

namespace Gearloft.CameraState;

/// <summary>One thing that the touch camera can be doing. A state hears gestures only while it is the current one.</summary>
public abstract class CameraStateBase(Swivelcam touchCamera)
{
    [FixedName]
    private protected readonly Swivelcam _touchCamera = touchCamera;

    private protected TouchInputController Gestures => _touchCamera.touchInput;
    private protected Transform CameraTransform => _touchCamera.Transform;

    public abstract void OnEnter();

    public abstract void OnUpdate();

    public abstract void OnLeave();
}
