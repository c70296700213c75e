/*
 * Draws the world map's textures, meshes and prefabs, and writes the data that says what lies on
 * each tile. Write makes one Geography and hands it to the steps that depend on the land; the
 * models and markers need none. TemplateOn decides what scenery stands on a plot from its ground
 * and a hash of its position, so the scene description and the countryside agree on which plots
 * are occupied. Its names must match those under which WriteModels stores the prefabs.
 */
using static Keystone.SampleArt.Palette;

namespace Keystone.SampleArt;

/// <summary>The world map: its ground, its scenery, its people, and the file from which the stand-in game server knows them.</summary>
internal static class WorldArt
{
    private const string Folder = "Art/World/";
    /// <summary>
    /// WriteModels makes this many of each kind and TemplateOn picks by remainder, so both follow a
    /// change. The pine share climbs by 0.4 a variant, from 0.15 to 0.95; a fourth would pass 1 and
    /// hold pines only.
    /// </summary>
    private const int Variants = 3;
    private const int BlockTiles = 50;
    private const int DetailSize = 128;
    /// <summary>
    /// Must divide Geography.Size: 1000 / 4 gives a 250-pixel picture with no tiles left over.
    /// </summary>
    private const int OverviewScale = 4;

    private static readonly (string Name, Color Color)[] Alliances = [("Blue", Blue), ("Red", Red), ("Purple", Purple)];

    public static void Write(ArtFolder art)
    {
        var land = new Geography();
        WriteGround(art, land);
        WriteModels(art);
        WriteMarkers(art);
        CountrysideArt.Write(art, land, isBare: plot => land[plot] == Ground.Grass && TemplateOn(land, plot) == null);
        art.Write("Scenes/WorldSceneAllianceCityDesc.bytes", DescribeScenery(land));
        art.Write(Folder + "ground.bytes", GroundRuns(land));
        art.WriteAtTop("world.json", new Realm(land).ToJson());
    }

    private static void WriteGround(ArtFolder art, Geography land)
    {
        var tiles = new Picture(Geography.Size, Geography.Size).Fill((x, y) => TileColor(land, new(x, y)));
        art.Write(Folder + "tiles.png", tiles, new { filter = "Point", wrap = "Clamp", readable = false });
        // The noise repeats after 32 cells and the picture spans 32, so its edges meet when it is
        // tiled.
        art.Write(Folder + "grain.png", Detail((u, v) => 0.5f + 0.035f * (Noise.Smooth(u * 32, v * 32, seed: 1, period: 32) - 0.5f)));
        art.Write(Folder + "ripples.png", Detail((u, v) => 0.5f + 0.8f * Math.Max(0, Noise.Smooth(u * 6, v * 24, 2, period: 6) - 0.8f)));
        art.Write(Folder + "overview.png", new Picture(Geography.Size / OverviewScale, Geography.Size / OverviewScale)
            .Fill((x, y) => OverviewColor(land, new Vector2Int(x, y) * OverviewScale)));

        // A block starts at the middle of its first tile, and overlaps the next a little so that no crack shows.
        var far = Hex.OffsetToWorld(new(BlockTiles, BlockTiles)) - Hex.OffsetToWorld(default) + new Vector3(0.05f, 0, -0.05f);
        var block = new Model().Face(Color.White, default, far with { z = 0 }, far, far with { x = 0 });
        art.Write(Folder + "Block.mesh", block.ToMesh().ToBytes());
    }

    private static Picture Detail(Func<float, float, float> brightness) => new Picture(DetailSize, DetailSize)
        .Fill((x, y) => Color.White.Shade(brightness(x / (float)DetailSize, y / (float)DetailSize)));

    // Alpha tells the terrain shader land from water.
    private static Color TileColor(Geography land, Vector2Int tile)
    {
        // Rounding to thirds leaves four shades of open land: noise of 0.4 becomes 1.2, then 1,
        // and so a third of the way to Meadow.
        var open = Color.Lerp(Grass, Meadow, MathF.Round(Noise.Smooth(tile.x / 6f, tile.y / 6f, seed: 3) * 3) / 3);
        var color = land[tile] switch
        {
            Ground.Sea => Water with { a = 0 },
            Ground.Shallows => Rgb(0x5DB4D2) with { a = 0 },
            Ground.Sand => Sand,
            Ground.Forest => Color.Lerp(Grass, Pine, 0.35f),
            Ground.Mountain => Color.Lerp(Grass, Rock, 0.55f),
            Ground.Field => Earth,
            Ground.Town => Color.Lerp(Earth, Sand, 0.55f),
            _ => open,
        };
        return color.Shade(0.975f + 0.025f * MathF.Floor(Noise.Hash(tile.x, tile.y, seed: 4) * 3));
    }

    private static Color OverviewColor(Geography land, Vector2Int corner)
    {
        // Averages the sixteen tiles under one pixel; i = 6 is the tile at (2, 1). Water counts by
        // its colour although its alpha is 0, and the result is made opaque.
        var sum = Color.Clear;
        for (var i = 0; i < OverviewScale * OverviewScale; i++)
            sum += TileColor(land, corner + new Vector2Int(i % OverviewScale, i / OverviewScale));

        return (sum / (OverviewScale * OverviewScale)) with { a = 1 };
    }

    private static void WriteModels(ArtFolder art)
    {
        for (var variant = 0; variant < Variants; variant++)
        {
            art.WriteModel($"{Folder}Forest{variant}", Scenery.Woods(variant, pineShare: 0.15f + 0.4f * variant));
            art.WriteModel($"{Folder}Mountain{variant}", Scenery.Mountains(variant));
            art.WriteModel($"{Folder}Grass{variant}", Scenery.Heath(variant));
        }

        foreach (var (name, color) in Alliances)
        {
            art.WriteModel($"{Folder}Castle{name}", Settlements.Castle(color));
            art.WriteModel($"{Folder}Town{name}", Settlements.Town(color));
            art.WriteModel($"{Folder}Army{name}", Settlements.Army(color));
            Squad.Write(art, $"{Folder}Squad{name}", color);
            art.WriteModel($"{Folder}Border{name}", Settlements.Border(color), groundShadow: false);
        }

        art.WriteModel(Folder + "Field", Scenery.Farm());
        art.Write(Folder + "Axle.mesh", Settlements.Axle().ToMesh().ToBytes());

        // The client lays these over the map on servers of special kinds.
        foreach (var (name, color) in new[] { ("BlackBlock", Ink), ("CrossThroneDesert", Sand), ("DragonWarDesert", Earth) })
            art.WriteModel("Prefabs/World/" + name, new Model().Face(color, Model.Ring(Vector3.Up * 0.02f, 60, 6)), groundShadow: false);
    }

    private static void WriteMarkers(ArtFolder art)
    {
        // The centre is (64, 64) and the upright sides are 48.5 pixels from it. At 48.5 pixels per
        // unit the hexagon is two units wide, the distance between neighbouring tiles.
        const string Hexagon = "M64 8 L112.5 36 V92 L64 120 L15.5 92 V36 Z";
        var selection = new Picture(128, 128).Shape(Color.White with { a = 0.3f }, Hexagon).Shape(Color.White, Hexagon, stroke: 9);
        art.Write(Folder + "selection.png", selection, new { pixelsPerUnit = 48.5 });
        art.Write(Folder + "target.png", new Picture(64, 64).Circle(Color.White, 32, 32, 29, stroke: 1.5f), new { pixelsPerUnit = 10 });
        var arrow = new Picture(32, 32).Shape(Color.White, "M2 2 H19 L31 16 L19 30 H2 L13 16 Z");
        art.Write(Folder + "route.png", arrow, new { mipMaps = true });
    }

    private static byte[] DescribeScenery(Geography land)
    {
        var objects = land.Plots.Select(plot => (plot, Template: TemplateOn(land, plot))).Where(item => item.Template != null).ToList();
        if (objects.Count > ushort.MaxValue)
            throw new InvalidOperationException($"{objects.Count} objects are more than a scene description has ids for.");

        var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes);
        writer.Write(objects.Count);
        foreach (var (id, (plot, template)) in objects.Index())
        {
            // Sixths of a turn map a plot of seven tiles onto itself. A hash of 0.7 gives 4 turns,
            // or 240 degrees; fields keep one heading.
            var turns = land[plot] == Ground.Field ? 0 : (int)(Noise.Hash(plot.x, plot.y, seed: 5) * 6);
            new WorldSceneDesc.ObjectDesc
            {
                // The id is the place in the list. Past 32,767 it wraps in the cast but keeps its
                // 16 bits: 40,000 is stored as -25,536.
                id = (short)id,
                localPos = Hex.OffsetToWorld(plot),
                rotation = new(0, 60 * turns, 0),
                scale = Vector3.One,
                assetPath = $"{ArtFolder.Main}{Folder}{template}.prefab",
            }.Save(writer);
        }

        new WorldSceneDesc.GridDesc().Save(writer);
        return bytes.ToArray();
    }

    /// <summary>
    /// What lies on each tile, for the scripts to name it: a row's offset (32 bits) for each row, then each row as runs of a
    /// ground (8 bits) and a length (16 bits), little-endian.
    /// </summary>
    private static byte[] GroundRuns(Geography land)
    {
        using var runs = new MemoryStream();
        using var writer = new BinaryWriter(runs);
        var offsets = new int[Geography.Size];
        for (var y = 0; y < Geography.Size; y++)
        {
            // Counted from the first run, not from the start of the file, where the offsets
            // themselves take 4,000 bytes.
            offsets[y] = (int)runs.Length;
            for (var x = 0; x < Geography.Size;)
            {
                var ground = land[new(x, y)];
                var start = x;
                // The outer loop has no step of its own: this one moves x on by at least one. A
                // row of 300 sea and 700 grass tiles becomes (0, 300), (3, 700).
                while (x < Geography.Size && land[new(x, y)] == ground)
                    x++;
                writer.Write((byte)ground);
                writer.Write((ushort)(x - start));
            }
        }

        writer.Flush();
        return [.. offsets.SelectMany(BitConverter.GetBytes), .. runs.ToArray()];
    }

    /// <summary>
    /// Null means that nothing stands on the plot, as on sand and in towns. Forest and mountain
    /// names come from the enum, so renaming those members breaks the link to their models.
    /// </summary>
    private static string? TemplateOn(Geography land, Vector2Int plot)
    {
        // One hash serves twice: its size decides whether grass bears anything, its later digits
        // which variant. 0.1234 is below 0.22 and gives 123, whose remainder by 3 is 0: Grass0.
        var chance = Noise.Hash(plot.x, plot.y, seed: 6);
        return land[plot] switch
        {
            Ground.Field => "Field",
            Ground.Forest or Ground.Mountain => $"{land[plot]}{(int)(chance * 999) % Variants}",
            Ground.Grass when chance < 0.22f => $"Grass{(int)(chance * 999) % Variants}",
            _ => null,
        };
    }
}
