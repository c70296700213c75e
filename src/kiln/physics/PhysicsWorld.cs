/*
 * Answers ray, sweep, overlap and nearness queries over colliders, and drives the contact step.
 * Add and Invalidate only put a proxy on the stale list; Synchronize carries that list into the
 * tree and has to run before each tree lookup, while Remove acts on the tree at once. Sweep,
 * Overlap and RaycastAll let the tree pick candidates by their boxes and then test the real
 * shapes, whereas Raycast takes its hit from the tree itself. The candidate and hit lists are
 * shared between calls, so their contents last only until they are next filled.
 */
using Jitter2.Collision;

namespace Kiln;

/// <summary>Keeps the enabled colliders in a tree of boxes. Those that moved are put right just before the next query.</summary>
internal sealed class PhysicsWorld : EngineModule
{
    // Stands in for an endless cast.
    private const float Reach = 1e7f;

    // Contacts are found by ContactTracker, so the tree is told to keep no pairs of its own.
    private readonly DynamicTree _tree = new(static (_, _) => false);
    private readonly ContactTracker _contacts;
    private readonly DynamicTree.RayCastFilterPre _passesRayFilter;
    private readonly List<ColliderProxy> _stale = [];
    private readonly List<IDynamicTreeProxy> _candidates = [];
    private readonly List<RaycastHit> _hits = [];
    private Filter _rayFilter;

    public PhysicsWorld()
    {
        _contacts = new ContactTracker(this);
        // Built once and kept, so that a cast needs no new closure. It reads _rayFilter when the
        // tree calls it, which is why Raycast sets that field first.
        _passesRayFilter = proxy => _rayFilter.Passes(((ColliderProxy)proxy).Collider);
    }

    /// <summary>Enters a collider, in the proxy that it had before when the world has done with that one.</summary>
    public ColliderProxy Add(Collider collider, ColliderProxy? previous)
    {
        var proxy = previous is not null && previous.TryReuse() ? previous : new ColliderProxy(this, collider);
        Invalidate(proxy);
        return proxy;
    }

    public void Remove(ColliderProxy proxy)
    {
        // The proxy may still be on the stale list; Synchronize passes over it there because it is
        // marked as removed.
        TakeOutOfTree(proxy);
        _contacts.Watch(proxy);
    }

    public void Invalidate(ColliderProxy proxy)
    {
        // The flag keeps a proxy on the list once, however often it is invalidated between two
        // queries.
        if (!proxy.IsStale)
            _stale.Add(proxy);
        proxy.IsStale = true;
    }

    public bool Raycast(in Ray ray, float maxDistance, Filter filter, out RaycastHit hit)
    {
        hit = default;
        if (!CanCast(ray, maxDistance))
            return false;

        Synchronize();
        _rayFilter = filter;
        // The next float above the distance, so that a hit at exactly maxDistance still lies below
        // the limit. An endless cast becomes 1e7, raised to 10000001.
        float limit = MathF.BitIncrement(Maths.Min(maxDistance, Reach));
        if (!_tree.RayCast(
            ray.origin.ToJitter(), ray.direction.ToJitter(), limit, _passesRayFilter, null,
            out var proxy, out var normal, out float distance))
            return false;

        hit = new RaycastHit(((ColliderProxy)proxy!).Collider, ray.GetPoint(distance), normal.ToKiln(), distance);
        return true;
    }

    /// <summary>The hits, nearest first, in a list that the next call reuses.</summary>
    public List<RaycastHit> RaycastAll(in Ray ray, float maxDistance, Filter filter)
    {
        _hits.Clear();
        if (!CanCast(ray, maxDistance))
            return _hits;

        Synchronize();
        _candidates.Clear();
        // This lookup is given no length, so the distance is checked for each candidate below.
        _tree.Query(_candidates, ray.origin.ToJitter(), ray.direction.ToJitter());
        foreach (ColliderProxy proxy in _candidates)
        {
            if (filter.Passes(proxy.Collider) && proxy.Shape.Raycast(ray, out float distance, out var normal) && distance <= maxDistance)
                _hits.Add(new RaycastHit(proxy.Collider, ray.GetPoint(distance), normal, distance));
        }

        _hits.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        return _hits;
    }

    /// <summary>A mover ignores itself and whatever it is not heading into, so that it can leave what it touches.</summary>
    public bool Sweep(in ConvexShape shape, Vector3 direction, float maxDistance, Filter filter, Collider? mover, out RaycastHit nearest)
    {
        // With a unit direction, a surface met head-on gives a dot product of -1 and counts; one
        // that the mover slides along gives 0 and is passed over.
        const float grazing = -1e-3f;
        nearest = default;
        // An infinite distance would make the swept box infinite too; a negative one becomes a
        // sweep on the spot.
        maxDistance = Maths.Clamp(maxDistance, 0, Reach);
        var swept = shape.Bounds;
        // The box around the shape's first and last places also holds all those between, as the
        // path is straight.
        swept.Encapsulate(swept with { center = swept.center + direction * maxDistance });
        foreach (ColliderProxy proxy in Near(swept))
        {
            if (proxy.Collider == mover || !filter.Passes(proxy.Collider) || !shape.Sweep(direction, maxDistance, proxy.Shape, out var hit))
                continue;
            if (mover is not null && Vector3.Dot(direction, hit.Normal) > grazing)
                continue;

            nearest = hit with { Collider = proxy.Collider };
            // Each hit shortens the sweep for the remaining candidates, so the last one accepted
            // is the nearest and no sorting is needed.
            maxDistance = hit.Distance;
        }

        return nearest.Collider is not null;
    }

    public Collider[] Overlap(ConvexShape shape, Filter filter) =>
    [
        .. Near(shape.Bounds).Cast<ColliderProxy>()
            .Where(proxy => filter.Passes(proxy.Collider) && shape.Overlaps(proxy.Shape))
            .Select(proxy => proxy.Collider),
    ];

    /// <summary>The colliders whose boxes meet this one, in a list that the next query reuses.</summary>
    public List<IDynamicTreeProxy> Near(Bounds bounds)
    {
        // Callers loop over the shared list, so nothing inside such a loop may start another
        // query: refilling the list would break the enumeration.
        Synchronize();
        _candidates.Clear();
        _tree.Query(_candidates, bounds.ToJitter());
        return _candidates;
    }

    protected internal override void Step(FramePhase phase)
    {
        if (phase != FramePhase.Contacts)
            return;

        Synchronize();
        _contacts.Step();
    }

    private void Synchronize()
    {
        // Nothing called in this loop may invalidate a proxy, since adding to the list while it is
        // enumerated makes the loop throw.
        foreach (var proxy in _stale)
        {
            proxy.IsStale = false;
            if (proxy.IsRemoved)
                continue;

            _contacts.Watch(proxy);
            // A proxy that fails to refresh leaves the tree but is not removed from the world; a
            // later Invalidate gives it another try.
            if (!proxy.Refresh())
            {
                TakeOutOfTree(proxy);
                continue;
            }

            if (proxy.IsInTree)
                _tree.Update(proxy);
            else
                _tree.AddProxy(proxy, active: false);
            proxy.IsInTree = true;
        }

        _stale.Clear();
    }

    private void TakeOutOfTree(ColliderProxy proxy)
    {
        // Guarded because a proxy can be removed before its first synchronization, or after a
        // failed refresh, when the tree does not hold it.
        if (proxy.IsInTree)
            _tree.RemoveProxy(proxy);
        proxy.IsInTree = false;
    }

    /// <summary>
    /// Written so that NaN fails each comparison. A zero direction is refused, as is an origin
    /// whose squared length overflows.
    /// </summary>
    private static bool CanCast(in Ray ray, float maxDistance) =>
        maxDistance >= 0 && ray.direction.SqrMagnitude > 0 && float.IsFinite(ray.origin.SqrMagnitude);

    public readonly record struct Filter(LayerMask Layers, bool HitTriggers)
    {
        public bool Passes(Collider collider) => Layers.Contains(collider.SceneObject.Layer) && (HitTriggers || !collider.IsTrigger);
    }
}
