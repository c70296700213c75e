/*
 * Copies the main camera's rotation to the object on enabling and at each fixed step, unless the
 * two already nearly match.
 */
using Kiln;

/// <summary>Keeps an object turned as the main camera is.</summary>
public sealed class AutoFaceToCamera : Behaviour
{
    [FixedName]
    private Camera? m_camera;

    protected override void OnWake() => m_camera = Camera.Main;

    protected override void OnEnable() => Face();

    protected override void OnFixedStep() => Face();

    private void Face()
    {
        // Only finds the camera; the turn waits for the next call.
        if (m_camera.IsMissing())
            m_camera = Camera.Main;
        else if (m_camera.Transform.Rotation is var rotation && Quaternion.Dot(rotation, Transform.Rotation) <= Quaternion.SameRotationDot)
            Transform.Rotation = rotation;
    }
}
