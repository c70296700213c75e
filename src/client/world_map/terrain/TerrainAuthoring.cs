using Kiln;

/// <summary>Which object stands for the terrain at which zoom.</summary>
[FixedName]
public sealed class TerrainLodConfig : Behaviour
{
    public List<TerrainLodConfigItem> configList = [];
}

/// <summary>An object and its range of zoom.</summary>
[Saved]
[FixedName]
public sealed class TerrainLodConfigItem
{
    public float minZoom;
    public float maxZoom;
    public SceneObject? obj;
}

/// <summary>How the map tools scatter one kind of decoration.</summary>
[FixedName]
public sealed class MapDecorateConfig : Behaviour
{
    public DecorateType decorateType;
    public bool isStatic;
    public int genCount;
    public int space;
    public string prefabPath = "";
    public int priority;
    public Bounds bounds;
    public int index;
    public int groupId;

    /// <summary>What is scattered.</summary>
    public enum DecorateType { Unit, Decorate, BirthPoint }
}

/// <summary>Marks the darkened terrain.</summary>
public sealed class DarkTerrainRender : Behaviour;

/// <summary>What the map tools export from a terrain.</summary>
public sealed class TerrainTools : Behaviour
{
    public SceneObject? Terrain;
    public SceneObject[] ExportCollitionRoots = [];
    public SceneObject[] ExportDecalRoots = [];
}
