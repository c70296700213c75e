using Kiln;
using Kiln.Navigation;
using Kiln.Timelines;

/// <summary>Does in one call what would take the scripts several: component look-ups, lines of sight, clip lengths and the like.</summary>
[FixedName]
public static partial class KilnExtension_Component
{
    private const string PassTag = "RayPass";

    private static readonly Vector3 EyeHeight = new(0, 1.5f, 0);
    [FixedName]
    private static readonly RaycastHit[] resultHits = new RaycastHit[128];

    public static T? GetComponentInParentExt<T>(this Transform node, bool includeSelf) where T : class =>
        includeSelf ? node.GetComponentInParent<T>() : node.Parent?.GetComponentInParent<T>(includeInactive: true);

    /// <summary>Binds the first track of that stream name.</summary>
    public static void SetTimelineBind(this TimelineDirector director, string key, EngineObject? target)
    {
        foreach (var track in director.Asset?.Tracks ?? [])
        {
            EngineLog.Info($">>>streamName: {track.StreamName}");
            if (track.StreamName != key)
                continue;

            director.SetBinding(track, target);
            return;
        }
    }

    /// <summary>-1 unless a state of that name is playing or being entered, and has a clip.</summary>
    public static float GetCurrentAnimatorStateLength(this Animator animator, string stateName)
    {
        return animator.CurrentState.IsName(stateName) ? LengthOf(animator.CurrentState, animator.CurrentClips)
            : animator.NextState.IsName(stateName) ? LengthOf(animator.NextState, animator.NextClips)
            : -1;

        static float LengthOf(AnimatorStateInfo state, IReadOnlyList<AnimationClip> clips) =>
            clips switch { [] => -1, [var only] => only.Length, _ => state.Length };
    }

    /// <summary>0 when the animator has no clip of that name.</summary>
    public static float GetAnimationClipLength(this Animator? animator, string name)
    {
        if (animator.OrNull()?.Controller is { } controller)
            return Array.Find(controller.Clips, clip => clip.Name == name)?.Length ?? 0;

        EngineLog.Error($"Animator or AnimatorController is null. {name}.");
        return 0;
    }

    public static float GetAnimationClipLength(this Animator? animator, int nameId) =>
        animator.GetAnimationClipLength(LuaStringLookupTable.Get(nameId));

    /// <summary>Whether one node sees another at eye height. What is tagged "RayPass" is looked through, unless that is ignored.</summary>
    public static bool Raycast(this Transform from, Transform target, bool ignoreRayPass = false)
    {
        var way = target.Position - from.Position;
        var count = from == target ? 0 : Physics.RaycastInto(new Ray(from.Position + EyeHeight, way), resultHits, way.Magnitude);

        // The nearest hit that is not looked through decides.
        var decisive = default(RaycastHit?);
        foreach (var hit in resultHits.AsSpan(0, count))
        {
            var isLookedThrough = !ignoreRayPass && hit.Transform != target && hit.SceneObject.CompareTag(PassTag);
            if (!isLookedThrough && !(decisive?.Distance <= hit.Distance))
                decisive = hit;
        }

        return decisive?.Transform == target;
    }

    public static bool ContainsPointOnXZPlane(this Bounds box, Vector3 point) =>
        point.x >= box.Min.x && point.x <= box.Max.x && point.z >= box.Min.z && point.z <= box.Max.z;

    public static bool FullyContainsOnXZPlaneIgnoringY(this Bounds box1, Bounds box2) =>
        box1.ContainsPointOnXZPlane(box2.Min) && box1.ContainsPointOnXZPlane(box2.Max);

    /// <summary>Never 0, so it is no order to hand to a sort.</summary>
    public static int HitComparison(RaycastHit a, RaycastHit b) => a.Distance <= b.Distance ? -1 : 1;

    public static Vector3 MulVec3(this Quaternion rotation, Vector3 vector) => rotation * vector;

    /// <summary>The unit direction from a point to the next corner of an agent's path.</summary>
    public static bool GetDirByAgent(NavMeshAgent agent, float x, float y, float z, out float oX, out float oY, out float oZ)
    {
        var direction = agent.HasPath ? (agent.Path.Corners[1] - new Vector3(x, y, z)).Normalized : Vector3.Zero;
        tarnOptiUtils.Split(direction, out oX, out oY, out oZ);
        return direction != Vector3.Zero;
    }

    /// <summary>Gives a model the pose of another whose nodes have the same names, and switches its animator off.</summary>
    public static void CopyProperty(this SceneObject source, SceneObject target)
    {
        target.GetComponent<Animator>()?.Enabled = false;
        target.Transform.Position = source.Transform.Position;
        var poses = new Dictionary<string, TransData>();
        foreach (var node in source.GetComponentsInChildren<Transform>())
            poses[node.Name] = TransData.Of(node);

        var changed = Array.FindAll(target.GetComponentsInChildren<Transform>(), node => poses.ContainsKey(node.Name));
        Array.ForEach(changed, node => poses[node.Name].ApplyTo(node));
        EngineLog.Info($">>>change: {string.Concat(changed.Select(node => $"\n{node.Name}"))}");
    }

    public static void SetCodeEffectLocalText(
        this TxmTeletypeComponent component, int dialogId, Action? callback, int startIndex, float speed) =>
        component.SetCodeEffectText(GameEntry.Localization.GetString(dialogId), callback, startIndex, speed);

    /// <summary>A node's world position, world rotation and local scale.</summary>
    public record struct TransData(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        internal static TransData Of(Transform node) => new(node.Position, node.Rotation, node.LocalScale);

        internal readonly void ApplyTo(Transform node) => (node.Position, node.Rotation, node.LocalScale) = (position, rotation, scale);
    }

    /// <summary><see cref="HitComparison"/> as a comparer.</summary>
    public sealed class SortRaycastHit : IComparer<RaycastHit>
    {
        public int Compare(RaycastHit a, RaycastHit b) => HitComparison(a, b);
    }
}
