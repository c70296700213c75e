using Kiln;

/// <summary>Sorts the renderers of an effect relative to the canvas above it.</summary>
[FixedName]
public sealed class UIVantorParticleSetUp : UIParticleSetUpBase
{
    public int orderInLayer = 1;

    /// <summary>Renderers with an order of their own.</summary>
    public SpecialNodeCfg[] specialNodeList = [];

    public int finalOrderInLayer { get; private set; }

    public void SetLocalOrder(int order)
    {
        orderInLayer = order;
        Refresh();
    }

    public override void Refresh()
    {
        parentSortingOrder = ParentCanvas?.SortingOrder ?? 0;
        finalOrderInLayer = parentSortingOrder + orderInLayer;
        foreach (var renderer in GetComponentsInChildren<Renderer>())
            Sort(renderer, finalOrderInLayer);

        foreach (var special in specialNodeList)
        {
            if (special.render.Exists())
                Sort(special.render, parentSortingOrder + special.order);
        }
    }

    protected override void OnStart() => Refresh();

    /// <summary>A renderer, and its order relative to the canvas.</summary>
    [Saved]
    public sealed class SpecialNodeCfg
    {
        public Renderer? render;
        public int order;
    }
}
