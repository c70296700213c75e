namespace Kiln;

/// <summary>Turns a character's head part of the way to a point, and its eyes the rest, as far as their limits let them.</summary>
public sealed class EyeAndHeadAnimator : Behaviour
{
    private const float MostEyePitch = 25;
    private const float MostHeadAngle = 60;

    private Vector2 _gaze;
    private Vector2 _gazeVelocity;

    /// <summary>The head and the eyes look along their z axes. At rest they face as this object does.</summary>
    [Saved] public Transform? Head { get; set; }

    [Saved] public Transform? LeftEye { get; set; }
    [Saved] public Transform? RightEye { get; set; }

    /// <summary>The part of a turn that the head makes.</summary>
    [Saved] public float HeadWeight { get; set; } = 0.5f;

    /// <summary>How far an eye turns outwards, in degrees.</summary>
    [Saved] public float MaxEyeHorizontalAngle { get; set; } = 35;

    /// <summary>How far an eye turns inwards, in degrees.</summary>
    [Saved] public float MaxEyeAngleTowardsNose { get; set; } = 35;

    /// <summary>The world point to look at; straight ahead when null.</summary>
    public Vector3? Target { get; set; }

    /// <summary>About how many seconds the gaze takes to get there.</summary>
    public float Transition { get; set; } = 0.075f;

    protected override void OnLateFrame()
    {
        var wanted = Target is { } point ? AnglesTo(point) : Vector2.Zero;
        _gaze.x = Maths.SmoothDamp(_gaze.x, wanted.x, ref _gazeVelocity.x, Transition, float.PositiveInfinity, Time.DeltaTime);
        _gaze.y = Maths.SmoothDamp(_gaze.y, wanted.y, ref _gazeVelocity.y, Transition, float.PositiveInfinity, Time.DeltaTime);

        var head = Head.Exists() ? Vector2.ClampMagnitude(_gaze * HeadWeight, MostHeadAngle) : Vector2.Zero;
        var facing = Transform.Rotation * Quaternion.Euler(head.x, head.y, 0);
        Head.OrNull()?.Rotation = facing;

        var (pitch, yaw) = (Maths.Clamp(_gaze.x - head.x, -MostEyePitch, MostEyePitch), _gaze.y - head.y);
        var (outwards, inwards) = (MathF.Max(MaxEyeHorizontalAngle, 0), MathF.Max(MaxEyeAngleTowardsNose, 0));
        LeftEye.OrNull()?.Rotation = facing * Quaternion.Euler(pitch, Maths.Clamp(yaw, -outwards, inwards), 0);
        RightEye.OrNull()?.Rotation = facing * Quaternion.Euler(pitch, Maths.Clamp(yaw, -inwards, outwards), 0);
    }

    /// <returns>Pitch and yaw, in degrees.</returns>
    private Vector2 AnglesTo(Vector3 point)
    {
        var way = Transform.InverseTransformDirection(point - (Head.OrNull() ?? Transform).Position);
        return new Vector2(MathF.Atan2(-way.y, new Vector2(way.x, way.z).Magnitude), MathF.Atan2(way.x, way.z)) * (180 / MathF.PI);
    }
}
