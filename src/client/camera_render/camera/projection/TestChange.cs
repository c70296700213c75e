/*
 * Keeps the picture's size steady by tying the camera's distance to its angle: the narrower the
 * view, the farther back it stands, until an orthographic view can take over. StartToMin and
 * StartToMax record the starting position and set a direction flag, and OnLateFrame runs the
 * matching step until dt reaches totalTime. Each step places the camera from oldPos, so errors do
 * not build up. StartToMin also sets startHalfOfHeight, which StepToMax uses as its end value.
 */
using Gearloft;
using Kiln;

/// <summary>Passes between a perspective and an orthographic view by backing the camera away while its angle narrows.</summary>
[FixedName]
public sealed class TestChange : Behaviour
{
    public const string orthographicKey = "TOGGLE_ORTHOGRAPHIC";

    private const float ClipDepth = 5000;
    private const float NearShare = 0.98f;

    /// <summary>The camera's object; this component's own unless set.</summary>
    public Transform? tCamera;

    public float startFov = 18;
    public float targetFov = 0.1f;
    public float startHalfOfHeight;
    public float targetHalfOfHeight = 10;
    public float totalTime = 0.5f;

    [FixedName]
    private Camera camera = null!;
    private Swivelcam? _swivelcam;
    [FixedName]
    private Vector3 oldPos;
    [FixedName]
    private Vector3 m_deltaPos;
    [FixedName]
    private Action? m_callback;
    [FixedName]
    private bool startChange;
    [FixedName]
    private bool m_toMin;
    [FixedName]
    private bool m_toMax;
    [FixedName]
    private float m_orthSize;
    [FixedName]
    private float m_distance;

    // Both directions share one progress.
    [FixedName]
    private float dt;

    /// <summary>From perspective to orthographic.</summary>
    public void StartToMin(Action? callback)
    {
        // This is half the height of the near plane. When the field of view equals startFov, the
        // first distance in StepToMin therefore equals the near clip distance.
        startHalfOfHeight = camera.NearClipPlane * HalfTangent(camera.FieldOfView);
        m_toMin = true;
        Begin(callback);
    }

    /// <summary>From orthographic to perspective, arriving over the ground point given.</summary>
    public void StartToMax(Action? callback, Vector3 targetPos)
    {
        camera.Orthographic = false;
        Shader.DisableKeyword(orthographicKey);
        // This is the distance at which StepToMin ends. With the defaults it is 10 / tan(0.05
        // degrees), about 11459.
        m_distance = GetCameraN(targetHalfOfHeight, targetFov);
        m_orthSize = camera.OrthographicSize;
        // The difference between the wanted ground point and the one now aimed at is blended in
        // over the move. Without a Swivelcam there is no aimed point, so the view is not shifted.
        m_deltaPos = _swivelcam is null ? Vector3.Zero : targetPos - _swivelcam.GetCameraTargetPos();
        m_toMax = true;
        Begin(callback);
    }

    /// <summary>The distance at which a view of that angle reaches that far above and below its axis.</summary>
    public static float GetCameraN(float halfOfHeight, float fovDeg) => halfOfHeight / HalfTangent(fovDeg);

    protected override void OnWake()
    {
        tCamera ??= Transform;
        // This must follow the fallback above, which makes sure that there is an object to search.
        camera = tCamera.GetComponent<Camera>()!;
        _swivelcam = tCamera.GetComponent<Swivelcam>();
        Shader.DisableKeyword(orthographicKey);
    }

    protected override void OnLateFrame()
    {
        if (!startChange)
            return;

        if (m_toMin)
            StepToMin();
        if (m_toMax)
            StepToMax();
    }

    private static float HalfTangent(float degrees) => Maths.Tan(degrees * Maths.Deg2Rad / 2);

    private void Begin(Action? callback) => (oldPos, m_callback, startChange, dt) = (camera.Transform.Position, callback, true, 0);

    private void StepToMin()
    {
        // The last step uses the exact targets instead of a blend. It also keeps a totalTime of
        // zero from being divided by, since dt is then already at the end.
        bool over = dt >= totalTime;
        float fov = over ? targetFov : Maths.Lerp(startFov, targetFov, dt / totalTime);
        float distance = GetCameraN(over ? targetHalfOfHeight : Maths.Lerp(startHalfOfHeight, targetHalfOfHeight, dt / totalTime), fov);
        // The near plane trails the camera's distance at 98 percent: at 11459 it lies about 11230
        // away and the far plane 16459.
        Place(fov, -camera.Transform.Forward * distance, Maths.Max(NearShare * distance, 1), distance + ClipDepth);
        if (!over)
        {
            dt += Time.DeltaTime;
            return;
        }

        (startChange, m_toMin) = (false, false);
        // The size equals the half height that the perspective view covers at oldPos, so things at
        // that depth keep their size when the mode switches.
        camera.OrthographicSize = targetHalfOfHeight;
        camera.Orthographic = true;
        Shader.EnableKeyword(orthographicKey);
        Log.Info(">>>>>>To Min");
        // The flags are cleared before this call, so a callback that starts another change is not
        // undone.
        m_callback?.Invoke();
    }

    private void StepToMax()
    {
        if (dt >= totalTime)
        {
            (camera.NearClipPlane, camera.FarClipPlane) = (1, ClipDepth);
            m_toMax = false;
            m_callback?.Invoke();
            Log.Info(">>>>>>To Max");
            return;
        }

        float t = dt / totalTime;
        float fov = Maths.Lerp(targetFov, startFov, t);
        float distance = GetCameraN(Maths.Lerp(m_orthSize, startHalfOfHeight, t), fov);
        // At the start, with an orthographic size equal to targetHalfOfHeight, distance equals
        // m_distance and the camera stays at oldPos. As distance shrinks, the bracket turns
        // negative and the camera moves forward.
        Place(fov, t * m_deltaPos - camera.Transform.Forward * (distance - m_distance), distance, distance + ClipDepth);
        dt += Time.DeltaTime;
    }

    private void Place(float fov, Vector3 offset, float near, float far)
    {
        camera.Transform.Position = oldPos + offset;
        (camera.FieldOfView, camera.NearClipPlane, camera.FarClipPlane) = (fov, near, far);
    }
}
