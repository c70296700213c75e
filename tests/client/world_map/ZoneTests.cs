/*
 * Runs the zone manager on a small map of three zones and watches their borders, sprites, colours
 * and events. Load starts the manager and waits until its files are read; MoveTo then moves the
 * view and runs the script callbacks through which the manager sees the move. Near the ground the
 * zones are edge meshes, and from LOD 3 on they are tinted sprites. The map files and the script
 * are shared with the tests of whole visits, so changing them affects those too.
 */
using System.Text;
using Cairnhold;
using Keystone.Testing;
using Kiln;
using Kiln.Assets;

namespace Keystone.Tests;

public sealed class ZoneTests : OpenWorldTest
{
    internal const string Zone = "Assets/Main/Scenes/Zone/";
    private const string RootPath = Zone + "Prefab/ZoneMapRoot.prefab";

    /// <summary>Three zones in strips, the first owned, and the table of their colours.</summary>
    internal const string Script = """
        owners = {{allianceId = "a", color = 3}}
        tables.worldcity_color = {{baseColor = "00FF00", groundColor = "#0F0"}, {baseColor = "FF0000", outlineColor = "#0000FF"}}
        function Host.GetConfigNum() return 0 end
        function Host.GetIsAllianceCityOpen() return true end
        function Host.GetDataTableCount(name) return #tables[name] end
        function Host.GetAllianceCityList() return owners end
        """;

    private WorldMapZoneManager _zones = null!;

    public ZoneTests()
    {
        foreach (var (path, bytes) in MapFiles())
            AddContent(path, bytes);

        // The files are added first and the view starts over zone 1, so loading already brings
        // that zone into view.
        OpenWorld(Script);
        Hover(50, 50);
    }

    [Fact]
    public void Zones_in_view_are_borders_nearby_and_sprites_from_afar()
    {
        var (entered, left) = (Hear(EventId.AllianceCityInView), Hear(EventId.AllianceCityOutView));
        Load();
        var border = _zones.EdgeRoot!.Find("ZoneEdge1/edge_1_7")!.GetComponent<MeshRenderer>()!;
        // Owner colour 3 lands on the second of the two table rows, since the number wraps around
        // their count. Borders take the outline colour of that row, blue, and sprites its base
        // colour, red.
        Assert.Equal(Color.Blue, border.SharedMaterial!.Color);

        MoveTo(150);
        // Zone 1 came into view at column 50; the move to 150 leaves it and enters zone 2.
        Assert.Equal([1, 2], entered);
        Assert.Equal([1], left);
        Assert.Equal(Layers.Default, border.SceneObject.Layer);
        Assert.False(Eye.GetComponent<Outliner>()!.Enabled);

        SetLod(3);
        // Column 100 shows zones 1 and 2 at once, one owned and one free, so both looks can be
        // compared.
        MoveTo(100);
        var (owned, free) = (_zones.WorldZones[1].zoneRoot!, _zones.WorldZones[2].zoneRoot!);
        Near.Equal(new Vector3(1.5f, -0.5f, 0), free.LocalPosition);
        Assert.Equal([Color.Red, Color.White], new[] { owned, free }.Select(TintOf));
        // The first child is shown only for a zone that has an owner.
        Assert.Equal([true, false], new[] { owned, free }.Select(zone => zone.GetChild(0).SceneObject.ActiveSelf));

        MoveTo(250);
        Assert.Equal(Layers.Hide, owned.GetChild(0).SceneObject.Layer);
        // Zone 1 appears twice because it came back into view at column 100. The list is sorted,
        // as the order of leaving is not the point.
        Assert.Equal([1, 1, 2], left.Order());

        Asset.UnloadUnusedAssets();
        // The mesh is still in use by the border, so a sweep of unused assets must spare it.
        Assert.True(border.GetComponent<MeshFilter>()!.SharedMesh.Exists());
    }

    [Fact]
    public void A_new_owner_recolours_the_zone_and_a_requested_change_is_animated()
    {
        Load();
        SetLod(3);
        MoveTo(51);
        var sprite = _zones.WorldZones[1].zoneRoot!;
        var (finished, input) = (Hear(EventId.WorldZoneChangeColorFinish), Hear(EventId.UINoInput));

        // The script function returns whatever owners holds when asked, so replacing the table and
        // firing the event is enough. Colour 4 wraps to the first row, green.
        RunLua("owners = {{allianceId = 'b', color = 4}}");
        GameEntry.Event.Fire(EventId.WorldCityOwnerInfoChanged);
        Assert.Equal(Color.Green, TintOf(sprite));
        Assert.Equal(Color.Green, _zones.EdgeRoot!.Find("ZoneEdge1/edge_1_7")!.GetComponent<MeshRenderer>()!.SharedMaterial!.Color);

        // Only three integers start a change; a field that is no integer does not read as 0.
        string[] refused = ["1;0", "1;x;8", "1;2;", "x;1;2", "1;2.5;3", "99;0;1"];
        foreach (var request in refused)
            GameEntry.Event.Fire(EventId.ShowWorldZoneChangeColor, request);
        StepSeconds(1);
        // Each refused request still fires the input event with 3, so whoever waits for the
        // animation is not left waiting. "99;0;1" has three integers but names a zone that the map
        // lacks.
        Assert.Equal(refused.Select(_ => (object?)3), input);
        Assert.Equal(Color.Green, TintOf(sprite));
        GameEntry.Event.Fire(EventId.ShowWorldZoneChangeColor, "1;0;1");
        StepSeconds(1);
        // One second in, the red part lies between its two ends and no finish has been reported.
        Assert.InRange(TintOf(sprite).r, 0.1f, 0.9f);
        Assert.Empty(finished);
        StepSeconds(1.6);
        // The finish event carries the zone's number, and the sprite ends in the owner's green.
        Assert.Equal([1], finished);
        Assert.Equal(Color.Green, TintOf(sprite));
    }

    [Fact]
    public void A_city_reaches_twenty_tiles_from_its_shifted_centre()
    {
        Load();
        // The first point is inside and the one a row further is not, so the limit runs right
        // between them.
        Assert.Equal([true, false, false], new[] { Index(170, 50), Index(170, 51), Index(900, 50) }.Select(_zones.IsPointInAllianceCity));
    }

    /// <summary>
    /// The manager is left either before anything is read or after the map is read but before it
    /// has finished loading.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_world_left_while_its_zones_load_lets_go_of_their_bundles_across_a_reload(bool mapRead)
    {
        _zones = new WorldMapZoneManager(World);
        _zones.Init();
        if (mapRead)
            StepUntil(() => _zones.WorldZones.Count > 0);

        _zones.UnInit();
        GameEntry.Resource.Clear(now: true);
        // Loads still under way get a few frames to land. What arrives after UnInit must be
        // released and must not build a zone root.
        Step(3);

        Assert.DoesNotContain(AssetBundle.OpenBundles, bundle => bundle.Contains(Zone + "zone.bytes") || bundle.Contains(RootPath));
        Assert.Null(_zones.ZoneRoot);
    }

    /// <summary>
    /// The hash sign is optional and a fourth pair of digits is the alpha, 80 being 128. Text that
    /// cannot be read gives opaque black.
    /// </summary>
    [Theory]
    [InlineData("FF8000", 255, 128, 0, 255)]
    [InlineData("#FF800080", 255, 128, 0, 128)]
    [InlineData("", 0, 0, 0, 255)]
    [InlineData("nope!", 0, 0, 0, 255)]
    public void Colours_are_read_as_hexadecimal(string text, byte r, byte g, byte b, byte a) =>
        Assert.Equal(new Color32(r, g, b, a), (Color32)WorldCityColor.ConvertToColor(text));

    /// <summary>The files of the zone map of <see cref="Script"/>.</summary>
    internal static IEnumerable<(string Path, byte[] Bytes)> MapFiles()
    {
        // Zone numbers start at 1 and appear in the names of images and edges, so the three strips
        // and the files must agree.
        yield return (Zone + "zone.bytes", MapFile.Strips(3));
        for (var id = 1; id <= 3; id++)
        {
            yield return ($"{Zone}Images/zone_{id}.png", new Texture2D(2, 2).EncodeToPng());
            yield return ($"{Zone}Edges/edge_{id}_7.asset", new MeshData { Vertices = new MeshVertex[3], Indices = [0, 1, 2] }.ToBytes());
        }

        // The root's main LOD range is 0 to 2, which is why the tests go to LOD 3 to see sprites.
        yield return (RootPath, Encoding.UTF8.GetBytes("""
            { "components": [
                { "$type": "WorldZoneMapRoot" }, { "$type": "AutoAdjustLod", "settings": [{ "lodRange": "0-2", "isMain": true }] }],
              "children": [
                { "name": "ZoneRoot", "children": [
                  { "name": "ZoneTemplate", "active": false, "components": [{ "$type": "SpriteRenderer" }, { "$type": "Outlinable" }],
                    "children": [{ "components": [{ "$type": "SpriteRenderer" }] }, { "components": [{ "$type": "SpriteMask" }] }] }] },
                { "name": "EdgeRoot", "children": [{ "name": "MaterialHolder", "components": [
                  { "$type": "MeshRenderer", "sharedMaterials": ["builtin:Kiln/Unlit", "builtin:Kiln/Unlit"] }] }] }] }
            """));
    }

    /// <summary>
    /// The tint is a property of the zone's material, not the colour of its sprite renderer.
    /// </summary>
    private static Color TintOf(Transform zone) => zone.GetComponent<Renderer>()!.SharedMaterial!.GetColor("_SolidOutline");

    private void Load()
    {
        _zones = new WorldMapZoneManager(World);
        _zones.Init();
        // Init only starts the loading; zones and borders can be looked up once IsInited holds.
        Await(_zones.IsInited);
    }

    private void MoveTo(int column)
    {
        Hover(column, 50);
        RunLua("for action in pairs(afterUpdate) do action() end");
    }
}
