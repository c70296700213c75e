using Kiln.Rendering;

namespace Kiln;

/// <summary>Gives the renderer on its object an outline, for cameras that have an <see cref="Outliner"/>.</summary>
public sealed class Outlinable : Behaviour
{
    [Saved] public Color Color { get; set; } = Color.Yellow;

    /// <summary>Scales the outliner's width.</summary>
    [Saved] public float DilateShift { get; set; } = 1;

    internal Renderer? Target => field.Exists() ? field : field = GetComponent<Renderer>();

    protected override void OnEnable() => RenderModule.Current.Outlinables.Add(this);

    protected override void OnDisable() => RenderModule.Current.Outlinables.Remove(this);
}
