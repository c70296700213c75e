using Kiln;

namespace Gearloft.CameraState;

/// <summary>A timed move of the camera in a straight line from its pose to another.</summary>
internal struct CameraFlight(Swivelcam camera, Vector3 endPos, Quaternion endRotation, float time, AnimationCurve? curve = null)
{
    private readonly Vector3 _startPos = camera.GetCameraPos();
    private readonly Quaternion _startRotation = camera.GetRotation();
    private float _animTime;

    /// <summary>The flight that ends on a focus: at the distance from which its height and pitch would meet the ground.</summary>
    public static CameraFlight To(Swivelcam camera, in FocusRequest focus)
    {
        var endRotation = Quaternion.Euler(focus.Pitch, 0, 0);
        var eye = new Vector3(0, focus.Zoom, 0);
        var ray = new Ray(eye, endRotation * Vector3.Forward);
        if (!focus.ToCenter)
        {
            var screenPoint = camera.WorldToScreenPoint(focus.Target);
            var (position, rotation) = (camera.GetCameraPos(), camera.GetRotation());
            camera.SetPose(eye, endRotation);
            ray = camera.ScreenPointToRay(screenPoint);
            camera.SetPose(position, rotation);
        }

        float distance = Vector3.Distance(eye, camera.GetIntersectionPoint(ray));
        return new CameraFlight(camera, focus.Target - ray.direction * distance, endRotation, focus.Time, focus.Curve);
    }

    /// <summary>Adds the frame to a move's clock and gives its progress. True once the time is up, and at once for no time.</summary>
    public static bool Tick(ref float animTime, float time, out float progress)
    {
        animTime += Time.DeltaTime;
        bool over = animTime > time || time <= 0;
        progress = over ? 1 : animTime / time;
        return over;
    }

    /// <summary>Moves the camera on by a frame. True when it has arrived.</summary>
    public bool Step()
    {
        if (Tick(ref _animTime, time, out float progress))
        {
            camera.SetPose(endPos, endRotation);
            return true;
        }

        float eased = curve is { Length: > 0 } ? curve.Evaluate(progress) : progress;
        camera.SetPose(Vector3.Lerp(_startPos, endPos, eased), Quaternion.Lerp(_startRotation, endRotation, eased));
        return false;
    }
}

/// <summary>A view of a point, which ends in the centre of the screen or else keeps the screen point that it has.</summary>
internal readonly record struct FocusRequest(Vector3 Target, float Zoom, float Time, float Pitch, bool ToCenter, AnimationCurve? Curve);
