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
        Sprite("circle.png", new Picture(64, 64).Circle(Color.White, 32, 32, 31), Whole);
        Sprite("shield.png", new Picture(64, 64).Shape(Color.White, "M32 3 L57 11 V32 Q57 51 32 62 Q7 51 7 32 V11 Z"), Whole);
        Sprite("swords.png", Swords(), Whole);
        Sprite("emblem.png", Emblem(), Whole);
        art.Write($"Atlas/{Atlas}.spriteatlas", JsonSerializer.Serialize(new { sprites, filter = "Bilinear" }));
    }

    private static Picture Panel() => new Picture(32, 32)
        .Box(Ink, 0, 0, 32, 32, radius: 8)
        .Box(Gold with { a = 0.55f }, 0.75f, 0.75f, 30.5f, 30.5f, radius: 7.5f, stroke: 1.5f);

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
