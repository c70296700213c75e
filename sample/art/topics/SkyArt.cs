using static Keystone.SampleArt.Palette;

namespace Keystone.SampleArt;

/// <summary>The clouds, and the valley from which the sky is seen.</summary>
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
