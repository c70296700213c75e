using Kiln;
using Kiln.Rendering;
using Kiln.UI;

// Helpers on scene objects and engine objects: paths, instancing, destruction, layers, tags and camera masks.
public static partial class KilnExtension_Common
{
    /// <summary>The names from the root down to the node, joined by "/".</summary>
    public static string GetFullPath(this Transform node) => node.Parent is { } parent ? $"{parent.GetFullPath()}/{node.Name}" : node.Name;

    public static SceneObject? Instantiate(this SceneObject? go) => go.Exists() ? EngineObject.Instantiate(go) : null;

    public static void Destroy(this SceneObject? go) => EngineObject.Destroy(go);

    public static void DestroyEx(this SceneObject? go) => EngineObject.Destroy(go);

    /// <summary>False for a template.</summary>
    public static bool InScene(this SceneObject go) => go.Scene is not null;

    public static void SetLayerRecursively(this SceneObject go, int layer) =>
        Array.ForEach(go.GetComponentsInChildren<Transform>(includeInactive: true), node => node.SceneObject.Layer = layer);

    public static void SetTagRecursively(this SceneObject go, string tag) =>
        Array.ForEach(go.GetComponentsInChildren<Transform>(includeInactive: true), node => node.Tag = tag);

    /// <summary>Stops a camera from drawing a layer. An unknown name changes nothing.</summary>
    public static void CullCameraMask(this Camera camera, string layerName) => camera.CullingMask &= ~Layers.GetMask(layerName);

    /// <summary>Drops the height.</summary>
    public static Vector2 ToVector2(this Vector3 v) => Planar.Of(v);

    /// <summary>Lays the vector on the ground.</summary>
    public static Vector3 ToVector3(this Vector2 v) => Planar.At(v, 0);

    public static void SetTimeStamp(this Text text, long leftMilliSecond) =>
        text.Text = GameEntry.Timer.MilliSecondToFmtString(leftMilliSecond);

    /// <summary>Keeps the first child; screens rely on that.</summary>
    public static void DeleteAllChildNodes(this Transform node)
    {
        for (var i = node.ChildCount - 1; i > 0; i--)
            EngineObject.Destroy(node.GetChild(i).SceneObject);
    }

    public static void SetVolume_VignetteCenter(this Volume volume, float x, float y)
    {
        foreach (var vignette in volume.Profile?.Effects.OfType<Vignette>() ?? [])
            vignette.Center = new Vector2(x, y);
    }
}
