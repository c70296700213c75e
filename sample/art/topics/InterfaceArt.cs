using System.Text.Json;
using static Keystone.SampleArt.Palette;

namespace Keystone.SampleArt;

/// <summary>
/// The sprites of the screens. They ship with the client, because the loading screen needs them, and each names the atlas
/// Atlas/UI.spriteatlas, into which the client packs them all when the first of them loads.
/// </summary>
internal static class InterfaceArt
{
    private const string Folder = "Sprites/UI/";

    private const string Atlas = "UI";

    private static readonly object Sliced = new { border = new[] { 10, 10, 10, 10 }, atlas = Atlas };
    private static readonly object Whole = new { atlas = Atlas };

    public static void Write(ArtFolder art)
    {
        var sprites = new List<string>();
        void Sprite(string name, Picture picture, object settings)
        {
            art.Write(Folder + name, picture, settings);
            sprites.Add(ArtFolder.Main + Folder + name);
        }

        Sprite("rounded.png", new Picture(32, 32).Box(Color.White, 0, 0, 32, 32, radius: 8), Sliced);
        Sprite("panel.png", Panel(), Sliced);
        Sprite("button.png", Button(), Sliced);
        Sprite("circle.png", Circle(), Whole);
        Sprite("shield.png", Shield(), Whole);
        Sprite("swords.png", Swords(), Whole);
        Sprite("emblem.png", Emblem(), Whole);
        Sprite("hand.png", Hand(), Whole);
        Sprite("frame.png", Frame(), Sliced);
        art.Write($"Atlas/{Atlas}.spriteatlas", JsonSerializer.Serialize(new { sprites, filter = "Bilinear" }));

        // Sprites drawn in the scene by the progress shader, which reads their texture coordinates as running from 0 to 1 over the
        // sprite: whole textures of their own, outside the atlas.
        art.Write("Sprites/Scene/circle.png", Circle());
        art.Write("Sprites/Scene/shield.png", Shield());
    }

    private static Picture Circle() => new Picture(64, 64).Circle(Color.White, 32, 32, 31);

    private static Picture Shield() => new Picture(64, 64).Shape(Color.White, "M32 3 L57 11 V32 Q57 51 32 62 Q7 51 7 32 V11 Z");

    private static Picture Panel() => Edge(new Picture(32, 32).Box(Ink, 0, 0, 32, 32, radius: 8));

    // The panel's edge alone, for what lies in the scene behind the canvas.
    private static Picture Frame() => Edge(new Picture(32, 32));

    private static Picture Edge(Picture picture) => picture.Box(Gold with { a = 0.55f }, 0.75f, 0.75f, 30.5f, 30.5f, radius: 7.5f, stroke: 1.5f);

    // A hand that points up with its forefinger, its tip at the top middle.
    private const string HandOutline = "M28 32 V8 Q28 3 32 3 Q36 3 36 8 V27 Q38 25 41 25 Q45 25 45 29 Q48 27 51 30 Q54 31 54 35 V46 " +
        "Q54 61 39 61 H32 Q20 61 16 50 L11 40 Q10 35 14 34 Q18 33 20 37 L24 43 V32 Q24 29 26 29 Q28 29 28 32 Z";

    private static Picture Hand() => new Picture(64, 64)
        .Shape(Color.White, HandOutline)
        .Shape(Ink, HandOutline, stroke: 2.5f);

    private static Picture Button() => new Picture(32, 32)
        .Box(Color.White.Shade(0.6f), 0, 0, 32, 32, radius: 7)
        .Box(Color.White, 0, 0, 32, 29, radius: 7);

    private static Picture Swords() => new Picture(64, 64)
        .Shape(Color.White, "M11 11 L53 53 M53 11 L11 53", stroke: 7)
        .Shape(Color.White, "M37 51 L51 37 M13 37 L27 51", stroke: 6);

    private static Picture Emblem() => new Picture(192, 192)
        .Shape(Blue.Shade(0.7f), "M96 6 L174 51 V141 L96 186 L18 141 V51 Z")
        .Shape(Gold, "M96 6 L174 51 V141 L96 186 L18 141 V51 Z", stroke: 7)
        .Shape(Plaster, "M50 138 V104 A46 46 0 0 1 142 104 V138 H120 V104 A24 24 0 0 0 72 104 V138 Z")
        .Shape(Blue.Shade(0.7f), "M48 108 H74 M118 108 H144 M57 74 L78 90 M135 74 L114 90", stroke: 3)
        .Shape(Gold, "M78 46 H114 L106 88 H86 Z");
}
