/*
 * Shifts the camera each frame by the gap between its target and the leader's adjusted position,
 * scaled by the approach progress. Prepare supplies the leader, and a missing one hands over to
 * FreeLook.
 */
using Kiln;

namespace Gearloft.CameraState;

/// <summary>Keeps an object under the centre of the screen. Touches do not end it; the scripts do.</summary>
internal sealed class CameraStateFollow(Swivelcam touchCamera) : CameraStateBase(touchCamera)
{
    /// <summary>
    /// Zero or less makes Tick report progress 1 at once, so there is no approach.
    /// </summary>
    public const float NoApproach = -1;

    private float _moveToLeaderTime;
    private float _animTime;

    public SceneObject? Leader { get; private set; }

    public void Prepare(SceneObject? leader, float approachTime) => (Leader, _moveToLeaderTime) = (leader, approachTime);

    public void Reset() => _animTime = 0;

    public override void OnEnter() => Reset();

    public override void OnUpdate()
    {
        if (Leader.IsMissing())
        {
            _touchCamera.SetState(Swivelcam.State.FreeLook);
            return;
        }

        CameraFlight.Tick(ref _animTime, _moveToLeaderTime, out float progress);
        // The gap is measured anew each frame: progress 0.5 closes half of what is left, and 1
        // closes it all.
        CameraTransform.Position += (_touchCamera.AdjustTarget(Leader.Transform.Position) - _touchCamera.GetCameraTargetPos()) * progress;
    }

    public override void OnLeave() => Leader = null;
}
