namespace Kiln;

/// <summary>A shape that rays can hit and other colliders can touch. It follows its object's world pose and scale.</summary>
public abstract class Collider : Behaviour
{
    private ColliderProxy? _proxy;

    // Kept for the next enable, so that a collider switched off and on, as pooled objects are, makes no new one each time.
    private ColliderProxy? _lastProxy;

    /// <summary>A trigger reports what enters it and blocks no character.</summary>
    [Saved]
    public bool IsTrigger { get; set => Change(ref field, value); }

    /// <summary>The middle of the shape in the object's own space.</summary>
    [Saved]
    public Vector3 Center { get; set => Change(ref field, value); }

    /// <summary>The axis-aligned box around the shape, in the world.</summary>
    public Bounds Bounds => WorldShape().Bounds;

    /// <summary>The point of the shape nearest to the one given, which is that point itself when it is inside.</summary>
    public Vector3 ClosestPoint(Vector3 point) => WorldShape().ClosestPoint(point);

    /// <summary>Casts a ray against this collider alone.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = Maths.Infinity)
    {
        hit = default;
        if (_proxy is null || ray.direction == Vector3.Zero)
            return false;
        if (!WorldShape().Raycast(ray, out float distance, out var normal) || distance > maxDistance)
            return false;

        hit = new RaycastHit(this, ray.GetPoint(distance), normal, distance);
        return true;
    }

    internal ConvexShape WorldShape() => ShapeAt(Transform.TransformPoint(Center), Transform.Rotation, Vector3.Abs(Transform.LossyScale));

    protected override void OnEnable() => _proxy = _lastProxy = Engine.Module<PhysicsWorld>().Add(this, _lastProxy);

    protected override void OnPoseChanged() => _proxy?.Invalidate();

    protected override void OnDisable()
    {
        _proxy?.Remove();
        _proxy = null;
    }

    private protected abstract ConvexShape ShapeAt(Vector3 center, Quaternion rotation, Vector3 scale);

    private protected void Change<T>(ref T setting, T value)
    {
        setting = value;
        _proxy?.Invalidate();
    }
}
