using System.Runtime.CompilerServices;
using Kiln;
using Kiln.Rendering;
using static KilnExtension_Component;

/// <summary>Keeps and restores a model's pose, and answers small questions about its animations.</summary>
[FixedName]
public static class KilnletUtils
{
    [FixedName]
    private static readonly Dictionary<int, TransData> skinProperty = [];
    [FixedName]
    private static readonly ConditionalWeakTable<AnimatorController, Dictionary<(int Clip, string Begin, string End), float>> dictAnim = [];

    /// <summary>Forgets a pose that the last run kept.</summary>
    internal static void Reset() => skinProperty.Clear();

    /// <summary>Keeps the pose of a model's active nodes. One pose is kept at a time.</summary>
    public static void CacheCurModel(this SceneObject go)
    {
        skinProperty.Clear();
        foreach (var node in go.GetComponentsInChildren<Transform>())
            skinProperty[node.InstanceId] = TransData.Of(node);
    }

    /// <summary>Restores the kept pose, and forgets it.</summary>
    public static void RecoverModel(this SceneObject go)
    {
        foreach (var node in go.GetComponentsInChildren<Transform>())
        {
            if (skinProperty.TryGetValue(node.InstanceId, out var pose))
                pose.ApplyTo(node);
        }

        skinProperty.Clear();
    }

    public static void SetSkinMeshRenderUpdateOutScreen(this SceneObject? go, bool update)
    {
        foreach (var skin in go.OrNull()?.GetComponentsInChildren<SkinnedMeshRenderer>() ?? [])
            skin.UpdateWhenOffscreen = update;
    }

    public static void SetVolume_MotionBlur(this Volume volume, bool active)
    {
        foreach (var blur in volume.Profile?.Effects.OfType<MotionBlur>() ?? [])
            blur.IsActive = active;
    }

    /// <summary>The seconds between two events of the clip whose name has that hash; 0 when they are not in that order.</summary>
    public static float FindAnimationClipEventTime(this Animator animator, int clipHash, string begin, string end)
    {
        if (animator.Controller is not { } controller)
            return 0;

        var known = dictAnim.GetOrCreateValue(controller);
        if (!known.TryGetValue((clipHash, begin, end), out var seconds))
            known[(clipHash, begin, end)] = seconds = MeasureBetween(controller, clipHash, begin, end);

        return seconds;
    }

    private static float MeasureBetween(AnimatorController controller, int clipHash, string begin, string end)
    {
        var events = Array.Find(controller.Clips, clip => Animator.StringToHash(clip.Name) == clipHash)?.Events;
        return MathF.Max(TimeOf(end) - TimeOf(begin), 0);

        float TimeOf(string name) => events?.FindLast(raised => raised.FunctionName == name)?.Time ?? 0;
    }
}
