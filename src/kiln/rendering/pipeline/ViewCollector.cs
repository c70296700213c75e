/*
 * Turns one camera and one frustum into a sorted queue. Collect first stores the camera, its
 * position, direction and layer mask in fields that the helpers read, then adds the culled
 * renderers, the frame's own draws and, unless it gathers shadow casters, the draw groups. Each
 * call overwrites those fields, so one collector serves one collection at a time.
 */
namespace Kiln.Rendering;

/// <summary>Fills a draw queue with what a camera sees, or with what casts shadows into its view.</summary>
internal sealed class ViewCollector(RenderModule module)
{
    private readonly List<Renderer> _inside = [];
    private Camera _camera = null!;
    private Vector3 _eye;
    private Vector3 _forward;
    private int _mask;

    /// <summary>The layers that a camera draws.</summary>
    public static int LayersOf(Camera camera) => camera.CullingMask & ~(1 << Layers.Hide);

    public void Collect(DrawQueue queue, Camera camera, ReadOnlySpan<Plane> frustum, bool shadowCasters)
    {
        (_camera, _eye, _forward, _mask) = (camera, camera.Transform.Position, camera.Transform.Forward, LayersOf(camera));
        queue.Clear();
        AddRenderers(queue, frustum, shadowCasters);
        AddFrameDraws(queue, frustum, shadowCasters);
        if (!shadowCasters)
            AddGroups(queue, frustum);

        queue.Sort();
    }

    private void AddRenderers(DrawQueue queue, ReadOnlySpan<Plane> frustum, bool shadowCasters)
    {
        var renderers = module.Renderers;
        renderers.Cull(frustum, _inside);
        foreach (var renderer in _inside)
        {
            int layer = renderer.SceneObject.Layer;
            var bounds = renderers.BoundsAt(renderer.Slot);
            if (!Shows(layer, bounds) || (shadowCasters && !renderer.CastsShadows))
                continue;

            // What is only gathered as a shadow caster does not count as visible.
            if (!shadowCasters)
                renderers.MarkSeen(renderer);

            int rank = SortingLayers.Rank(renderer.SortingLayerId, renderer.SortingOrder);
            // Set before Submit, which gets only the queue and the camera, so layer, rank and
            // distance travel with the queue.
            queue.Origin = new DrawOrigin(layer, rank, DistanceTo(bounds.center), renderer.InstanceId);
            renderer.Submit(queue, _camera);
        }

        _inside.Clear();
    }

    private void AddFrameDraws(DrawQueue queue, ReadOnlySpan<Plane> frustum, bool shadowCasters)
    {
        foreach (ref readonly var item in module.FrameDraws.Items)
        {
            if (!IsFor(item.Camera) || !Shows(item.Layer, item.Bounds) || !Frustum.Intersects(frustum, item.Bounds)
                || (shadowCasters && !item.CastsShadows))
                continue;

            queue.Origin = new DrawOrigin(item.Layer, SortingLayers.Rank(0, 0), DistanceTo(item.Bounds.center), Tie: 0);
            queue.Add(item.Draw);
        }
    }

    private void AddGroups(DrawQueue queue, ReadOnlySpan<Plane> frustum)
    {
        foreach (var group in module.DrawGroups)
        {
            // A group without bounds skips the frustum test, and groups are not held to the
            // layer's cull distance.
            if (!group.IsOverlay && IsFor(group.Camera) && (_mask >> group.Layer & 1) != 0
                && (group.Bounds is not { } bounds || Frustum.Intersects(frustum, bounds)))
                queue.Add(group, DistanceTo(group.Position));
        }
    }

    private bool IsFor(Camera? only) => only == null || only == _camera;

    private bool Shows(int layer, in Bounds bounds)
    {
        if ((_mask >> layer & 1) == 0)
            return false;

        float limit = _camera.CullDistances[layer & 31];
        // Measures to the box's nearest point along the view: a centre 10 ahead with a half depth
        // of 2 gives 8, so a limit of 8 shows it and 7 does not. Zero or less means no limit.
        return limit <= 0 || Vector3.Dot(bounds.center - _eye, _forward) - Vector3.Dot(bounds.extents, Vector3.Abs(_forward)) <= limit;
    }

    /// <summary>
    /// A point 3 aside and 4 ahead is 4 away in an orthographic view and 5 in a perspective one.
    /// </summary>
    private float DistanceTo(Vector3 point) => _camera.Orthographic ? Vector3.Dot(point - _eye, _forward) : (point - _eye).Magnitude;
}
