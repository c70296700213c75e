/*
 * Looks up single values of the data tables by running the game's scripts in a separate
 * interpreter. The public getters pass through Ask, which starts the interpreter when its bridge
 * function is absent, fetches a row and returns one field as text; the typed getters then parse
 * that text and have a fallback. The interpreter and its two functions are static and stay alive
 * between questions until EndTarn or another InitTarn.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Kiln;
using LuaDLL;
using Tarn;

namespace MapEditor;

/// <summary>Answers the map tools' questions about the data tables, from loose script sources in an interpreter of its own.</summary>
[FixedName]
public static class MapEditorUtil
{
    public const int kTileCountX = 80;
    public const int kTileCountY = 80;

    private const int DefaultBuildingTiles = 2;

    public static readonly Vector2Int TileCount = new(kTileCountX, kTileCountY);
    public static readonly List<string> LuaRootPathEditor = [.. TarnManager.LuaRootPathEditor];

    [FixedName]
    private static LuaEnv? m_LuaEnv;
    private static LuaFunction? _getBuildCfgDelegate;
    private static LuaFunction? _getCfgDelegate;

    /// <summary>The project's data folder, which holds "Main".</summary>
    public static string DataFolder { get; set; } = "Assets";

    public static void InitTarn()
    {
        // Disposes of an earlier interpreter, so calling this again starts afresh.
        EndTarn();
        m_LuaEnv = new LuaEnv();
        // Must come before DoString, whose require finds its modules through this loader.
        m_LuaEnv.AddLoader((ref path) => new LuaEnv.LuaFileInfo { optionalBuf = CustomLoader(ref path) });
        m_LuaEnv.AddBuildin("rapidjson", Lua.LoadRapidJson);
        m_LuaEnv.DoString("require('Common.Main')");
        _getBuildCfgDelegate = m_LuaEnv.Global.Get<LuaFunction>("GetBuildCfgForEditor");
        _getCfgDelegate = m_LuaEnv.Global.Get<LuaFunction>("GetCfgForEditor");
    }

    public static void EndTarn()
    {
        (_getBuildCfgDelegate, _getCfgDelegate) = (null, null);
        // Both functions belong to this interpreter, so they are dropped before it is disposed of.
        m_LuaEnv?.Dispose();
        m_LuaEnv = null;
    }

    /// <summary>The source of a module, from the last place that has it; null when none does.</summary>
    public static byte[]? CustomLoader(ref string filepath)
    {
        // Also hands the path back to the caller: "Common.Main" becomes "Common/Main.lua".
        var path = filepath = $"{filepath.Replace('.', '/')}.lua";
        var places = LuaRootPathEditor.Select(root => DataFolder + root + path);
        // A path with a colon is also tried as it stands, but first, so a root that has the file
        // still wins.
        return (path.Contains(':') ? places.Prepend(path) : places).LastOrDefault(File.Exists) is { } file ? File.ReadAllBytes(file) : null;
    }

    public static string GetBuildAttrFromCfg(int buildId, string key) => Ask(() => _getBuildCfgDelegate, key, buildId);

    public static string GetCfgForLua(string tableName, int id, string key) => Ask(() => _getCfgDelegate, key, tableName, id);

    /// <summary>The side of a building's footprint.</summary>
    public static int GetTileFromCfg(int buildId) =>
        int.TryParse(GetBuildAttrFromCfg(buildId, "tiles"), CultureInfo.InvariantCulture, out var tiles) ? tiles : DefaultBuildingTiles;

    public static bool GetOverlapAttribute(int buildId) =>
        int.TryParse(GetBuildAttrFromCfg(buildId, "overlap"), CultureInfo.InvariantCulture, out var overlap) && overlap == 1;

    /// <summary>
    /// A footprint of 2 moves the point 1 world unit along +x and 1 along -z before the tile is
    /// looked up. Off the 80 by 80 grid the answer is 0.
    /// </summary>
    public static int GetBuildRightCornerPosIndex(Vector3 buildCenterPos, int buildId) =>
        TileCoord.WorldToTileIndex(buildCenterPos + new Vector3(0.5f, 0, -0.5f) * GetTileFromCfg(buildId), TileCount);

    public static float GetZombieChaseRange(int zombieId) =>
        float.TryParse(GetCfgForLua("zel_pve_zombie", zombieId, "ChaseRadius"), CultureInfo.InvariantCulture, out var range) ? range : 0;

    /// <summary>The scripts answer with the whole row, as a table or as JSON text.</summary>
    private static string Ask(Func<LuaFunction?> function, string key, params object?[] arguments)
    {
        // The function is passed as a delegate so that it is read again after InitTarn has filled
        // the field; a plain argument would still be null.
        if (function() == null)
            InitTarn();

        if (function() is not { } getRow)
        {
            EngineLog.Error("MapEditorUtil: the scripts have no configuration bridge");
            return "";
        }

        var row = getRow.Call<object>(arguments);
        // Releases a table's reference once the field has been read. JSON text is no LuaBase, so
        // there is nothing to release.
        using var reference = row as LuaBase;
        // A missing field or an empty answer gives "", but malformed JSON throws.
        return row switch
        {
            LuaTable table => Convert.ToString(table[key], CultureInfo.InvariantCulture),
            string { Length: > 0 } json => (JsonNode.Parse(json) as JsonObject)?[key]?.ToString(),
            _ => null,
        } ?? "";
    }
}
