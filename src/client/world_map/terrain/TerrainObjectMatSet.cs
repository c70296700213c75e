using Kiln;

/// <summary>The materials that a piece of terrain has while locked and once unlocked.</summary>
[FixedName]
public sealed class TerrainObjectMatSet : Behaviour
{
    public List<MatSetItem> matSetList = [];

    public Material? GetMatByType(E_TerrainObjectMatSet type) => matSetList.Find(item => item.type == type)?.mat;

    /// <summary>A state without a material leaves the renderer as it is.</summary>
    public void SetState(E_TerrainObjectMatSet type)
    {
        if (GetMatByType(type).OrNull() is { } material)
            GetComponent<MeshRenderer>()?.SharedMaterial = material;
    }
}

/// <summary>The material of one state.</summary>
[Saved]
[FixedName]
public sealed class MatSetItem
{
    public E_TerrainObjectMatSet type;
    public Material? mat;
}

/// <summary>The states of a piece of terrain.</summary>
[FixedName]
public enum E_TerrainObjectMatSet { Locked, Unlock }
