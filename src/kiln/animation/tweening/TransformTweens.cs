/*
 * Builds tweens for the position, rotation and scale of a transform. The basic methods pass Tweens
 * a getter and a setter that capture the transform, then hand the result to On; the variants for
 * one axis, one number or a WaypointPath convert their arguments and call those. Blend methods add
 * changes instead of setting values outright: positions and scales go through Blended, rotations
 * through Turning, which passes on small turns. Nothing is kept here between calls except what the
 * lambdas capture.
 */
namespace Kiln.Tweening;

/// <summary>Tweens of a transform.</summary>
public static class TransformTweens
{
    /// <summary>
    /// The lambdas read and write world space; the transform is looked at when they run, not when
    /// the tween is made.
    /// </summary>
    public static Tweener TweenPosition(this Transform target, Vector3 end, float duration) =>
        Tweens.To(() => target.Position, value => target.Position = value, end, duration).On(target);

    /// <summary>
    /// The number fills all three components, so whichever axis SetAxes picks finds its end value
    /// there. An end of 5 gives (5, 5, 5), of which X is chosen.
    /// </summary>
    public static Tweener TweenPositionX(this Transform target, float end, float duration) =>
        target.TweenPosition(Vector3.One * end, duration).SetAxes(Axes.X);

    public static Tweener TweenPositionY(this Transform target, float end, float duration) =>
        target.TweenPosition(Vector3.One * end, duration).SetAxes(Axes.Y);

    public static Tweener TweenPositionZ(this Transform target, float end, float duration) =>
        target.TweenPosition(Vector3.One * end, duration).SetAxes(Axes.Z);

    /// <summary>
    /// Same as TweenPosition but relative to the parent, so the end point moves along when the
    /// parent does.
    /// </summary>
    public static Tweener TweenLocalPosition(this Transform target, Vector3 end, float duration) =>
        Tweens.To(() => target.LocalPosition, value => target.LocalPosition = value, end, duration).On(target);

    public static Tweener TweenLocalPositionX(this Transform target, float end, float duration) =>
        target.TweenLocalPosition(Vector3.One * end, duration).SetAxes(Axes.X);

    public static Tweener TweenLocalPositionY(this Transform target, float end, float duration) =>
        target.TweenLocalPosition(Vector3.One * end, duration).SetAxes(Axes.Y);

    public static Tweener TweenLocalPositionZ(this Transform target, float end, float duration) =>
        target.TweenLocalPosition(Vector3.One * end, duration).SetAxes(Axes.Z);

    /// <summary>
    /// The end is given in degrees per axis, and mode goes to Tweens.Angles to settle the way
    /// round. TweenRotation takes a quaternion and offers no such choice.
    /// </summary>
    public static Tweener<Quaternion, Vector3> TweenEulerAngles(
        this Transform target, Vector3 end, float duration, RotateMode mode = RotateMode.Shortest) =>
        Tweens.Angles(() => target.EulerAngles, value => target.EulerAngles = value, end, duration, mode).On(target);

    public static Tweener TweenRotation(this Transform target, Quaternion end, float duration) =>
        Tweens.To(() => target.Rotation, value => target.Rotation = value, end, duration).On(target);

    /// <summary>
    /// Works on the angles relative to the parent, otherwise like TweenEulerAngles.
    /// </summary>
    public static Tweener<Quaternion, Vector3> TweenLocalEulerAngles(
        this Transform target, Vector3 end, float duration, RotateMode mode = RotateMode.Shortest) =>
        Tweens.Angles(() => target.LocalEulerAngles, value => target.LocalEulerAngles = value, end, duration, mode).On(target);

    public static Tweener TweenLocalRotation(this Transform target, Quaternion end, float duration) =>
        Tweens.To(() => target.LocalRotation, value => target.LocalRotation = value, end, duration).On(target);

    public static Tweener TweenScale(this Transform target, Vector3 end, float duration) =>
        Tweens.To(() => target.LocalScale, value => target.LocalScale = value, end, duration).On(target);

    /// <summary>
    /// One number scales evenly: an end of 2 becomes (2, 2, 2).
    /// </summary>
    public static Tweener TweenScale(this Transform target, float end, float duration) => target.TweenScale(Vector3.One * end, duration);

    /// <summary>
    /// Goes through the vector overload and then narrows it to one axis, unlike the overload above,
    /// which uses all three.
    /// </summary>
    public static Tweener TweenScaleX(this Transform target, float end, float duration) =>
        target.TweenScale(Vector3.One * end, duration).SetAxes(Axes.X);

    public static Tweener TweenScaleY(this Transform target, float end, float duration) =>
        target.TweenScale(Vector3.One * end, duration).SetAxes(Axes.Y);

    public static Tweener TweenScaleZ(this Transform target, float end, float duration) =>
        target.TweenScale(Vector3.One * end, duration).SetAxes(Axes.Z);

    /// <summary>
    /// The direction is worked out once, from where the transform stands at the call. If it moves
    /// while turning, the final rotation does not follow.
    /// </summary>
    public static Tweener TweenLookAt(this Transform target, Vector3 point, float duration) =>
        target.TweenRotation(Quaternion.LookRotation(point - target.Position), duration);

    /// <summary>
    /// Acts on the local position, so punch is measured along the axes of the parent.
    /// </summary>
    public static Tweener PunchPosition(this Transform target, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1) =>
        Tweens.Punch(() => target.LocalPosition, value => target.LocalPosition = value, punch, duration, vibrato, elasticity).On(target);

    /// <summary>
    /// Writes whole Euler angles, and so competes with other tweens of the rotation;
    /// BlendPunchRotation adds turns instead.
    /// </summary>
    public static Tweener PunchRotation(this Transform target, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1) =>
        Tweens.Punch(() => target.LocalEulerAngles, value => target.LocalEulerAngles = value, punch, duration, vibrato, elasticity)
            .On(target);

    public static Tweener PunchScale(this Transform target, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1) =>
        Tweens.Punch(() => target.LocalScale, value => target.LocalScale = value, punch, duration, vibrato, elasticity).On(target);

    /// <summary>
    /// Strength is given per axis, so a zero component can leave that axis out of the strength.
    /// </summary>
    public static Tweener ShakePosition(this Transform target, Vector3 strength, float duration, int vibrato = 10, bool fadeOut = true) =>
        Tweens.Shake(() => target.LocalPosition, value => target.LocalPosition = value, strength, duration, vibrato, fadeOut).On(target);

    /// <summary>
    /// Uses the same strength on each axis: 2 becomes (2, 2, 2).
    /// </summary>
    public static Tweener ShakePosition(this Transform target, float strength, float duration, int vibrato = 10, bool fadeOut = true) =>
        target.ShakePosition(Vector3.One * strength, duration, vibrato, fadeOut);

    public static Tweener ShakeRotation(this Transform target, Vector3 strength, float duration, int vibrato = 10, bool fadeOut = true) =>
        Tweens.Shake(() => target.LocalEulerAngles, value => target.LocalEulerAngles = value, strength, duration, vibrato, fadeOut)
            .On(target);

    /// <summary>
    /// Here the number is in degrees, since the vector overload shakes Euler angles.
    /// </summary>
    public static Tweener ShakeRotation(this Transform target, float strength, float duration, int vibrato = 10, bool fadeOut = true) =>
        target.ShakeRotation(Vector3.One * strength, duration, vibrato, fadeOut);

    public static Tweener ShakeScale(this Transform target, Vector3 strength, float duration, int vibrato = 10, bool fadeOut = true) =>
        Tweens.Shake(() => target.LocalScale, value => target.LocalScale = value, strength, duration, vibrato, fadeOut).On(target);

    public static Tweener ShakeScale(this Transform target, float strength, float duration, int vibrato = 10, bool fadeOut = true) =>
        target.ShakeScale(Vector3.One * strength, duration, vibrato, fadeOut);

    /// <summary>
    /// The end is a world position; TweenLocalJump takes one relative to the parent.
    /// </summary>
    public static Tweener TweenJump(this Transform target, Vector3 end, float height, int jumps, float duration) =>
        Tweens.Jump(() => target.Position, value => target.Position = value, end, height, jumps, duration).On(target);

    /// <summary>
    /// Waypoints are in world space, matching the Position that the lambdas use.
    /// </summary>
    public static PathTweener TweenPath(
        this Transform target, Vector3[] waypoints, float duration, PathType type = PathType.Linear, int resolution = 10) =>
        Tweens.Path(() => target.Position, value => target.Position = value, waypoints, duration, type, resolution).On(target);

    public static Tweener TweenLocalJump(this Transform target, Vector3 end, float height, int jumps, float duration) =>
        Tweens.Jump(() => target.LocalPosition, value => target.LocalPosition = value, end, height, jumps, duration).On(target);

    /// <summary>
    /// InLocalSpace has to go with the local getter and setter. TweenPath leaves it out because it
    /// works in world space.
    /// </summary>
    public static PathTweener TweenLocalPath(
        this Transform target, Vector3[] waypoints, float duration, PathType type = PathType.Linear, int resolution = 10) =>
        Tweens.Path(() => target.LocalPosition, value => target.LocalPosition = value, waypoints, duration, type, resolution).InLocalSpace()
            .On(target);

    /// <summary>
    /// Waypoints, type and resolution are read from the path during this call, so the settings of
    /// the path object replace the optional arguments.
    /// </summary>
    public static PathTweener TweenPath(this Transform target, WaypointPath path, float duration) =>
        target.TweenPath(path.Waypoints, duration, path.Type, path.Resolution);

    /// <summary>
    /// Takes the numbers of the waypoints as local ones, without converting them.
    /// </summary>
    public static PathTweener TweenLocalPath(this Transform target, WaypointPath path, float duration) =>
        target.TweenLocalPath(path.Waypoints, duration, path.Type, path.Resolution);

    /// <summary>The "Blend" tweens add to whatever else changes the same value.</summary>
    public static Tweener BlendPositionBy(this Transform target, Vector3 offset, float duration) =>
        Blended(target.TweenPosition(offset, duration));

    public static Tweener BlendLocalPositionBy(this Transform target, Vector3 offset, float duration) =>
        Blended(target.TweenLocalPosition(offset, duration));

    /// <summary>
    /// The offset is added, not multiplied: (1, 0, 0) takes a scale of (2, 2, 2) to (3, 2, 2) if
    /// nothing else changes it.
    /// </summary>
    public static Tweener BlendScaleBy(this Transform target, Vector3 offset, float duration) =>
        Blended(target.TweenScale(offset, duration));

    /// <summary>
    /// The tween runs from zero to degrees and never reads the rotation. The setter turns whatever
    /// rotation it finds, so changes made by others survive.
    /// </summary>
    public static Tweener BlendRotationBy(this Transform target, Vector3 degrees, float duration) =>
        Tweens.To(() => Vector3.Zero, Turning(turn => target.Rotation = turn * target.Rotation), degrees, duration).On(target);

    /// <summary>
    /// The same on the local rotation, for turns that should stay relative to the parent.
    /// </summary>
    public static Tweener BlendLocalRotationBy(this Transform target, Vector3 degrees, float duration) =>
        Tweens.To(() => Vector3.Zero, Turning(turn => target.LocalRotation = turn * target.LocalRotation), degrees, duration).On(target);

    /// <summary>
    /// With zero as the start value, the punch yields pure offsets, which Turning makes into turns.
    /// </summary>
    public static Tweener BlendPunchRotation(
        this Transform target, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1) =>
        Tweens.Punch(() => Vector3.Zero, Turning(turn => target.LocalRotation = turn * target.LocalRotation),
            punch, duration, vibrato, elasticity)
            .On(target);

    /// <summary>
    /// Needs both settings: relative makes the end value an offset, and additive lets it share the
    /// value with other tweens.
    /// </summary>
    private static Tweener Blended(Tweener tweener)
    {
        tweener.SetRelative();
        return tweener.SetAdditive();
    }

    /// <summary>A setter of Euler angles that hands on only the turn since its last call.</summary>
    private static Action<Vector3> Turning(Action<Quaternion> turnBy)
    {
        // Captured by the returned setter, so each tween needs its own call of Turning. Identity
        // matches the zero from which these tweens start.
        var last = Quaternion.Identity;
        return degrees =>
        {
            var now = Quaternion.Euler(degrees);
            // Going from 30 to 60 degrees about one axis hands on 30. Successive turns cancel out
            // to the latest angles, so going back to zero undoes just this tween's share.
            // Normalizing keeps rounding errors from building up.
            turnBy((now * Quaternion.Inverse(last)).Normalized);
            last = now;
        };
    }
}
