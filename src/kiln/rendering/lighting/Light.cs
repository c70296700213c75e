using Kiln.Rendering;

namespace Kiln;

/// <summary>A directional light that shines along its object's z axis. The scene's sun, or else the brightest, lights the scene.</summary>
public sealed class Light : Behaviour
{
    [Saved] public Color Color { get; set; } = Color.White;
    [Saved] public float Intensity { get; set; } = 1;
    [Saved] public bool CastShadows { get; set; }

    /// <summary>How much of the light a shadow takes away, from 0 to 1.</summary>
    [Saved] public float ShadowStrength { get; set; } = 1;

    protected override void OnEnable() => RenderModule.Current.Lights.Add(this);

    protected override void OnDisable() => RenderModule.Current.Lights.Remove(this);
}
