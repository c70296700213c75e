using Kiln;

/// <summary>Makes its object's orthographic camera show one unit a pixel, and puts the figure beside it on its layer.</summary>
[FixedName]
public sealed class AdjustmentScreenSize : Behaviour
{
    private const string EffectsNodeName = "VX";
    private const int LayerAmongEffects = 5;
    private const int FigureLayer = 25;

    /// <summary>The figure's name among the parent's children.</summary>
    public string figureName = "Figure";

    protected override void OnStart()
    {
        var parent = Transform.Parent;
        parent?.Find(figureName)?.SceneObject.Layer = parent.Parent?.Name == EffectsNodeName ? LayerAmongEffects : FigureLayer;
        GetComponent<Camera>()?.OrthographicSize = Screen.Height * 0.5f;
    }
}
