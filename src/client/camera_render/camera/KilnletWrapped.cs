using Kiln;

namespace Gearloft;

/// <summary>A behaviour that keeps its transform and scene object at hand.</summary>
public class KilnletWrapped : Behaviour
{
    [FixedName]
    private Transform? cachedTransform;
    [FixedName]
    private SceneObject? cachedGO;

    public Transform CachedTransform => cachedTransform.Exists() ? cachedTransform : cachedTransform = Transform;
    public SceneObject CachedSceneObject => cachedGO.Exists() ? cachedGO : cachedGO = SceneObject;
}
