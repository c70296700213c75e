using Kiln;

/// <summary>Spins an object, and pulses its scale.</summary>
[FixedName]
public sealed class AutoRotate : Behaviour
{
    /// <summary>Degrees a second about the local axes.</summary>
    public Vector3 m_rotateSpeed;

    public Vector3 m_startScale;
    public Vector3 m_endScale;

    /// <summary>Seconds from the start scale to the end scale; 0 for no pulse.</summary>
    public float m_scaleTime;

    [FixedName]
    private float m_scaleTimer;
    private Vector3 _angles;
    private Quaternion? _rotationSet;

    protected override void OnFrame()
    {
        if (m_rotateSpeed != Vector3.Zero)
            Spin();

        if (m_scaleTime > 0)
        {
            m_scaleTimer += Time.DeltaTime;
            Transform.LocalScale = Vector3.Lerp(m_startScale, m_endScale, Maths.PingPong(m_scaleTimer, m_scaleTime) / m_scaleTime);
        }
    }

    private void Spin()
    {
        // Angles read back from a rotation fold over at a pitch of 90, where a spin about x would stick. So ours are kept,
        // until someone else turns the object.
        if (!Transform.LocalRotation.Equals(_rotationSet))
            _angles = Transform.LocalEulerAngles;

        var turned = _angles + m_rotateSpeed * Time.DeltaTime;
        Transform.LocalEulerAngles = _angles = new Vector3(turned.x % 360, turned.y % 360, turned.z % 360);
        _rotationSet = Transform.LocalRotation;
    }
}
