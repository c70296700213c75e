using static Keystone.SampleArt.Palette;

namespace Keystone.SampleArt;

internal static class WorldArt
{
    public static void Write(ArtFolder art) => art.WriteModel("Art/World/Keep", new Model()
        .Cylinder(Grass, new(0, -1, 0), 10, 1, sides: 6).Box(Stone, default, new(4, 3, 3)).Roof(Blue, new(0, 3, 0), new(4, 2, 3))
        .Ball(Leaf, new(4, 0, 0), 1).Cone(Pine, new(-4, 0, 0), 1, 3));
}
