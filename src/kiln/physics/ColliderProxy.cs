using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Kiln;

/// <summary>An enabled collider's entry in the physics world, with its shape as last computed.</summary>
internal sealed class ColliderProxy(PhysicsWorld world, Collider collider) : IDynamicTreeProxy, IRayCastable
{
    public Collider Collider => collider;
    public ConvexShape Shape { get; private set; }

    /// <summary>The colliders that it touched at the last step, and whether as a trigger.</summary>
    public List<(ColliderProxy Other, bool IsTrigger)> Contacts { get; } = [];

    public bool IsRemoved { get; private set; }
    public bool IsInTree { get; set; }
    public bool IsStale { get; set; }
    public bool AwaitsStep { get; set; }

    public int SetIndex { get; set; } = -1;
    public int NodePtr { get; set; }
    public JVector Velocity => JVector.Zero;
    public JBoundingBox WorldBoundingBox { get; private set; }

    public void Invalidate() => world.Invalidate(this);

    /// <summary>
    /// Makes a removed proxy its collider's entry again once the world has done with it: out of the tree, with its exits found and
    /// nothing left to look at. False while the world still holds it, and then the collider needs a new one.
    /// </summary>
    public bool TryReuse()
    {
        if (!IsRemoved || IsInTree || IsStale || AwaitsStep || Contacts.Count > 0)
            return false;

        IsRemoved = false;
        SetIndex = -1;
        return true;
    }

    public void Remove()
    {
        IsRemoved = true;
        world.Remove(this);
    }

    /// <summary>False when the pose is not a number, which would poison the tree.</summary>
    public bool Refresh()
    {
        Shape = collider.WorldShape();
        var bounds = Shape.Bounds;
        WorldBoundingBox = bounds.ToJitter();
        return float.IsFinite(bounds.center.SqrMagnitude + bounds.extents.SqrMagnitude);
    }

    public bool RayCast(in JVector origin, in JVector direction, out JVector normal, out float lambda)
    {
        bool hit = Shape.Raycast(new Ray(origin.ToKiln(), direction.ToKiln()), out lambda, out var surface);
        normal = surface.ToJitter();
        return hit;
    }
}
