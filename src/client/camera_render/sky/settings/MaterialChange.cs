using Kiln;

/// <summary>Gives an object other materials by night, and shows its night lights.</summary>
public sealed class MaterialChange : Behaviour, IMatChange
{
    public List<RenderItem> RenderItems = [];

    /// <summary>Active only by night.</summary>
    public List<SceneObject?> ActiveItems = [];

    private Mat_Type _matType;

    public void ChangeMat(Mat_Type type)
    {
        foreach (var item in ActiveItems)
            item.OrNull()?.SetActive(type == Mat_Type.Moon);

        if (type == _matType || IsDestroyed)
            return;

        _matType = type;
        foreach (var renderer in GetComponentsInChildren<Renderer>())
        {
            foreach (var item in RenderItems.Where(item => item._Renderer == renderer))
            {
                if ((type == Mat_Type.Moon ? item._matMoon : item._matSun) is { Length: > 0 } materials)
                    renderer.SharedMaterials = materials;
            }
        }
    }

    protected override void OnWake()
    {
        foreach (var renderer in GetComponentsInChildren<Renderer>())
            RenderItems.Find(item => item._Renderer == renderer)?._matSun = renderer.Materials;
    }
}

/// <summary>A renderer with its materials by night. Those by day are the ones that it starts with.</summary>
[Saved]
[FixedName]
public sealed class RenderItem
{
    public Renderer? _Renderer;
    public Material?[]? _matMoon;
    public Material?[]? _matSun;
}
