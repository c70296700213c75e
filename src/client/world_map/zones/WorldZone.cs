using Kiln;

/// <summary>Shows one zone, as a coloured sprite from afar and as a border from nearby. Each is built when first shown.</summary>
[FixedName]
public sealed partial class WorldZone
{
    /// <summary>The outline of the player's own alliance.</summary>
    public static readonly Color Color_Alliance = new Color32(132, 224, 250, 255);

    public int index;
    public RectInt rect;
    public WorldZoneData data;
    public Transform? zoneRoot;
    public bool zone_visible;
    public bool zone_loaded;
    public bool edge_visible;
    public bool edge_loaded;

    /// <summary>Already collected by the running query of the quadtree.</summary>
    public bool finded;

    /// <summary>During clipping: -1 was shown and not found again, 0 unchanged, 1 newly found.</summary>
    public int findState;

    public Vector3 pos_edge;

    [FixedName]
    private readonly WorldMapZoneManager mapManager;

    public WorldZone(WorldMapZoneManager manager, WorldZoneData record)
    {
        mapManager = manager;
        data = record;
        index = record.ZoneId;
        rect = new RectInt(record.X, record.Y, record.W, record.H);
    }

    private WorldCityColor? Colors => mapManager.GetWorldCityColor(data.color);

    public void ToggleZone(bool visible)
    {
        if (zone_visible == visible)
            return;

        zone_visible = visible;
        if (visible && !zone_loaded)
            CreateZone();

        Show(zoneRoot?.SceneObject, visible);
    }

    public void ToggleEdge(bool visible)
    {
        if (edge_visible == visible)
            return;

        edge_visible = visible;
        if (visible && !edge_loaded)
            CreateEdge();

        Show(edgeRoot, visible);
    }

    public void OwnerInfoChanged()
    {
        RefreshZoneShadow();
        RefreshZoneRenderParam();
        RefreshEdgeRenderParam();
    }

    /// <summary>Clears every flag and destroys the sprite.</summary>
    public void Reset()
    {
        (zone_visible, zone_loaded, edge_visible, edge_loaded) = (false, false, false, false);
        (finded, findState) = (false, 0);
        if (zoneRoot.Exists())
            EngineObject.Destroy(zoneRoot.SceneObject);

        zoneRoot = null;
    }

    private static void Show(SceneObject? root, bool visible)
    {
        if (root.Exists())
            root.SetLayerRecursively(visible ? Layers.Default : Layers.Hide);
    }
}
