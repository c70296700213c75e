using Kiln.Rendering;

namespace Kiln;

/// <summary>
/// Applies a profile's effects to the cameras that have post-processing on. Higher priorities are blended over lower ones.
/// </summary>
public sealed class Volume : Behaviour
{
    /// <summary>A volume that is not global acts while the camera is inside its object's unit cube.</summary>
    [Saved] public bool IsGlobal { get; set; } = true;

    [Saved] public float Weight { get; set; } = 1;
    [Saved] public float Priority { get; set; }

    /// <summary>Shared, not copied.</summary>
    [Saved] public VolumeProfile? Profile { get; set; }

    internal bool Affects(Camera camera) => Weight > 0 && Profile.Exists() && (camera.VolumeLayerMask >> SceneObject.Layer & 1) != 0
        && (IsGlobal || new Bounds(Vector3.Zero, Vector3.One).Contains(Transform.InverseTransformPoint(camera.Transform.Position)));

    protected override void OnEnable() => RenderModule.Current.Volumes.Add(this);

    protected override void OnDisable() => RenderModule.Current.Volumes.Remove(this);
}
