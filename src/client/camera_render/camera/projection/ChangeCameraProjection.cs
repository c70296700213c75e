/*
 * Takes projection matrices from the camera on its own object, while the condition for doing so is
 * read from the main camera. Each capture sets a flag that nothing here clears, so later calls
 * return early. Once the orthographic capture is made, OnLateFrame copies the current projection
 * matrix every frame.
 */
using Kiln;

/// <summary>Captures its camera's two projection matrices, once each, under an orthographic main camera. It blends nothing.</summary>
public sealed class ChangeCameraProjection : Behaviour
{
    public const float MAXChangeTime = 1;

    [FixedName]
    private Camera m_camera = null!;
    [FixedName]
    private bool m_isUpdateToPers;
    [FixedName]
    private bool m_isUpdateToOrth;

    [FixedName]
    internal Matrix4x4 m_curMatrix { get; private set; }
    [FixedName]
    internal Matrix4x4 m_orthMatrix { get; private set; }
    [FixedName]
    internal Matrix4x4 m_persMatrix { get; private set; }

    public void ChangeToPers()
    {
        // A refusal because of the main camera leaves the flag unset, so a later call can still
        // capture.
        if (m_isUpdateToPers || Camera.Main is not { Orthographic: true })
            return;

        m_isUpdateToPers = true;
        m_persMatrix = ViewChange.SwitchMode(m_camera, orthographic: false);
        // The camera is put in orthographic mode after the perspective matrix has been taken.
        m_camera.Orthographic = true;
    }

    public void ChangeToOrth()
    {
        if (m_isUpdateToOrth || Camera.Main is not { Orthographic: true })
            return;

        m_isUpdateToOrth = true;
        m_orthMatrix = ViewChange.SwitchMode(m_camera, orthographic: true);
    }

    protected override void OnWake() => m_camera = GetComponent<Camera>()!;

    protected override void OnLateFrame()
    {
        if (m_isUpdateToOrth)
            m_curMatrix = m_camera.ProjectionMatrix;
    }
}
