using Kiln;

namespace Gearloft;

// The camera's pose, and picking on the ground plane.
public sealed partial class Swivelcam
{
    [FixedName]
    private readonly Plane refPlaneXZ = new(Vector3.Up, 0);

    [Saved] private bool showHorizonError = true;
    [Saved] private float maxHorizonFallbackDistance = 100_000_000;

    public Plane RefPlane => refPlaneXZ;

    public bool IsOrth() => Camera.Orthographic;

    public Vector3 GetCameraPos() => Transform.Position;

    public void SetCameraPos(Vector3 pos) => Transform.Position = pos;

    public Quaternion GetRotation() => Transform.Rotation;

    public void SetRotation(Quaternion rot) => Transform.Rotation = rot;

    /// <summary>The ground point under the centre of the screen.</summary>
    public Vector3 GetCameraTargetPos() => GetIntersectionPoint(new Ray(Transform.Position, Transform.Forward));

    /// <summary>Where a ray meets the ground; for one that does not, a point far out towards the horizon.</summary>
    public Vector3 GetIntersectionPoint(Ray ray)
    {
        if (refPlaneXZ.Raycast(ray, out float distance) && distance <= maxHorizonFallbackDistance)
            return ray.GetPoint(distance);

        if (showHorizonError)
        {
            showHorizonError = false;
            EngineLog.Error(
                "Failed to compute intersection between camera ray and reference plane. Make sure the camera Axes are set up correctly.");
        }

        return (ray.origin with { y = 0 }) + (ray.direction with { y = 0 }).Normalized * maxHorizonFallbackDistance;
    }

    public bool RaycastGround(Ray ray, out Vector3 hitPoint)
    {
        bool hit = refPlaneXZ.Raycast(ray, out float distance);
        hitPoint = hit ? ray.GetPoint(distance) : Vector3.Zero;
        return hit;
    }

    /// <summary>The ground point under a screen point.</summary>
    public bool GetTouchTerrainPos(float x, float y, out Vector3 pos) => RaycastGround(ScreenPointToRay(new Vector3(x, y, 0)), out pos);

    /// <summary>A perspective ray starts at the camera itself rather than on its near plane.</summary>
    public Ray ScreenPointToRay(Vector3 pos)
    {
        var ray = Camera.ScreenPointToRay(pos);
        if (!IsOrth())
            ray.origin = Transform.Position;
        return ray;
    }

    public Vector3 WorldToScreenPoint(Vector3 position) => Camera.WorldToScreenPoint(position);

    /// <summary>Slides a point that is off the ground onto it, along the view axis.</summary>
    public Vector3 AdjustTarget(Vector3 target) =>
        Maths.Abs(target.y) > Maths.Epsilon ? GetIntersectionPoint(new Ray(target, Transform.Forward * Maths.Sign(target.y))) : target;

    public Vector2 ProjectVector3(Vector3 point) => new(point.x, point.z);

    public Vector3 UnprojectVector2(Vector2 point, float offset = 0) => new(point.x, offset, point.y);

    /// <summary>The point that lies some way before the ground on the ray through a pixel; zero when there is none.</summary>
    internal Vector3 PointBeforeGround(Vector3 screenPos, float clearance)
    {
        var ray = ScreenPointToRay(screenPos);
        return RefPlane.Raycast(ray, out float distance) && clearance < distance ? ray.GetPoint(distance - clearance) : Vector3.Zero;
    }

    internal void SetPose(Vector3 position, Quaternion rotation) => Transform.SetPositionAndRotation(position, rotation);
}
