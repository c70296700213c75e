namespace Kiln.UI;

/// <summary>
/// How a scrolled content moves, whichever control scrolls it. A drag stretches it past an elastic end and stops it at a clamped one;
/// let go, it coasts, slowing by the deceleration rate, springs back from an elastic end and stops flush with a clamped one.
/// </summary>
/// <param name="Movement">What happens at the content's ends.</param>
/// <param name="Elasticity">About how many seconds the content takes to spring back.</param>
/// <param name="Inertia">Whether a content that is let go keeps its speed for a while.</param>
/// <param name="DecelerationRate">The part of the speed that is left after a second.</param>
/// <param name="SettlesAfterStep">
/// When a speed below the resting one is dropped: after each frame's step, springing or coasting, as the engine's scroll rectangle
/// does; or, as the recycling list does, before a coasting step only, so that a spring keeps whatever speed it has.
/// </param>
public readonly record struct ScrollMotion(
    ScrollRect.MovementType Movement, float Elasticity, bool Inertia, float DecelerationRate, bool SettlesAfterStep = false)
{
    // How a pull past an elastic end gives: a small pull moves the content by 55% of it, and however far the pull goes the content
    // never passes a whole view (a pull of one view moves it about a third of one). Less feels stuck, more feels loose.
    private const float Stiffness = 0.55f;

    // Units a second below which a content counts as resting: slower than a pixel a second, nobody sees it move.
    private const float RestingSpeed = 1;

    // Per second: at 50 frames a second each frame moves the drag's speed a fifth of the way to that frame's, so a fling takes the
    // speed of about the last tenth of a second and not the jolt of one frame.
    private const float DragEasing = 10;

    /// <summary>How much of a pull past the end the content follows: less and less, and never a whole view.</summary>
    public static float Stretch(float pull, float viewSize) =>
        viewSize > 0 ? pull * Stiffness * viewSize / (MathF.Abs(pull) * Stiffness + viewSize) : 0;

    /// <summary>
    /// Where a dragged content goes that the pointer would put at <paramref name="wanted"/>, which is <paramref name="wayBack"/> from
    /// leaving no gap in the view: past an elastic end it follows by <paramref name="rubber"/> times the stretch, past a clamped one
    /// not at all.
    /// </summary>
    public Vector2 Pull(Vector2 wanted, Vector2 wayBack, Vector2 viewSize, float rubber = 1)
    {
        for (var axis = 0; axis < 2 && Movement == ScrollRect.MovementType.Elastic; axis++)
            wayBack[axis] -= rubber * Stretch(wayBack[axis], viewSize[axis]);

        return wanted + wayBack;
    }

    /// <summary>The speed of a dragged content, eased towards that of its last frame, so that letting it go flings it.</summary>
    public Vector2 DragVelocity(Vector2 velocity, Vector2 moved, float seconds) =>
        Inertia ? Vector2.Lerp(velocity, moved / seconds, seconds * DragEasing) : velocity;

    /// <summary>
    /// One frame of a content that nobody holds, which brings the velocity up to date; null when the content rests, still and
    /// inside its ends. <paramref name="wayBack"/> tells how far the content, were it at a position, would have to move to leave
    /// no gap in the view.
    /// </summary>
    public Vector2? Coast(Vector2 position, ref Vector2 velocity, float seconds, Func<Vector2, Vector2> wayBack)
    {
        var back = wayBack(position);
        if (back == Vector2.Zero && velocity == Vector2.Zero)
            return null;

        for (var axis = 0; axis < 2; axis++)
        {
            var speed = velocity[axis];
            if (Movement == ScrollRect.MovementType.Elastic && back[axis] != 0)
            {
                var end = position[axis] + back[axis];
                position[axis] = Maths.SmoothDamp(position[axis], end, ref speed, Elasticity, float.PositiveInfinity, seconds);
            }
            else
            {
                speed = Inertia ? speed * MathF.Pow(DecelerationRate, seconds) : 0;
                speed = SettlesAfterStep ? speed : Settled(speed);
                position[axis] += speed * seconds;
            }

            velocity[axis] = SettlesAfterStep ? Settled(speed) : speed;
        }

        return Movement == ScrollRect.MovementType.Clamped ? position + wayBack(position) : position;
    }

    private static float Settled(float speed) => MathF.Abs(speed) < RestingSpeed ? 0 : speed;
}
