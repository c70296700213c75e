using Kiln;

/// <summary>Keeps an object turned as the main camera is.</summary>
public sealed class AutoFaceToCamera : Behaviour
{
    private const float AlignedDot = 0.999999f;

    [FixedName]
    private Camera? m_camera;

    protected override void OnWake() => m_camera = Camera.Main;

    protected override void OnEnable() => Face();

    protected override void OnFixedStep() => Face();

    private void Face()
    {
        if (m_camera.IsMissing())
            m_camera = Camera.Main;
        else if (m_camera.Transform.Rotation is var rotation && Quaternion.Dot(rotation, Transform.Rotation) <= AlignedDot)
            Transform.Rotation = rotation;
    }
}
