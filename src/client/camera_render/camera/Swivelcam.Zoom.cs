using Kiln;

namespace Gearloft;

// The zoom table, which gives a pose and a pinch sensitivity for every height.
public sealed partial class Swivelcam
{
    private const float DiagonalPitch = 45;
    private const float DiagonalBackPerHeight = 0.7071f;

    [Saved] private List<ZoomParam> zoomParams = [];
    [Saved] private float yRotation;
    [Saved] private bool _use45XCamera;

    /// <summary>The height, or the size of an orthographic camera. A height outside the zoom table is ignored.</summary>
    public float CamZoom
    {
        get => IsOrth() ? Camera.OrthographicSize : Transform.Position.y;
        set
        {
            if (IsOrth())
                Camera.OrthographicSize = Maths.Clamp(value, SLGZoomMin, SLGZoomMax);
            else if (CalcZoom(value, Transform.Position, out var position, out var rotation))
                SetPose(position, rotation);
        }
    }

    /// <summary>Zooms along a fixed diagonal instead of by the table's offsets.</summary>
    public bool use45XCamera
    {
        get => _use45XCamera;
        set
        {
            _use45XCamera = value;
            if (value)
                Transform.Rotation = Quaternion.Euler(DiagonalPitch, 0, 0);
        }
    }

    /// <summary>A new list of the same rows.</summary>
    public List<ZoomParam> GetZoomParams() => [.. zoomParams];

    public void SetZoomParams(List<ZoomParam>? zoomParams) => this.zoomParams = zoomParams ?? [];

    public void SetZoomParams(int level, float y, float offsetZ, float sensitivity)
    {
        if (level < 0 || level >= zoomParams.Count)
            return;

        var row = zoomParams[level];
        (row.posY, row.offsetZ, row.sensitivity) = (y, offsetZ, sensitivity);
    }

    /// <summary>The pose at a height that keeps the camera aimed at the same ground point. False outside the table.</summary>
    public bool CalcZoom(float cameraY, Vector3 pos, out Vector3 outPos, out Quaternion outRot)
    {
        var target = GetCameraTargetPos();
        if (!GetZoomInterval(cameraY, out var below, out var above, out float t))
        {
            (outPos, outRot) = (Vector3.Zero, Quaternion.Identity);
            return false;
        }

        float height = Maths.Lerp(below.posY, above.posY, t);
        if (_use45XCamera)
        {
            outPos = new Vector3(pos.x, height, pos.z - (height - pos.y) * DiagonalBackPerHeight);
            outRot = Quaternion.LookRotation(target - outPos);
            return true;
        }

        var offset = new Vector3(0, height, -Maths.Lerp(below.offsetZ, above.offsetZ, t));
        var yaw = Quaternion.Euler(0, yRotation, 0);
        outPos = target + yaw * offset;
        outRot = yaw * Quaternion.LookRotation(-offset);
        return true;
    }

    /// <summary>The pinch factor at the current height; 1 outside the table.</summary>
    public float GetZoomSensitivity() =>
        GetZoomInterval(Transform.Position.y, out var below, out var above, out float t)
            ? Maths.Lerp(below.sensitivity, above.sensitivity, t)
            : 1;

    public void SetYRotation(float rotation)
    {
        yRotation = rotation;
        Transform.EulerAngles = Transform.EulerAngles with { y = rotation };
    }

    internal float ClampZoom(float zoom) => Maths.Clamp(zoom, camZoomMin, camZoomMax);

    // The height of the last row itself is outside the table.
    private bool GetZoomInterval(float cameraY, out ZoomParam below, out ZoomParam above, out float t)
    {
        int end = 0;
        while (end < zoomParams.Count && !(zoomParams[end].posY > cameraY))
            end++;

        bool inside = end > 0 && end < zoomParams.Count;
        (below, above) = inside ? (zoomParams[end - 1], zoomParams[end]) : (null!, null!);
        t = inside ? Maths.InverseLerp(below.posY, above.posY, cameraY) : 0;
        return inside;
    }

    /// <summary>One row of the zoom table; the rows go up in height.</summary>
    [Saved]
    public sealed class ZoomParam
    {
        public float posY;

        /// <summary>How far behind the point that it looks at the camera stands at this height.</summary>
        public float offsetZ;

        public float sensitivity;
    }
}
