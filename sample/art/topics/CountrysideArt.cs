/*
 * Derives the season countryside from the map and writes it as area maps, a Lua table of
 * landmarks, four small meshes and a JSON asset that places them. Write picks the gate first,
 * since both the Lua table and Decorations need it: the palisade leaves that tile open.
 * Decorations yields items lazily, and Describe groups them into square regions. An item's look is
 * its index in Looks, which also serves as the resource id, so the order of that array ties the
 * methods together.
 */
using System.Text.Json;
using static Keystone.SampleArt.Palette;

namespace Keystone.SampleArt;

/// <summary>The season's two areas with the palisade between them, the instanced flowers, and the free plots around the player.</summary>
internal static class CountrysideArt
{
    private const string Folder = "Art/Countryside/";
    private const int Reach = 70;
    private const int RegionWidth = 20;
    /// <summary>
    /// The palisade stands in this column, which is also the last one of area 1; the gate and the
    /// sites are measured from it as well.
    /// </summary>
    private const int PalisadeColumn = 491;
    private const int SiteCount = 4;

    /// <summary>
    /// Decorations picks entries by position: 0 is the palisade and 1 to 3 are the flowers.
    /// Reordering the rows changes what grows where.
    /// </summary>
    private static readonly (string Name, Model Model, float MaxZoom)[] Looks =
    [
        ("Stakes", Stakes(), 88), ("Daisies", Flowers(Snow), 55), ("Poppies", Flowers(Red), 55), ("Buttercups", Flowers(Gold), 55),
    ];

    public static void Write(ArtFolder art, Geography land, Func<Vector2Int, bool> isBare)
    {
        var areas = new RegionMap(tile => tile.x <= PalisadeColumn ? 1 : 2).ToBytes(longRuns: true);
        art.Write("Scenes/SeasonEdenZone/S5/area.bytes", areas);
        art.Write("Scenes/SeasonEdenZone/S7/area.bytes", areas);

        var home = land.Cities[0];
        // The lowest score wins: rows away from home, plus 4 for each tile of the surrounding plot
        // that is not grass. A gate 3 rows off with one such tile scores 7 and loses to a clear
        // one 6 rows off. On a tie the lower row wins.
        var gate = Enumerable.Range(home.y - 9, 18).Select(row => new Vector2Int(PalisadeColumn, row)).MinBy(tile =>
            Math.Abs(tile.y - home.y) + 4 * Geography.PlotAround(tile).Count(part => land[part] != Ground.Grass));
        // Sites start at column 494, in rows above home's, nearest first. Fewer than SiteCount
        // come out if too few plots pass.
        var sites = land.Plots.Where(plot => plot.x > PalisadeColumn + 2 && plot.y > home.y && Hex.TileDistance(plot, home) >= 4)
            .Where(isBare).OrderBy(plot => Hex.TileDistance(plot, home)).Take(SiteCount).Select(TileCoordWorld.TilePosToIndex);
        art.Write("LuaTxt/World/Landmarks.lua", $$"""
            return {gate = {{TileCoordWorld.TilePosToIndex(gate)}}, sites = { {{string.Join(", ", sites)}} } }
            """);

        foreach (var (name, model, _) in Looks)
            art.Write($"{Folder}{name}.mesh", model.ToMesh().ToBytes());

        art.Write(Folder + "Decorations.asset", Describe(Decorations(land, gate)));
    }

    private static Model Stakes() => Model.Ring(Vector3.Zero, 0.55f, 5).Aggregate(new Model(), (stakes, foot) => stakes
        .Cylinder(Wood, foot, 0.2f, 0.8f, sides: 5)
        .Cone(Earth, foot + Vector3.Up * 0.8f, 0.2f, 0.35f, sides: 5));

    private static Model Flowers(Color color) => Model.Ring(Vector3.Zero, 0.28f, 3)
        .Aggregate(new Model(), (flowers, foot) => flowers.Face(color, Model.Ring(foot + Vector3.Up * 0.1f, 0.1f, 5)));

    private static IEnumerable<(int Look, Vector3 Position, float Yaw)> Decorations(Geography land, Vector2Int gate)
    {
        // Runs from -70 to 69, so the scan covers 140 by 140 tiles around the centre.
        var offsets = Enumerable.Range(-Reach, 2 * Reach);
        foreach (var tile in offsets.SelectMany(_ => offsets, (y, x) => Geography.Center + new Vector2Int(x, y)))
        {
            // Both values are hashed from the tile, so every run gives the same layout; separate
            // seeds keep the turn independent of the choice of flower.
            var (chance, yaw) = (Noise.Hash(tile.x, tile.y, seed: 92), MathF.Round(360 * Noise.Hash(tile.x, tile.y, seed: 93)));
            var aside = Quaternion.Euler(0, yaw, 0) * Vector3.Forward * 0.4f;
            // The gate tile fails this test and falls through to the flowers. There, a chance of
            // 0.10 gives 1 + 1, the poppies, and the 0.21 limit keeps the index at 3 or below.
            if (tile.x == PalisadeColumn && tile != gate && land[tile] is Ground.Sand or Ground.Grass or Ground.Forest)
                yield return (0, Hex.OffsetToWorld(tile), yaw);
            else if (land[tile] == Ground.Grass && chance < 0.21f)
                yield return (1 + (int)(chance / 0.07f), Hex.OffsetToWorld(tile) + aside, yaw);
        }
    }

    private static string Describe(IEnumerable<(int Look, Vector3 Position, float Yaw)> decorations)
    {
        // Flooring, unlike a cast, keeps squares equal below zero: x 45 and z -5 fall in region
        // (2, -1), whose centre is (50, -10).
        var regions = decorations.GroupBy(item => Vector2Int.FloorToInt(new Vector2(item.Position.x, item.Position.z) / RegionWidth));
        return JsonSerializer.Serialize(new Dictionary<string, object>
        {
            ["$type"] = nameof(TotalDatacask),
            ["width"] = 2 * Geography.Size,
            ["regionColNum"] = 2 * Geography.Size / RegionWidth,
            ["meshList"] = Looks.Select(look => $"{ArtFolder.Main}{Folder}{look.Name}.mesh"),
            ["materialList"] = new[] { ArtFolder.Main + "Materials/Model.mat" },
            ["resLookupTable"] = Looks.Select((look, resId) => new { resId, meshName = look.Name, materialName = "Model" }),
            ["regionList"] = regions.Select((region, index) => new Dictionary<string, object>
            {
                ["$type"] = nameof(RegionDetailDatacask),
                ["regionIdx"] = index,
                ["centerPos"] = new[] { (region.Key.x + 0.5f) * RegionWidth, 0, (region.Key.y + 0.5f) * RegionWidth },
                ["renderDataList"] = region.Select(item => new
                {
                    resId = item.Look,
                    maxZoom = Looks[item.Look].MaxZoom,
                    pos = new[] { item.Position.x, 0, item.Position.z },
                    euler = new[] { 0, item.Yaw, 0 },
                    scale = new[] { 1, 1, 1 },
                }),
            }),
        });
    }
}
