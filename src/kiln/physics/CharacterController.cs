namespace Kiln;

/// <summary>The sides of a character that touched something during a move.</summary>
[Flags]
public enum CollisionSides
{
    None = 0,
    Sides = 1,
    Above = 2,
    Below = 4,
}

/// <summary>An upright capsule that moves as told, sliding along solid colliders and climbing low steps.</summary>
public sealed class CharacterController : Collider
{
    private const int MaxSlides = 4;

    /// <summary>The steepest slope that counts as ground, in degrees.</summary>
    public float SlopeLimit = 45;

    public float StepOffset = 0.3f;

    /// <summary>The gap that it keeps to whatever it walks into.</summary>
    public float SkinWidth = 0.01f;

    private float _fallSpeed;

    [Saved]
    public float Radius { get; set => Change(ref field, value); } = 0.5f;

    [Saved]
    public float Height { get; set => Change(ref field, value); } = 2;

    /// <summary>Whether the last move ended on the ground.</summary>
    public bool IsGrounded { get; private set; }

    /// <summary>The speed that the last move really had.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>Moves by an offset, without gravity.</summary>
    public CollisionSides Move(Vector3 motion)
    {
        if (!IsActiveAndEnabled)
        {
            EngineLog.Warning($"The character controller of '{Name}' cannot move while it is inactive.");
            return CollisionSides.None;
        }

        var start = WorldShape();
        var shape = start;
        var sides = Walk(ref shape, new Vector3(motion.x, 0, motion.z)) | Slide(ref shape, new Vector3(0, motion.y, 0));
        var moved = shape.Center - start.Center;
        Transform.Position += moved;
        Velocity = Time.DeltaTime > 0 ? moved / Time.DeltaTime : Vector3.Zero;
        IsGrounded = (sides & CollisionSides.Below) != 0;
        return sides;
    }

    /// <summary>Moves for one frame at a speed, whose y is ignored, and falls. Returns whether it is on the ground.</summary>
    public bool SimpleMove(Vector3 speed)
    {
        float deltaTime = Time.DeltaTime;
        if (deltaTime <= 0)
            return IsGrounded;

        _fallSpeed = (IsGrounded ? 0 : _fallSpeed) + Physics.Gravity.y * deltaTime;
        Move(new Vector3(speed.x, _fallSpeed, speed.z) * deltaTime);
        return IsGrounded;
    }

    private protected override ConvexShape ShapeAt(Vector3 center, Quaternion rotation, Vector3 scale) =>
        CapsuleCollider.Shape(center, Quaternion.Identity, scale, Radius, Height, 1);

    /// <summary>Goes straight; when something is in the way, tries going up, across and down again instead.</summary>
    private CollisionSides Walk(ref ConvexShape shape, Vector3 motion)
    {
        var start = shape;
        var sides = Slide(ref shape, motion);
        if ((sides & CollisionSides.Sides) == 0 || StepOffset <= 0)
            return sides;

        var stepped = start;
        Slide(ref stepped, Vector3.Up * StepOffset);
        float raised = stepped.Center.y - start.Center.y;
        var steppedSides = Slide(ref stepped, motion);
        bool gained = Vector3.Dot(stepped.Center - shape.Center, motion.Normalized) > Maths.Tolerance;
        if (!gained || !Advance(ref stepped, Vector3.Down, raised, out var landing) || !IsStep(landing, start, motion))
            return sides;

        shape = stepped;
        return steppedSides | CollisionSides.Below;
    }

    /// <summary>The round foot meets a step's edge at a slant, so the surface just behind the edge decides.</summary>
    private bool IsStep(in RaycastHit landing, in ConvexShape start, Vector3 motion)
    {
        const float probe = 0.05f;
        var behindEdge = new Ray(landing.Point + motion.Normalized * (probe / 5) + Vector3.Up * probe, Vector3.Down);
        return landing.Point.y - start.Bounds.Min.y <= StepOffset
            && (IsGround(landing.Normal) || (landing.Collider.Raycast(behindEdge, out var top, 2 * probe) && IsGround(top.Normal)));
    }

    private CollisionSides Slide(ref ConvexShape shape, Vector3 motion)
    {
        var sides = CollisionSides.None;
        var wanted = motion;
        for (int slide = 0; slide < MaxSlides && motion != Vector3.Zero && Vector3.Dot(motion, wanted) > 0; slide++)
        {
            var direction = motion.Normalized;
            if (!Advance(ref shape, direction, motion.Magnitude, out var hit))
                break;

            bool falling = wanted.y < 0;
            bool ground = IsGround(hit.Normal) || (falling && hit.Normal.y > 0 && IsStep(hit, shape, -Level(hit.Normal)));
            sides |= ground ? CollisionSides.Below : IsGround(-hit.Normal) ? CollisionSides.Above : CollisionSides.Sides;
            if (ground && falling)
                break;

            // Walking treats a steep slope as a wall, or sliding along it would climb it.
            var barrier = ground || wanted.y != 0 ? hit.Normal : Level(hit.Normal);
            motion = Vector3.ProjectOnPlane(motion - direction * hit.Distance, barrier);
        }

        return sides;
    }

    private bool Advance(ref ConvexShape shape, Vector3 direction, float distance, out RaycastHit hit)
    {
        var padded = shape with { Radius = shape.Radius + SkinWidth };
        bool blocked = Engine.Module<PhysicsWorld>().Sweep(padded, direction, distance, new(Physics.AllLayers, false), this, out hit);
        shape = shape with { Center = shape.Center + direction * (blocked ? hit.Distance : distance) };
        return blocked;
    }

    private bool IsGround(Vector3 normal) => normal.y >= Maths.Cos(SlopeLimit * Maths.Deg2Rad) - Maths.Tolerance;

    private static Vector3 Level(Vector3 v) => new(v.x, 0, v.z);
}
