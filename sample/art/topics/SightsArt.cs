using static Keystone.SampleArt.Palette;

namespace Keystone.SampleArt;

/// <summary>The world's smaller sights: the country flags and direction badge of the name plates, a sandworm and a meteorite.</summary>
internal static class SightsArt
{
    private const string Folder = "Art/World/";

    public static void Write(ArtFolder art)
    {
        art.Write("Sprites/CountryFlag/AS.png", Flag(Blue, Snow, Blue));
        art.Write("Sprites/CountryFlag/RE.png", Flag(Red, Gold, Red));
        // A badge that points the way from its rim, leaving its middle to the number.
        art.Write(Folder + "direction.png", new Picture(80, 80).Shape(Plaster, "M40 0 L58 24 L22 24 Z").Circle(Plaster, 40, 46, 33)
            .Shape(Purple, "M40 7 L52 23 L28 23 Z").Circle(Purple, 40, 46, 27));
        art.WriteModel(Folder + "Sandworm", Sandworm(), groundShadow: false);
        art.WriteModel(Folder + "Meteorite", new Model().Ball(Rock.Shade(0.7f), Vector3.Zero, 0.5f).Ball(Autumn, new(0, 0.35f, 0), 0.28f),
            groundShadow: false);
    }

    // Three bands, framed.
    private static Picture Flag(Color outer, Color middle, Color inner) => new Picture(48, 32)
        .Box(Ink, 0, 0, 48, 32, radius: 4)
        .Box(outer, 2, 2, 44, 28, radius: 3)
        .Box(middle, 2, 11, 44, 10)
        .Circle(inner, 24, 16, 4);

    // A worm rising out of a ring of sand, bending back over itself.
    private static Model Sandworm()
    {
        var worm = new Model().Cylinder(Sand.Shade(0.85f), Vector3.Zero, 1.3f, 0.18f, sides: 10, topRadius: 1.05f);
        for (var i = 0; i < 7; i++)
        {
            var bend = i * 0.18f;
            var foot = new Vector3(0, 0.1f + i * 0.42f * MathF.Cos(bend * 0.6f), -MathF.Sin(bend) * i * 0.2f);
            worm.Ball(i % 2 == 0 ? Earth : Earth.Shade(0.85f), foot, 0.6f - i * 0.045f, sides: 8);
        }

        return worm.Ball(Ink, new(0.18f, 2.95f, -0.85f), 0.09f).Ball(Ink, new(-0.18f, 2.95f, -0.85f), 0.09f);
    }
}
