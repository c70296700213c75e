/*
 * Works in spherical coordinates around centerPos, so that the camera swings round the centre
 * instead of cutting through it. OnStart projects the six markers onto their spheres and places
 * the camera at curDir. MoveCameraToPoint stores the start angles and the differences to the
 * destination, and OnFrame interpolates angles and radius at an even pace until the time is up.
 * slerpLock is held from the request to the last frame, and curDir already names the destination
 * during the move.
 */
using Kiln;

/// <summary>Moves a camera over a sphere between six marked points, always facing the centre.</summary>
[FixedName]
public sealed class CameraSphericalMoveWithEase : Behaviour
{
    private static readonly string[] ButtonLabels = ["Front", "LF", "LB", "RF", "RB", "iNIT"];

    public Vector3 centerPos;
    public float Radius = 14;
    public float InitRadius = 20;

    /// <summary>The main camera unless set.</summary>
    public Transform? cameraTransform;

    public float duration = 2;
    public Dir curDir = Dir.Init;

    /// <summary>Its children "point1" to "point6" mark the directions, in the order of <see cref="Dir"/>.</summary>
    public Transform? targetNode;

    [FixedName]
    private readonly List<Vector3> spherePoint = [];
    [FixedName]
    private bool slerpLock;
    [FixedName]
    private float startTime;
    [FixedName]
    private float m_startThetaRad;
    [FixedName]
    private float m_difThetaRad;
    [FixedName]
    private float m_startPhiRad;
    [FixedName]
    private float m_difPhiRad;
    [FixedName]
    private float m_curRadius;

    /// <summary>The six places on the sphere.</summary>
    public enum Dir
    {
        Front,
        LF,
        LB,
        RF,
        RB,
        Init,
    }

    public void MoveToFront() => MoveCameraToPoint(Dir.Front);

    public void MoveToLF() => MoveCameraToPoint(Dir.LF);

    public void MoveToLB() => MoveCameraToPoint(Dir.LB);

    public void MoveToRF() => MoveCameraToPoint(Dir.RF);

    public void MoveToRB() => MoveCameraToPoint(Dir.RB);

    /// <summary>Ignored while a move runs.</summary>
    public void MoveCameraToPoint(Dir dir)
    {
        // The cast to uint turns a negative value into a huge one, so a single comparison rejects
        // both ends. It also rejects every direction while spherePoint is still empty, before
        // OnStart.
        if (slerpLock || dir == curDir || cameraTransform.IsMissing() || (uint)dir >= spherePoint.Count)
            return;

        (slerpLock, startTime, curDir) = (true, Time.ScaledTime, dir);
        (m_startThetaRad, m_startPhiRad) = ConvertToSpherical(cameraTransform.Position - centerPos);
        var (theta, phi) = ConvertToSpherical(spherePoint[(int)dir] - centerPos);
        // Theta lies between 0 and pi, so this difference cannot exceed pi and passes through
        // unchanged.
        m_difThetaRad = Shortened(theta - m_startThetaRad);
        // Both angles are brought into 0 to a full turn before subtracting. From 10 to 350 degrees
        // the difference of 340 becomes -20.
        m_difPhiRad = Shortened(Positive(phi) - Positive(m_startPhiRad));
    }

    /// <summary>Theta is measured from straight up, and phi from +x towards +z, in radians.</summary>
    public static (float Theta, float Phi) ConvertToSpherical(Vector3 cartesian) =>
        (Maths.Acos(Maths.Clamp(cartesian.Normalized.y, -1, 1)), Maths.Atan2(cartesian.z, cartesian.x));

    /// <summary>
    /// This gives a unit vector, the inverse of ConvertToSpherical for directions; the caller
    /// multiplies by the radius and adds the centre.
    /// </summary>
    public static Vector3 ConvertToCartesian(float theta, float phi) =>
        new(Maths.Sin(theta) * Maths.Cos(phi), Maths.Cos(theta), Maths.Sin(theta) * Maths.Sin(phi));

    protected override void OnGui()
    {
        // The button index is cast to Dir, so the labels must stay in the order of the enum.
        for (var i = 0; i < ButtonLabels.Length; i++)
        {
            if (Gui.Button(new Rect(10, 10 + 60 * i, 100, 50), ButtonLabels[i]))
                MoveCameraToPoint((Dir)i);
        }
    }

    protected override void OnStart()
    {
        foreach (var dir in Enum.GetValues<Dir>())
        {
            string name = $"point{(int)dir + 1}";
            var marker = targetNode?.Find(name) ?? throw new InvalidOperationException($"The target node of '{Name}' has no '{name}'.");
            // Only the marker's direction counts. One at (3, 4, 0) from the centre, with a radius
            // of 14, gives (8.4, 11.2, 0). The points are fixed here, so moving a marker later has
            // no effect.
            spherePoint.Add(centerPos + (marker.Position - centerPos).Normalized * RadiusAt(dir));
        }

        cameraTransform ??= Camera.Main?.Transform;
        Place(spherePoint[(int)curDir]);
        m_curRadius = InitRadius;
    }

    protected override void OnFrame()
    {
        if (!slerpLock)
            return;

        // A duration of zero or less gives 1 at once, which avoids the division and ends the move
        // in this frame.
        float t = duration > 0 ? Maths.Clamp01((Time.ScaledTime - startTime) / duration) : 1;
        float phi = m_startPhiRad + t * m_difPhiRad;
        // The radius is blended along with the angles: from 14 to 20 it is 17 at half time.
        Place(centerPos + ConvertToCartesian(m_startThetaRad + t * m_difThetaRad, phi) * Maths.Lerp(m_curRadius, RadiusAt(curDir), t));
        Log.Info("phi: {0}", phi - MathF.Tau);
        if (t < 1)
            return;

        // The stored point replaces the computed one, so rounding in the angles does not remain in
        // the resting position.
        Place(spherePoint[(int)curDir]);
        (slerpLock, m_curRadius) = (false, RadiusAt(curDir));
    }

    private static float Positive(float radians) => radians < 0 ? radians + MathF.Tau : radians;

    // Only turns in the positive direction are shortened; the others may go the long way round.
    private static float Shortened(float radians) => radians > Maths.PI ? radians - MathF.Tau : radians;

    private float RadiusAt(Dir dir) => dir == Dir.Init ? InitRadius : Radius;

    private void Place(Vector3 position)
    {
        // Without a camera the pose is skipped, but OnFrame still runs to its end and releases the
        // lock.
        if (cameraTransform.IsMissing())
            return;

        cameraTransform.Position = position;
        cameraTransform.LookAt(centerPos);
    }
}
