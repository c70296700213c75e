using System.Globalization;
using Cairnhold;
using Kiln;
using Main.Scripts.Scene;

// The terrain: its assets, its baking, and its answer to a change of level of detail and to a click.
public sealed partial class WorldStaticManager
{
    /// <summary>The highest level of detail that has terrain blocks.</summary>
    public const int TerrainLod = 80;

    /// <summary>The lowest level of detail at which a click on the terrain zooms in.</summary>
    public const int TerrainClickLod = 3;

    private const int ExtraTerrainChunks = 2;
    private const float ClickGlideSeconds = 0.2f;
    private const string TilesShader = "Hidden/Sample/TerrainTiles";
    private const string SplatsShader = "Hidden/Sample/TerrainSplats";

    [FixedName]
    private readonly Dictionary<Vector2Int, SceneObject> terrains = [];
    private readonly HashSet<Vector2Int> _wantedBlocks = [];
    [FixedName]
    private string terrainPrefabName = "";
    private Asset? _terrainTemplate;
    private bool _terrainIsStale;
    [FixedName]
    private bool profileTerrainSwitch = true;
    private Texture2D? _tiles;
    private Texture2D? _splats;

    internal static string TerrainTemplatePath => SceneQualitySetting.GetTerrainLevel() == GameDefines.QualityLevel_High
        ? GameDefines.EntityAssets.Terrain_World0_High
        : GameDefines.EntityAssets.Terrain_World0_Low;

    /// <summary>
    /// Hands a setting's textures and tilings to the terrain's shader. They are baked first into what a pixel of the ground reads:
    /// the tiles with what it would otherwise look up of the tiles behind, and the grain and the ripples side by side in one texture.
    /// </summary>
    public void ChangeTerrainSetting(TerrainSetting setting)
    {
        Shader.SetGlobalVector("_Control_ST", setting.control_st);
        Shader.SetGlobalVector("_TerrainBounds", setting.terrainBounds);
        Shader.SetGlobalVector("_Splat0_ST", setting.splat0_st);
        Shader.SetGlobalVector("_Splat1_ST", setting.splat1_st);
        ReleaseBaked();
        Shader.SetGlobalTexture("_Control", _tiles = Bake(TilesShader, setting.control, null));
        Shader.SetGlobalTexture("_Splats", _splats = Bake(SplatsShader, setting.splat0, setting.splat1));
    }

    // Draws a texture of the first one's size and sampling once, and keeps it as a plain texture.
    private static Texture2D? Bake(string shaderName, Texture? first, Texture? second)
    {
        if (first.IsMissing() || Shader.Find(shaderName) is not { } shader)
            return null;

        var baker = new Material(shader);
        baker.SetTexture("_Second", second);
        var target = RenderTexture.GetTemporary(first.Width, first.Height);
        Graphics.Blit(first, target, baker);
        var baked = target.ReadPixels();
        RenderTexture.ReleaseTemporary(target);
        EngineObject.Destroy(baker);
        (baked.Name, baked.FilterMode, baked.WrapMode) = ($"Baked {first.Name}", first.FilterMode, first.WrapMode);
        baked.Apply(makeUnreadable: true);
        return baked;
    }

    private void ReleaseBaked()
    {
        EngineObject.Destroy(_tiles);
        EngineObject.Destroy(_splats);
        (_tiles, _splats) = (null, null);
    }

    /// <summary>The terrain is one template, which the view update loads; so there is no set to load here, and none to swap in.</summary>
    public void LoadTerrainAssets([Ignored] Action? callback)
    {
    }

    public void CheckChangeFinish()
    {
    }

    /// <summary>There is no set to release either; the blocks stay.</summary>
    public void UnloadTerrainAssets()
    {
    }

    /// <summary>Takes the new level as a 64-bit integer.</summary>
    public void OnLodChanged(object? level)
    {
        foreach (var block in terrains.Values)
            SetClickable(block, Convert.ToInt64(level, CultureInfo.InvariantCulture));
    }

    public void OnTerrainClick()
    {
        if (world.GetLodLevel() >= TerrainClickLod)
            world.AutoLookat(world.TileToWorld(world.GetTouchTilePos()), world.InitZoom, ClickGlideSeconds, null);
    }

    public bool GetProfileTerrainSwitch() => profileTerrainSwitch;

    public void ProfileToggleTerrain()
    {
        profileTerrainSwitch = !profileTerrainSwitch;
        foreach (var node in terrains.Values.SelectMany(block => block.GetComponentsInChildren<Transform>(includeInactive: true)))
            node.SceneObject.Layer = profileTerrainSwitch ? Layers.Default : Layers.Hide;
    }

    private static void SetClickable(SceneObject block, long level) =>
        block.GetComponentInChildren<Collider>()?.Enabled = level >= TerrainClickLod;

    private void UpdateTerrain(bool viewChanged)
    {
        if (lastViewLevel is < 1 or > TerrainLod)
        {
            RecycleTerrain();
            return;
        }

        // While the template is still loading the view stays stale, and a later update tries again.
        _terrainIsStale |= viewChanged;
        if (!_terrainIsStale)
            return;

        _terrainTemplate ??= GameEntry.Resource.LoadAssetAsync(terrainPrefabName, typeof(SceneObject));
        _terrainIsStale = _terrainTemplate is { isDone: false };
        if (_terrainTemplate?.asset is SceneObject { IsDestroyed: false } template)
            LayTerrain(template);
    }

    private void LayTerrain(SceneObject template)
    {
        var reach = lastViewRange + ExtraTerrainChunks;
        var side = 2 * reach + 1;
        _wantedBlocks.Clear();
        for (var i = 0; i < side * side; i++)
        {
            var block = ChunkCoordToBlockCoord(lastViewChunk + new Vector2Int(i % side - reach, i / side - reach));
            if (_wantedBlocks.Add(block) && !terrains.ContainsKey(block))
                terrains[block] = SpawnTerrain(template, block);
        }

        foreach (var (block, instance) in terrains)
        {
            if (!_wantedBlocks.Contains(block) && terrains.Remove(block))
                PutBack(instance);
        }
    }

    private SceneObject SpawnTerrain(SceneObject template, Vector2Int block)
    {
        template.CreatePool();
        var instance = template.Spawn();
        instance.GetComponentInChildren<TouchObjectEventTrigger>()?.onPointerClick = OnTerrainClick;
        instance.Transform.Position = world.TileFloatToWorld(world.BlockSize * block.x, world.BlockSize * block.y);
        SetClickable(instance, lastViewLevel);
        return instance;
    }

    // The pool keeps a block for the next world, and the block's click, left on it, would keep this manager and all that it read
    // of the world until then.
    private static void PutBack(SceneObject block)
    {
        block.GetComponentInChildren<TouchObjectEventTrigger>()?.onPointerClick = null;
        block.Recycle();
    }

    private void RecycleTerrain()
    {
        foreach (var block in terrains.Values)
            PutBack(block);

        terrains.Clear();
        _terrainIsStale = true;
    }
}
