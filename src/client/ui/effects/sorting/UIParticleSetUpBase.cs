using Kiln;
using Kiln.UI;

/// <summary>The base of the components that sort an effect in among the graphics of the canvas above it.</summary>
[FixedName]
public abstract class UIParticleSetUpBase : Behaviour
{
    private protected const string NoCanvasWarning = "parentCanvas not found!";

    /// <summary>The order of the canvas above, as the last refresh counted it.</summary>
    public int parentSortingOrder { get; private protected set; }

    private protected Canvas? ParentCanvas => Transform.GetComponentInParentExt<Canvas>(includeSelf: false);

    public virtual void Refresh()
    {
    }

    private protected static void Sort(Renderer renderer, int order) =>
        (renderer.SortingLayerName, renderer.SortingOrder) = (SortingLayers.Default, order);
}
