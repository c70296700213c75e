using Kiln;
using Kiln.Navigation;
using Kiln.Rendering;
using Kiln.UI;

// Helpers for the scripts' scenes: drag events, button sounds, blending, path finding and touch triggers.
public sealed partial class CommonUtils
{
    private const string BlendFeature = "Blend";

    public static void Execute_beginDrag(SceneObject? target, PointerEventData eventData) =>
        ExecuteEvents.Execute(target, eventData, ExecuteEvents.BeginDrag);

    public static void Execute_drag(SceneObject? target, PointerEventData eventData) =>
        ExecuteEvents.Execute(target, eventData, ExecuteEvents.Drag);

    public static void Execute_endDrag(SceneObject? target, PointerEventData eventData) =>
        ExecuteEvents.Execute(target, eventData, ExecuteEvents.EndDrag);

    /// <summary>The id of the object's click sound, or 0.</summary>
    public static int GetButtonSoundEffect(SceneObject target) => target.GetComponent<UIExtraData>()?.soundId ?? 0;

    /// <summary>Switches the depth override of the pipeline's render-objects features named "Blend".</summary>
    public static void ToggleBlendDepth(bool b)
    {
        var features = RenderPipeline.Asset.Renderers.FirstOrDefault()?.Features ?? [];
        foreach (var feature in features.OfType<RenderObjectsFeature>().Where(feature => feature.Name == BlendFeature))
            feature.Settings.OverrideDepthState = b;
    }

    /// <summary>Finds a path to the walkable point nearest to the destination. True only when the path gets all the way there.</summary>
    public static bool FindPathByNavMesh(NavMeshPath path, Vector3 start, Vector3 destination, float sampleDistance)
    {
        path.Clear();
        return NavMesh.SamplePosition(destination, out var goal, sampleDistance) && NavMesh.CalculatePath(start, goal, path)
            && path.Status == NavMeshPathStatus.Complete;
    }

    /// <summary>
    /// Drops the scripts' callbacks of the first touch receiver in an object: 1 when there was one, 0 when not, -1 for no object.
    /// </summary>
    public static int ClearTouchObjectEventTrigger(SceneObject? target)
    {
        if (target.IsMissing())
        {
            EngineLog.Error("ClearTouchObjectEventTrigger null!");
            return -1;
        }

        var trigger = target.GetComponentInChildren<TouchObjectEventTrigger>();
        trigger?.ClearAction();
        return trigger == null ? 0 : 1;
    }

    public static int ClearTouchObjectEventTrigger(Transform? target) => ClearTouchObjectEventTrigger(target?.SceneObject);
}
