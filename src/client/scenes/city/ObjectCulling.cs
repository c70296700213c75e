/*
 * Keeps a list of objects and an array of their spheres in step with a CullingGroup, which calls
 * Report when a sphere's visibility changes. An object's indexId is its place in both, so the two
 * must change together. Objects may be added before InitCullCom, which publishes the spheres
 * gathered so far; until then nothing is reported.
 */
using System.Diagnostics.CodeAnalysis;
using Kiln;

/// <summary>Watches spheres for the main camera. Each stays where its object was when it was added.</summary>
[SuppressMessage("Design", "CA1001",
    Justification = "Released in OnDestroy, where the engine ends every component; a component has no Dispose for scripts to call.")]
public sealed class ObjectCulling : Behaviour
{
    private const int InitialCapacity = 100;

    private readonly List<ICulling> _culled = new(InitialCapacity);
    [FixedName]
    private BoundingSphere[] m_cullBounds = new BoundingSphere[InitialCapacity];
    [FixedName]
    private CullingGroup? m_cullingGroup;

    /// <summary>Call once the main camera exists.</summary>
    public void InitCullCom()
    {
        m_cullingGroup?.Dispose();
        m_cullingGroup = new CullingGroup { TargetCamera = Camera.Main, DistanceReference = Camera.Main?.Transform, StateChanged = Report };
        m_cullingGroup.SetBoundingDistances([float.PositiveInfinity]);
        PublishSpheres();
    }

    public void AddCullingObj(ICulling cull)
    {
        // The 101st object doubles the array from 100 to 200. Resizing makes a new array, so the
        // group has to be given it again.
        if (_culled.Count == m_cullBounds.Length)
            Array.Resize(ref m_cullBounds, _culled.Count * 2);

        cull.indexId = _culled.Count;
        m_cullBounds[_culled.Count] = cull.GetBoundingSphere();
        _culled.Add(cull);
        PublishSpheres();
    }

    public void RemoveCullingObj(ICulling? cull)
    {
        // An object that was never added names slot 0, which is somebody else's.
        if (cull is not { indexId: >= 0 and var slot } || slot >= _culled.Count || _culled[slot] != cull)
            return;

        // The last entry fills the gap, so no other slot shifts: of five, removing slot 1 moves
        // slot 4 there. The group must make the same move. When the removed object is itself the
        // last, its -1 is assigned second and so stands.
        var last = _culled.Count - 1;
        m_cullingGroup?.EraseSwapBack(slot);
        (m_cullBounds[slot], _culled[slot]) = (m_cullBounds[last], _culled[last]);
        (_culled[slot].indexId, cull.indexId) = (slot, -1);
        _culled.RemoveAt(last);
    }

    protected override void OnDestroy()
    {
        m_cullingGroup?.Dispose();
        m_cullingGroup = null;
        _culled.Clear();
    }

    private void PublishSpheres()
    {
        m_cullingGroup?.SetBoundingSpheres(m_cullBounds);
        m_cullingGroup?.SetBoundingSphereCount(_culled.Count);
    }

    private void Report(CullingGroupEvent change)
    {
        // An index outside the list yields null, and a destroyed engine object that is still
        // listed is passed over.
        if (_culled.ElementAtOrDefault(change.Index) is { } cull and not EngineObject { IsDestroyed: true })
            cull.OnCullingStateVisible(change.IsVisible);
    }
}
