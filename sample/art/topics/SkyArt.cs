using static Keystone.SampleArt.Palette;

namespace Keystone.SampleArt;

/// <summary>The clouds, the valley from which the sky is seen, what stands in it (a torch and a ring on the grass), and sunbeams.</summary>
internal static class SkyArt
{
    private const int CloudSize = 128;
    private const int Rings = 16;
    private const int Sides = 24;
    private const int DomeBands = 4;
    private const int DomeSides = 16;

    public static void Write(ArtFolder art)
    {
        var clouds = new Picture(CloudSize, CloudSize)
            .Fill((x, y) => Color.White.Shade(0.65f * Billow(x, y, 8) + 0.35f * Billow(x, y, 16)));
        art.Write("Framework_Nimbra/clouds.png", clouds, new { mipMaps = true });
        art.Write("Framework_Nimbra/CloudDome.mesh", CloudDome().ToMesh().ToBytes());
        art.WriteModel("Art/Sky/Valley", Valley(), groundShadow: false);
        art.WriteModel("Art/Sky/Pole", new Model().Cylinder(Wood, Vector3.Zero, 0.05f, 1.6f, sides: 6).Cylinder(Rock, Vector3.Up * 1.6f, 0.1f, 0.12f, 6, 0.14f));
        art.Write("Art/Sky/Flame.mesh", Flame().ToMesh().ToBytes());
        art.Write("Art/Sky/ring.png", Ring(), new { mipMaps = true });
        art.Write("Prefabs/Effects/sunbeams.png", Sunbeams());
        art.Write("Art/Sky/Ground.mesh", new Model().Face(Color.White, new(-3, 0, 3), new(3, 0, 3), new(3, 0, -3), new(-3, 0, -3)).ToMesh().ToBytes());
    }

    // The fire's shader colours it by height, and wants no more than its shape.
    private static Model Flame() =>
        new Model().Peak(Color.White, Model.Ring(default, 0.2f, 5), Vector3.Up * 0.9f)
            .Peak(Color.White.Shade(0.7f), Model.Ring(Vector3.Up * 0.05f, 0.12f, 5), Vector3.Up * 0.65f);

    // White where it covers: the decal's material gives the colour.
    private static Picture Ring()
    {
        const float Middle = 64;
        var ring = new Picture(128, 128).Circle(Color.White, Middle, Middle, 56, stroke: 6).Circle(Color.White, Middle, Middle, 40, stroke: 3);
        for (var i = 0; i < 8; i++)
        {
            var (sin, cos) = MathF.SinCos(i * MathF.PI / 4);
            ring.Circle(Color.White, Middle + 48 * cos, Middle + 48 * sin, 4);
        }

        return ring;
    }

    // A wash of light for the screen tint: rays that fan out from a top corner and fade on their way down.
    private static Picture Sunbeams()
    {
        const float Size = 96;
        return new Picture((int)Size, (int)Size).Fill((x, y) =>
        {
            float reach = Maths.Clamp01(1 - MathF.Sqrt(x * x + y * y) / (Size * 1.3f));
            float ray = 0.55f + 0.45f * MathF.Cos(MathF.Atan2(y, x) * 22);
            return new Color(1, 1, 1, reach * reach * ray);
        });
    }

    // The cloud shader reads only the direction of each pixel, which any shape around the eye gives exactly, and shows nothing
    // below the horizon. So the dome is open there: a whole sphere had the rasteriser shade every pixel below it for nothing,
    // which is all of them when the camera looks down.
    private static Model CloudDome()
    {
        var dome = new Model();
        for (var band = 0; band < DomeBands; band++)
            dome.Band(Color.White, Ring(band), Ring(band + 1));

        return dome.Peak(Color.White, Ring(DomeBands), Vector3.Up);

        static Vector3[] Ring(int band)
        {
            var (sin, cos) = MathF.SinCos(band * MathF.PI / 2 / (DomeBands + 1));
            return Model.Ring(Vector3.Up * sin, cos, DomeSides);
        }
    }

    private static float Billow(float x, float y, int cells) => Noise.Smooth(x * cells / CloudSize, y * cells / CloudSize, cells, cells);

    // The ground is made of rings, because the haze is worked out at the vertices.
    private static Model Valley()
    {
        var valley = new Model().Face(Grass, Ring(0));
        for (var ring = 0; ring < Rings; ring++)
            valley.Band(Grass, Ring(ring + 1), Ring(ring));

        for (var i = 0; i < 70; i++)
            valley.Add(Scenery.Woods(i % 3, pineShare: 0.5f), Scatter(i, seed: 1, near: 20, far: 60), yaw: i * 47, scale: 1.3f);

        for (var i = 0; i < 36; i++)
            valley.Add(Scenery.Mountains(i % 3), Scatter(i, seed: 2, near: 85, far: 130), yaw: i * 31, scale: 2.2f + i % 3 * 0.6f);

        return valley;

        static Vector3[] Ring(int index) => Model.Ring(default, 4 * MathF.Pow(1.36f, index), Sides);
    }

    private static Vector3 Scatter(int index, int seed, float near, float far) =>
        Quaternion.Euler(0, index * 137.5f, 0) * Vector3.Forward * Maths.Lerp(near, far, Noise.Hash(index, 0, seed));
}
