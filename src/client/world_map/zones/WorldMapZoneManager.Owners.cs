/*
 * Keeps the owner and colour of each zone in step with the scripts, and supplies the materials
 * that show them. The scripts' owner table is held between updates, because zones ask it again
 * whether they are owned when they draw their shadows. An owner event first refreshes the zone
 * records from a new table, and then redraws the zones whose alliance changed. The material caches
 * are static and so shared by successive managers, which is why entries are checked or pruned
 * before use.
 */
using System.Globalization;
using Kiln;
using Tarn;

// Who owns each zone, and in which colours it is drawn.
public sealed partial class WorldMapZoneManager
{
    private const int InputRestored = 3;

    private static readonly Dictionary<Color, Material> CacheEdgeMat1 = [];
    private static readonly Dictionary<Color, Material> CacheEdgeMat2 = [];
    private static readonly Dictionary<SceneObject, Material> ZoneMaterialCache = new(8);

    /// <summary>Gives unowned zones random colours, to try the colour sets out.</summary>
    public bool TestColor;

    private readonly Dictionary<int, WorldCityColor> _worldCityColors = [];
    private int _worldCityColorCount;
    private LuaTable? _allianceCityLuaTable;
    private Material? _edgeMaterial1;
    private Material? _edgeMaterial2;

    public WorldCityColor? GetWorldCityColor(int index) => _worldCityColors.GetValueOrDefault(index);

    /// <summary>The shared border material of a colour: 0 is the plain kind and 1 the owned one.</summary>
    public Material? GetEdgeMaterial(int matIdx, Color color)
    {
        var (cache, source) = matIdx == 0 ? (CacheEdgeMat1, _edgeMaterial1) : (CacheEdgeMat2, _edgeMaterial2);
        if (source.IsMissing())
            return null;

        // The copies outlive the world, but their shader and texture go with its bundle.
        if (cache.TryGetValue(color, out var copy) && copy.Exists() && copy.Shader == source.Shader
            && copy.MainTexture == source.MainTexture)
            return copy;

        // Replaces an entry whose copy is destroyed or was made from another shader or texture.
        return cache[color] = new Material(source) { Color = color };
    }

    /// <summary>The material that is a zone sprite's own.</summary>
    public Material? GetZoneMaterial(SceneObject sceneObject)
    {
        // An object without a renderer yields null and is not cached, so a later call tries again.
        if (!ZoneMaterialCache.TryGetValue(sceneObject, out var material) && sceneObject.TryGetComponent<Renderer>(out var renderer))
            ZoneMaterialCache.Add(sceneObject, material = renderer.Material);

        return material;
    }

    /// <summary>Whether a zone has an owner.</summary>
    public bool GetZoneOwnerAllianceInfo(int zoneId) => FindOwner(zoneId) != null;

    /// <summary>Asks the scripts for the owners, and returns the zones that went to another alliance.</summary>
    public List<int> UpdateAllZoneOwner()
    {
        // Until the map is loaded the request is only noted; OnRootLoaded calls this again once
        // the state is Loaded.
        if (_loadState != LoadState.Loaded)
        {
            _loadState = LoadState.Update;
            return [];
        }

        KeepOwnerTable(GameEntry.Lua.CallWithReturn<LuaTable>("HostsideCallLuaInterface.GetAllianceCityList"));
        var changed = new List<int>();
        foreach (var (id, zone) in _zoneMapData!.zones)
        {
            var formerOwner = zone.AllianceId;
            (zone.AllianceId, zone.color) = FindOwner(id) ?? ("", TestColor ? Rng.Range(0, _worldCityColorCount) : -1);
            // A new colour within the same alliance is stored, but does not put the zone on the
            // list.
            if (zone.AllianceId != formerOwner)
                changed.Add(id);
        }

        return changed;
    }

    /// <summary>The scripts block the input while a zone changes its colour.</summary>
    internal static void RestoreInput() => GameEntry.Event.Fire(EventId.UINoInput, InputRestored);

    internal static void Reset()
    {
        CacheEdgeMat1.Clear();
        CacheEdgeMat2.Clear();
        ZoneMaterialCache.Clear();
    }

    private static void ForgetDestroyedZoneMaterials()
    {
        // Removing entries during the enumeration relies on Dictionary.Remove leaving enumerators
        // valid, as it does in current .NET.
        foreach (var sprite in ZoneMaterialCache.Keys.Where(sprite => sprite.IsDestroyed))
            ZoneMaterialCache.Remove(sprite);
    }

    private void LoadColorSets()
    {
        _worldCityColorCount = GameEntry.Lua.CallWithReturnInt("HostsideCallLuaInterface.GetDataTableCount", WorldCityColor.TableName);
        // Set ids start at 1, which is why ColorIndexOf adds 1.
        for (var id = 1; id <= _worldCityColorCount; id++)
            _worldCityColors[id] = new WorldCityColor(id);
    }

    // A negative colour keeps its sign, and so names no set.
    private int ColorIndexOf(int color) => (_worldCityColorCount == 0 ? color : color % _worldCityColorCount) + 1;

    private void KeepOwnerTable(LuaTable? owners)
    {
        _allianceCityLuaTable?.Dispose();
        _allianceCityLuaTable = owners;
    }

    private (string? AllianceId, int ColorIndex)? FindOwner(int zoneId)
    {
        var entry = _allianceCityLuaTable?.Get<object>(zoneId);
        // Disposes the entry's script reference on leaving, after the owner's fields have been
        // read.
        using var reference = entry as LuaBase;
        if (entry is LuaTable owner)
            return (owner.Get<string>("allianceId"), ColorIndexOf(owner.Get<int>("color")));

        if (entry != null)
            EngineLog.Error("GetZoneOwnerAllianceInfo Lua func return invalid format !!!");

        return null;
    }

    private void OnCityOwnerInfoReceived(object? payload)
    {
        if (_functionOn)
            OnCityOwnerInfoChanged(payload);
    }

    private void OnCityOwnerInfoChanged([Ignored] object? payload)
    {
        EngineLog.Info("#WorldZone# step in OnCityOwnerInfoChanged!");
        if (!_functionOn)
            return;

        // The records must be updated before the redraw, which takes its colours from them. Before
        // loading ends the list is empty, so nothing is redrawn.
        var changed = UpdateAllZoneOwner();
        EngineLog.Info($"#WorldZone# OnCityOwnerInfoChanged changedCount:{changed.Count}!");
        foreach (var id in changed)
            WorldZones[id].OwnerInfoChanged();
    }

    private void OnChangeColorRequested(object? payload)
    {
        // The payload "12;0;3" fades zone 12 from colour 0 to colour 3; further fields are
        // ignored. A zone without a sprite is refused here because SetZoneChangeColor would return
        // without giving the input back.
        if (_functionOn && (payload as string)?.Split(';') is [var id, var before, var after, ..]
            && int.TryParse(id, CultureInfo.InvariantCulture, out var zoneId)
            && int.TryParse(before, CultureInfo.InvariantCulture, out var a)
            && int.TryParse(after, CultureInfo.InvariantCulture, out var b)
            && GetWorldZoneInfoById(zoneId) is { } zone && zone.zoneRoot.Exists())
        {
            zone.SetZoneChangeColor(ColorIndexOf(a), ColorIndexOf(b));
        }
        else
        {
            RestoreInput();
        }
    }
}
