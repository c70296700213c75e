/*
 * Builds the star mesh from seeded random draws, and publishes the rotation that goes with it.
 * SkyBody calls Turn each time it follows the sky, while Build returns a new mesh on each call.
 */
using Kiln;

namespace nimbra;

/// <summary>The stars: one quad each, whose four corners all hold the star's direction. The shader spreads them on the screen.</summary>
internal static class StarField
{
    private const int StarCount = 2500;
    private const int Seed = 7;
    private const float Everywhere = 1e7f;

    private static readonly int RotationId = Shader.PropertyToId("_NimbraSpaceRotation");
    private static readonly Color WarmStar = new(1, 0.86f, 0.72f);
    private static readonly Color ColdStar = new(0.76f, 0.86f, 1);
    private static readonly Vector2[] Corners = [new(-1, -1), new(-1, 1), new(1, 1), new(1, -1)];

    public static void Turn(Quaternion rotation) => Shader.SetGlobalMatrix(
        RotationId, SkyParameters.Current.NightMode == NightMode.Rotation ? Matrix4x4.Rotate(rotation) : Matrix4x4.Identity);

    public static Mesh Build()
    {
        // The fixed seed gives the same stars on each build. Adding or removing a draw in the loop
        // changes the stars that follow.
        var random = new Random(Seed);
        var (vertices, indices) = (new List<MeshVertex>(), new List<int>());
        for (int first = 0; first < StarCount * Corners.Length; first += Corners.Length)
        {
            // The arcsine spreads the stars evenly over the sphere, where an evenly drawn angle
            // would crowd them at the poles. A draw of 0.75 gives 0.5, and so 30 degrees.
            var direction = Quaternion.Euler(Maths.Asin(2 * random.NextSingle() - 1) * Maths.Rad2Deg, 360 * random.NextSingle(), 0)
                * Vector3.Forward;

            // Faint stars far outnumber bright ones.
            var color = Color.Lerp(WarmStar, ColdStar, random.NextSingle()).WithAlpha(0.2f + 0.8f * Maths.Pow(random.NextSingle(), 5));
            vertices.AddRange(Corners.Select(corner => new MeshVertex(direction, color, corner)));
            indices.AddRange([first, first + 1, first + 2, first + 2, first + 3, first]);
        }

        var mesh = new Mesh { Name = "Stars" };
        mesh.SetGeometry([.. vertices], [.. indices]);
        // The vertices lie only 1 from the origin, so bounds fitted to them could get the stars
        // culled when the camera looks elsewhere.
        mesh.Bounds = new Bounds(Vector3.Zero, Vector3.One * Everywhere);
        return mesh;
    }
}
