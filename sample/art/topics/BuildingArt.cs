using static Keystone.SampleArt.Palette;

namespace Keystone.SampleArt;

/// <summary>The buildings on the world map, their name plates, and what flies between them.</summary>
internal static class BuildingArt
{
    private const string Folder = "Art/Buildings/";

    public static void Write(ArtFolder art)
    {
        WriteBuilding(art, "Building/Mill", nameof(WorldBuilding), Mill(), height: 3.6f);
        WriteBuilding(art, "Building/Tower", nameof(WorldBuilding), Tower(), height: 3.7f);
        WriteBuilding(art, "AllianceBuilding/Mine", nameof(WorldAllianceBuilding), Mine(), height: 2);
        art.WriteModel("Prefabs/BuildEffect/BuildBoxEffect1", Crate());
        art.WriteModel("Prefabs/BuildEffect/BuildFoldUpEffect", Model.Ring(Vector3.Zero, 1, 7)
            .Aggregate(new Model(), (dust, foot) => dust.Ball(Sand, foot, 0.4f)));

        var plate = new Picture(64, 60).Box(Ink with { a = 0.85f }, 0, 0, 64, 60, radius: 20);
        art.Write("Sprites/UI/UITitleTag/appellation_icon_arena.png", plate, new { border = new[] { 24, 24, 24, 24 } });
        art.Write("Sprites/LodIcon/eden_camp_1.png", Badge(Blue));
        art.Write("Sprites/LodIcon/eden_camp_2.png", Badge(Red));
        art.Write(Folder + "level.png", Badge(Rgb(0xB8862B)));
        const string Star =
            "M48 2 L56 34 L82 14 L62 40 L94 48 L62 56 L82 82 L56 62 L48 94 L40 62 L14 82 L34 56 L2 48 L34 40 L14 14 L40 34 Z";
        art.Write(Folder + "spark.png", new Picture(96, 96).Shape(Gold, Star).Circle(Snow, 48, 48, 11));
    }

    private static Picture Badge(Color color) => new Picture(80, 80).Circle(Plaster, 40, 40, 39).Circle(color, 40, 40, 33);

    private static Model Mill()
    {
        var mill = new Model()
            .Cylinder(Stone, Vector3.Zero, 1.05f, 0.35f)
            .Cylinder(Plaster, Vector3.Up * 0.35f, 0.9f, 1.8f, topRadius: 0.62f)
            .Cone(Blue, Vector3.Up * 2.15f, 0.8f, 0.8f, sides: 8)
            .Box(Wood, new(0, 0.35f, -0.82f), new(0.36f, 0.6f, 0.12f));
        var sail = new Model().Box(Wood, Vector3.Zero, new(0.08f, 1.5f, 0.08f)).Box(Snow, new(0.22f, 0.35f, 0), new(0.38f, 1.1f, 0.04f));
        for (var i = 0; i < 4; i++)
            mill.Add(sail, new(0, 2.1f, -0.9f), Quaternion.Euler(0, 0, 30 + 90 * i));

        return mill;
    }

    private static Model Tower() => new Model()
        .Cylinder(Stone, Vector3.Zero, 0.85f, 2.1f, topRadius: 0.62f)
        .Cylinder(Wood, Vector3.Up * 2.1f, 0.88f, 0.35f)
        .Cylinder(Plaster, Vector3.Up * 2.45f, 0.55f, 0.4f)
        .Cone(Blue, Vector3.Up * 2.85f, 0.9f, 0.85f, sides: 8)
        .Box(Wood, new(0, 0, -0.78f), new(0.36f, 0.65f, 0.14f));

    private static Model Mine() => new Model()
        .Cylinder(Rock, new(0, 0, 0.3f), 1.4f, 1.3f, sides: 7, topRadius: 0.6f)
        .Roof(Red, new(0, 0.8f, -0.8f), new(1.2f, 0.45f, 0.9f), Wood)
        .Box(Wood, new(0, 0, -0.8f), new(0.95f, 0.8f, 0.7f))
        .Box(Ink, new(0, 0, -1.15f), new(0.6f, 0.62f, 0.04f))
        .Ball(Gold, new(0.95f, 0, -0.9f), 0.3f)
        .Ball(Gold, new(-0.9f, 0, -0.8f), 0.22f);

    private static Model Crate() => new Model()
        .Box(Earth, Vector3.Zero, new(1.5f, 1.2f, 1.5f))
        .Box(Gold, Vector3.Zero, new(0.25f, 1.24f, 1.54f))
        .Box(Gold, Vector3.Zero, new(1.54f, 1.24f, 0.25f));

    // The model is drawn twice, for itself and for its shadow on the ground.
    private static void WriteBuilding(ArtFolder art, string template, string component, Model model, float height)
    {
        const string Materials = ArtFolder.Main + "Materials/";
        const string Normal = $"[\"{Materials}Model.mat\", \"{Materials}GroundShadow.mat\"]";
        const string Growing = $"[\"{Materials}Growing.mat\"]";
        var mesh = $"{Folder}{Path.GetFileName(template)}.mesh";
        art.Write(mesh, model.ToMesh(materials: 2).ToBytes());
        art.Write($"Prefabs/{template}.prefab", FormattableString.Invariant($$"""
            { "components": [
                { "$type": "{{component}}", "normalObj": "ModelGo/Normal", "adjuster": "" },
                { "$type": "AutoAdjustLod", "lodType": 1 },
                { "$type": "BuildingGrowEffect", "height": {{height}}, "rendererMaterials": [{ "renderer": "ModelGo/Normal",
                  "normalMaterials": {{Normal}}, "normalHighMaterials": {{Normal}},
                  "growingMaterials": {{Growing}}, "disappearMaterials": {{Growing}} }] }],
              "children": [
                { "name": "ModelGo", "children": [{ "name": "Normal", "components": [
                  { "$type": "MeshFilter", "sharedMesh": "{{ArtFolder.Main}}{{mesh}}" },
                  { "$type": "MeshRenderer", "sharedMaterials": {{Normal}} }] }] },
                { "name": "Plate", "position": [0, 0.6, -1.9] },
                { "name": "Range", "active": false, "position": [0, 0.05, 0], "rotation": [90, 0, 0], "scale": [2, 2, 2], "components": [
                  { "$type": "SpriteRenderer", "sprite": "{{ArtFolder.Main}}Art/World/target.png" },
                  { "$type": "KuangMove", "speed": 0.15, "addvalue": 0.1 }] }] }
            """));
    }
}
