/*
 * Draws the map buildings, a crate that opens, a dust effect, name plates and badges, and writes
 * them with the prefabs that use them. Write drives it all: model methods such as Mill build
 * geometry in memory, WriteMesh saves it and returns its full asset path, and WriteBuilding and
 * WriteBox put that path into prefab JSON. The clips find their targets by node names, so a name
 * in a prefab and the paths in MillClips or BoxClips must change together. The class keeps no
 * state of its own.
 */
using static Keystone.SampleArt.Palette;

namespace Keystone.SampleArt;

/// <summary>The buildings on the world map, their name plates, and what flies between them.</summary>
internal static class BuildingArt
{
    /// <summary>
    /// Lacks the Main prefix, because art.Write adds it; Materials has it, because it goes straight
    /// into prefab text.
    /// </summary>
    private const string Folder = "Art/Buildings/";
    private const string Materials = ArtFolder.Main + "Materials/";
    /// <summary>
    /// Two materials, to match the two submeshes that WriteMesh makes.
    /// </summary>
    private const string ModelLooks = $"[\"{Materials}Model.mat\", \"{Materials}GroundShadow.mat\"]";

    // The sails turn slowly while the mill stands idle and fast while it works; it bounces when it is placed or touched.
    private const string MillClips = """
        { "name": "idle", "clip": { "wrapMode": "Loop", "curves": [
          { "path": "ModelGo/Normal/Sails", "property": "LocalEulerAngles.z", "curve": [[0, 0, 30, 30], [12, 360, 30, 30]] }] } },
        { "name": "working", "clip": { "wrapMode": "Loop", "curves": [
          { "path": "ModelGo/Normal/Sails", "property": "LocalEulerAngles.z", "curve": [[0, 0, 150, 150], [2.4, 360, 150, 150]] }] } },
        { "name": "placed", "clip": { "curves": [
          { "path": "ModelGo", "property": "LocalScale.y", "curve": [[0, 1], [0.12, 0.8], [0.3, 1.12], [0.45, 1]] },
          { "path": "ModelGo", "property": "LocalScale.x", "curve": [[0, 1], [0.12, 1.12], [0.3, 0.94], [0.45, 1]] },
          { "path": "ModelGo", "property": "LocalScale.z", "curve": [[0, 1], [0.12, 1.12], [0.3, 0.94], [0.45, 1]] }] } },
        { "name": "trigger", "clip": { "curves": [
          { "path": "ModelGo", "property": "LocalScale.y", "curve": [[0, 1], [0.1, 1.1], [0.3, 1]] }] } }
        """;

    // The lid jumps and flips back over its hinge with a burst of light; then the crate sways, waiting, with its lid as it is.
    private const string BoxClips = """
        { "name": "open", "clip": { "curves": [
          { "path": "Body", "property": "LocalScale.y", "curve": [[0, 1], [0.12, 0.88], [0.3, 1.06], [0.45, 1]] },
          { "path": "Body/Lid", "property": "LocalEulerAngles.x", "curve": [[0, 0], [0.2, 0], [0.55, 118], [0.75, 100], [1, 108]] },
          { "path": "Spark", "property": "Active", "curve": [[0, 0], [0.3, 0], [0.31, 1], [1, 1], [1.01, 0]] },
          { "path": "Spark", "property": "LocalPosition.y", "curve": [[0.3, 1.2], [1, 2.6]] },
          { "path": "Spark", "property": "LocalScale.x", "curve": [[0.3, 0.3], [1, 2.4]] },
          { "path": "Spark", "property": "LocalScale.y", "curve": [[0.3, 0.3], [1, 2.4]] }] } },
        { "name": "idle", "clip": { "wrapMode": "Loop", "curves": [
          { "path": "Body", "property": "LocalPosition.y", "curve": [[0, 0], [1, 0.06], [2, 0]] },
          { "path": "Body", "property": "LocalEulerAngles.z", "curve": [[0, -1.5], [1, 1.5], [2, -1.5]] }] } }
        """;

    public static void Write(ArtFolder art)
    {
        // The mill's own model ends at 2.95, but a sail pointing up reaches 2.1 + 1.5 = 3.6, hence
        // the height. The tower's 3.7 is the tip of its cone. "Sails" must match the path in
        // MillClips.
        WriteBuilding(art, "Building/Mill", nameof(WorldBuilding), Mill(), height: 3.6f, ("Sails", Sails(), new(0, 2.1f, -0.9f)), MillClips);
        WriteBuilding(art, "Building/Tower", nameof(WorldBuilding), Tower(), height: 3.7f);
        WriteBuilding(art, "AllianceBuilding/Mine", nameof(WorldAllianceBuilding), Mine(), height: 2);
        WriteBox(art);
        // Seven balls of dust on a circle of radius 1. Neighbours stand about 0.87 apart and are
        // at most 0.8 wide, so they nearly touch.
        art.WriteModel("Prefabs/BuildEffect/BuildFoldUpEffect", Model.Ring(Vector3.Zero, 1, 7)
            .Aggregate(new Model(), (dust, foot) => dust.Ball(Sand, foot, 0.4f)));

        // The 24-pixel border takes in the 20-pixel corners whole and leaves a plain middle of 16
        // by 12 pixels. The gilded plate's inner corners end at 9 + 12 = 21, so the same border
        // holds them too.
        var plate = new Picture(64, 60).Box(Ink with { a = 0.85f }, 0, 0, 64, 60, radius: 20);
        art.Write("Sprites/UI/UITitleTag/appellation_icon_arena.png", plate, new { border = new[] { 24, 24, 24, 24 } });
        var gilded = new Picture(64, 60).Box(Gold, 0, 0, 64, 60, radius: 20).Box(Ink with { a = 0.9f }, 9, 9, 46, 42, radius: 12);
        art.Write("Sprites/UI/UITitleTag/appellation_icon_gold.png", gilded, new { border = new[] { 24, 24, 24, 24 } });
        art.Write("Sprites/LodIcon/eden_camp_1.png", Badge(Blue));
        art.Write("Sprites/LodIcon/eden_camp_2.png", Badge(Red));
        art.Write(Folder + "level.png", Badge(Rgb(0xB8862B)));
        // Eight tips around the centre (48, 48), kept 2 pixels inside the picture's edge. The
        // notches lie about 16 pixels out, so the white circle of radius 11 stays within the gold.
        const string Star =
            "M48 2 L56 34 L82 14 L62 40 L94 48 L62 56 L82 82 L56 62 L48 94 L40 62 L14 82 L34 56 L2 48 L34 40 L14 14 L40 34 Z";
        art.Write(Folder + "spark.png", new Picture(96, 96).Shape(Gold, Star).Circle(Snow, 48, 48, 11));
    }

    /// <summary>
    /// Radius 39 around 40 leaves one pixel for the smoothed edge, and the smaller disc leaves a
    /// pale rim 6 pixels wide.
    /// </summary>
    private static Picture Badge(Color color) => new Picture(80, 80).Circle(Plaster, 40, 40, 39).Circle(color, 40, 40, 33);

    /// <summary>
    /// Each solid stands on the top of the one before: 0.35, then 0.35 + 1.8 = 2.15. The cone is
    /// wider than the wall's top, which makes eaves. The door marks -z as the front.
    /// </summary>
    private static Model Mill() => new Model()
        .Cylinder(Stone, Vector3.Zero, 1.05f, 0.35f)
        .Cylinder(Plaster, Vector3.Up * 0.35f, 0.9f, 1.8f, topRadius: 0.62f)
        .Cone(Blue, Vector3.Up * 2.15f, 0.8f, 0.8f, sides: 8)
        .Box(Wood, new(0, 0.35f, -0.82f), new(0.36f, 0.6f, 0.12f));

    // Turned about their hub, which is their origin.
    private static Model Sails()
    {
        // The canvas spans x from 0.03 to 0.41, to one side of the spar. Add copies the sail, so
        // one model serves for all four turns, at 30, 120, 210 and 300 degrees. The ball's foot is
        // lowered so that its widest ring lies almost at the hub.
        var sail = new Model().Box(Wood, Vector3.Zero, new(0.08f, 1.5f, 0.08f)).Box(Snow, new(0.22f, 0.35f, 0), new(0.38f, 1.1f, 0.04f));
        var sails = new Model().Ball(Wood, new(0, -0.1f, 0), 0.12f);
        for (var i = 0; i < 4; i++)
            sails.Add(sail, Vector3.Zero, Quaternion.Euler(0, 0, 30 + 90 * i));

        return sails;
    }

    /// <summary>
    /// Stacked like the mill, with tops at 2.1, 2.45, 2.85 and 3.7; a new height for one solid must
    /// be carried into the feet above it.
    /// </summary>
    private static Model Tower() => new Model()
        .Cylinder(Stone, Vector3.Zero, 0.85f, 2.1f, topRadius: 0.62f)
        .Cylinder(Wood, Vector3.Up * 2.1f, 0.88f, 0.35f)
        .Cylinder(Plaster, Vector3.Up * 2.45f, 0.55f, 0.4f)
        .Cone(Blue, Vector3.Up * 2.85f, 0.9f, 0.85f, sides: 8)
        .Box(Wood, new(0, 0, -0.78f), new(0.36f, 0.65f, 0.14f));

    /// <summary>
    /// The dark entrance is centred on the shed's front at z = -1.15 and stands 0.02 out of it, so
    /// the two surfaces don't flicker in one plane. The roof starts at 0.8, the shed's top.
    /// </summary>
    private static Model Mine() => new Model()
        .Cylinder(Rock, new(0, 0, 0.3f), 1.4f, 1.3f, sides: 7, topRadius: 0.6f)
        .Roof(Red, new(0, 0.8f, -0.8f), new(1.2f, 0.45f, 0.9f), Wood)
        .Box(Wood, new(0, 0, -0.8f), new(0.95f, 0.8f, 0.7f))
        .Box(Ink, new(0, 0, -1.15f), new(0.6f, 0.62f, 0.04f))
        .Ball(Gold, new(0.95f, 0, -0.9f), 0.3f)
        .Ball(Gold, new(-0.9f, 0, -0.8f), 0.22f);

    // A crate on the ground, whose lid is hinged on its back edge and lies along -z from there.
    private static void WriteBox(ArtFolder art)
    {
        // The gold bands stand 0.02 proud of the crate, and the dark face lies just above them at
        // 1.125, so the crate looks hollow once open. While closed, the lid spans 1.1 to about
        // 1.28 and hides that face.
        var body = new Model()
            .Box(Earth, Vector3.Zero, new(1.5f, 1.1f, 1.5f))
            .Box(Gold, Vector3.Zero, new(0.25f, 1.12f, 1.54f))
            .Box(Gold, Vector3.Zero, new(1.54f, 1.12f, 0.25f))
            .Face(Ink, new(-0.66f, 1.125f, 0.66f), new(0.66f, 1.125f, 0.66f), new(0.66f, 1.125f, -0.66f), new(-0.66f, 1.125f, -0.66f));
        // A box has no bottom, but the open lid shows its underside.
        var lid = new Model().Box(Earth.Shade(0.85f), new(0, 0, -0.78f), new(1.58f, 0.16f, 1.58f))
            .Box(Gold, new(0, 0, -0.78f), new(0.27f, 0.18f, 1.6f))
            .Face(Earth.Shade(0.6f), new(-0.79f, 0, 0.01f), new(-0.79f, 0, -1.57f), new(0.79f, 0, -1.57f), new(0.79f, 0, 0.01f));
        var (bodyMesh, lidMesh) = (WriteMesh(art, "CrateBody", body), WriteMesh(art, "CrateLid", lid));
        // The lid's node sits on the hinge, at z = 0.78, and its mesh is centred on -0.78, so it
        // lies squarely over the crate and turns about the back edge. Spark starts inactive, and
        // the open clip switches it on for a while.
        art.Write("Prefabs/BuildEffect/BuildBoxEffect1.prefab", $$"""
            { "components": [{ "$type": "SimpleAnimation", "PlayAutomatically": false, "states": [{{BoxClips}}] }],
              "children": [
                { "name": "Body", "components": [
                  { "$type": "MeshFilter", "sharedMesh": "{{bodyMesh}}" }, { "$type": "MeshRenderer", "sharedMaterials": {{ModelLooks}} }],
                  "children": [{ "name": "Lid", "position": [0, 1.1, 0.78], "components": [
                    { "$type": "MeshFilter", "sharedMesh": "{{lidMesh}}" }, { "$type": "MeshRenderer", "sharedMaterials": {{ModelLooks}} }] }] },
                { "name": "Spark", "active": false, "components": [
                  { "$type": "SpriteRenderer", "sprite": "{{ArtFolder.Main}}{{Folder}}spark.png", "sortingOrder": 1 }] }] }
            """);
    }

    // The model is drawn twice, for itself and for its shadow on the ground. A part that its clips move hangs under it.
    private static void WriteBuilding(
        ArtFolder art, string template, string component, Model model, float height, (string Name, Model Model, Vector3 At)? part = null,
        string clips = "")
    {
        const string Normal = ModelLooks;
        const string Growing = $"[\"{Materials}Growing.mat\"]";
        // Mesh files are named by the template's last part alone, so two templates that end alike
        // would write to the same mesh.
        var name = Path.GetFileName(template);
        var mesh = WriteMesh(art, name, model);
        var looks = Looks("ModelGo/Normal");
        var partNode = "";
        // The pattern doesn't match null, so a building without a moving part skips this block. A
        // part needs its own entry in looks, since it has a renderer of its own.
        if (part is var (partName, partModel, at))
        {
            looks += ", " + Looks($"ModelGo/Normal/{partName}");
            // Invariant formatting keeps the decimal point in 2.1, which JSON needs. Filling in
            // the text also writes the part's mesh, as MillSails for the mill.
            partNode = FormattableString.Invariant($$"""
                , "children": [{ "name": "{{partName}}", "position": [{{at.x}}, {{at.y}}, {{at.z}}], "components": [
                  { "$type": "MeshFilter", "sharedMesh": "{{WriteMesh(art, name + partName, partModel)}}" },
                  { "$type": "MeshRenderer", "sharedMaterials": {{Normal}} }] }]
                """);
        }

        // This text is spliced in before a closing brace of the template: it ends the building's
        // component itself and opens a SimpleAnimation, which the template's brace then closes.
        // Without clips it is empty, and that brace closes the building's component.
        var animation = clips.Length == 0 ? "" : $$""", "simpleAnim": "" }, { "$type": "SimpleAnimation", "states": [{{clips}}]""";
        art.Write($"Prefabs/{template}.prefab", FormattableString.Invariant($$"""
            { "components": [
                { "$type": "{{component}}", "normalObj": "ModelGo/Normal", "adjuster": ""{{animation}} },
                { "$type": "AutoAdjustLod", "lodType": 1 },
                { "$type": "BuildingGrowEffect", "height": {{height}}, "rendererMaterials": [{{looks}}] }],
              "children": [
                { "name": "ModelGo", "children": [{ "name": "Normal", "components": [
                  { "$type": "MeshFilter", "sharedMesh": "{{mesh}}" },
                  { "$type": "MeshRenderer", "sharedMaterials": {{Normal}} }]{{partNode}} }] },
                { "name": "Plate", "position": [0, 0.6, -1.9] },
                { "name": "Range", "active": false, "position": [0, 0.05, 0], "rotation": [90, 0, 0], "scale": [2, 2, 2], "components": [
                  { "$type": "SpriteRenderer", "sprite": "{{ArtFolder.Main}}Art/World/target.png" },
                  { "$type": "KuangMove", "speed": 0.15, "addvalue": 0.1 }] }] }
            """));

        // The renderer is given as a path of node names, which must agree with the children
        // written above.
        static string Looks(string renderer) => $$"""
            { "renderer": "{{renderer}}", "normalMaterials": {{Normal}}, "normalHighMaterials": {{Normal}},
              "growingMaterials": {{Growing}}, "disappearMaterials": {{Growing}} }
            """;
    }

    /// <summary>
    /// Both submeshes cover the whole model, so each material draws all of it. The result has the
    /// Main prefix, ready for a prefab's sharedMesh.
    /// </summary>
    private static string WriteMesh(ArtFolder art, string name, Model model)
    {
        var mesh = $"{Folder}{name}.mesh";
        art.Write(mesh, model.ToMesh(materials: 2).ToBytes());
        return ArtFolder.Main + mesh;
    }
}
