/*
 * Turns physics contacts into calls on script delegates, and passes on the visibility that the
 * culling reports. The collider touched is resolved to a CitySpaceManTrigger through its parents,
 * and that one's id and type are reported; a collider without one is ignored. Collisions search
 * afresh, while trigger events go through a dictionary keyed by collider. Enabling and disabling
 * the component registers it for physics, but its culling entry is separate and follows AddCullObj
 * and RemoveCullObj.
 */
using Kiln;

/// <summary>Tells the scripts which other walkers and things a walker touches, and whether it is in view.</summary>
[FixedName]
public sealed class CitySpaceManTrigger : Behaviour, ICulling
{
    [FixedName]
    private readonly Dictionary<Collider, CitySpaceManTrigger> triggerDic = [];

    public long ObjectId { get; set; }

    public int resType { get; set; }

    /// <summary>With the other side's <see cref="ObjectId"/> and <see cref="resType"/>.</summary>
    public Action<long, int>? TriggerEnterAction { get; set; }

    public Action<long>? TriggerExitAction { get; set; }

    public Action<bool>? CullingStateVisible { get; set; }

    public int indexId { get; set; }

    /// <summary>
    /// ObjectCulling asks for this once, in AddCullingObj, so a walker that has moved must be
    /// removed and added again to be watched at its new place.
    /// </summary>
    public BoundingSphere GetBoundingSphere() => new(Transform.Position, 1);

    public void OnCullingStateVisible(bool visible)
    {
        EngineLog.Info($">>>cull name: {Name}  visible: {visible}");
        CullingStateVisible?.Invoke(visible);
    }

    public void AddCullObj() => ApplicationLaunch.Instance?.GetObjectCull()?.AddCullingObj(this);

    public void RemoveCullObj() => ApplicationLaunch.Instance?.GetObjectCull()?.RemoveCullingObj(this);

    protected override void OnEnable() => SceneManager.World.OrNull()?.RegisterPhysics(this);

    protected override void OnDisable() => SceneManager.World.OrNull()?.UnregisterPhysics(this);

    protected override void OnDestroy() => triggerDic.Clear();

    protected override void OnCollisionEnter(Collision collision) => ReportEnter(Search(collision.Collider));

    protected override void OnCollisionExit(Collision collision) => ReportExit(Search(collision.Collider));

    protected override void OnTriggerEnter(Collider other) => ReportEnter(Recall(other));

    protected override void OnTriggerExit(Collider other) => ReportExit(Recall(other));

    private static CitySpaceManTrigger? Search(Collider other) => other.GetComponentInParent<CitySpaceManTrigger>();

    private CitySpaceManTrigger? Recall(Collider other)
    {
        // Only a successful search is stored, so a collider with no walker is searched again at
        // its next event. A stored walker may have been destroyed since, hence the OrNull on the
        // way out.
        if (!triggerDic.TryGetValue(other, out var trigger) && (trigger = Search(other)) is not null)
            triggerDic[other] = trigger;

        return trigger.OrNull();
    }

    private void ReportEnter(CitySpaceManTrigger? other)
    {
        if (other is not null)
            TriggerEnterAction?.Invoke(other.ObjectId, other.resType);
    }

    private void ReportExit(CitySpaceManTrigger? other)
    {
        if (other is not null)
            TriggerExitAction?.Invoke(other.ObjectId);
    }
}
