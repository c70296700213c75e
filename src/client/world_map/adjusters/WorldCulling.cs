using System.Diagnostics.CodeAnalysis;
using Kiln;

/// <summary>Tells world objects when their bounding spheres come into the main camera's view or leave it.</summary>
[SuppressMessage("Design", "CA1001", Justification = "Released when the world tears its managers down.")]
public sealed class WorldCulling(WorldScene scene) : WorldManagerBase(scene)
{
    private const int GrowthStep = 1000;

    // An object's index is its place both here and among the spheres.
    [FixedName]
    private readonly List<ICullingObject> objs = [];

    [FixedName]
    private BoundingSphere[] cullingBounds = [];
    [FixedName]
    private CullingGroup? cullingGroup;

    /// <summary>An object that wants to know whether it is in view.</summary>
    public interface ICullingObject
    {
        /// <summary>The object's place among the spheres; -1 while it is not registered.</summary>
        int CullingBoundsIndex { get; set; }

        BoundingSphere GetBoundingSphere();

        void OnCullingStateVisible(bool visible);
    }

    public override void Init()
    {
        cullingGroup = new CullingGroup
        {
            TargetCamera = Camera.Main,
            DistanceReference = Camera.Main?.Transform,
            StateChanged = OnCullingGroupStateChanged,
        };
        cullingGroup.SetBoundingDistances([float.PositiveInfinity]);
    }

    public override void UnInit()
    {
        cullingBounds = [];
        objs.Clear();
        cullingGroup?.Dispose();
        cullingGroup = null;
    }

    public override void OnUpdate(float deltaTime) => UpdateCullingBounds();

    public void UpdateCullingBounds()
    {
        for (var i = 0; i < objs.Count; i++)
            cullingBounds[i] = objs[i].GetBoundingSphere();
    }

    /// <summary>The object's real sphere arrives with the next update.</summary>
    public void AddCullingBounds(ICullingObject obj)
    {
        if (objs.Count == cullingBounds.Length)
            Array.Resize(ref cullingBounds, objs.Count + GrowthStep);

        obj.CullingBoundsIndex = objs.Count;
        cullingBounds[objs.Count] = default;
        objs.Add(obj);
        cullingGroup?.SetBoundingSpheres(cullingBounds);
        cullingGroup?.SetBoundingSphereCount(objs.Count);
    }

    public void RemoveCullingBounds(ICullingObject? obj)
    {
        if (obj is not { CullingBoundsIndex: >= 0 and var index } || index >= objs.Count)
            return;

        objs[index] = objs[^1];
        objs[index].CullingBoundsIndex = index;
        objs.RemoveAt(objs.Count - 1);

        // The moved object takes its visibility along, or it would miss its next change.
        cullingGroup?.EraseSwapBack(index);
        obj.CullingBoundsIndex = -1;
    }

    private void OnCullingGroupStateChanged(CullingGroupEvent change) => objs[change.Index].OnCullingStateVisible(change.IsVisible);
}
