/*
 * Builds one animated glTF model and its bake settings out of simple shapes. Write stands a Body
 * and two legs at each of the Places and gives every part two pose functions, in the order the
 * clips are declared: march, then cheer. The name "cheer" recurs in the settings text and must
 * change together with the clip.
 */
using static Keystone.SampleArt.Palette;

namespace Keystone.SampleArt;

/// <summary>Seven spearmen in one skin, who march on the spot or cheer. The packer bakes them for the vertex shader.</summary>
internal static class Squad
{
    private const float HipHeight = 0.22f;

    /// <summary>
    /// One spearman in front, then two rows of three. i / 3 is integer division, so i = 4 gives x 0
    /// and z 0.
    /// </summary>
    private static readonly Vector3[] Places =
        [new(0, 0, 1.05f), .. Enumerable.Range(0, 6).Select(i => new Vector3((i % 3 - 1) * 0.46f, 0, 0.5f - i / 3 * 0.5f))];

    public static void Write(ArtFolder art, string path, Color color)
    {
        var leg = new Model().Box(Wood.Shade(0.7f), new(0, -HipHeight, 0), new(0.1f, HipHeight + 0.04f, 0.12f));
        var puppet = new Puppet(("march", 0.8f), ("cheer", 1));
        foreach (var (index, place) in Places.Index())
        {
            var hip = place + Vector3.Up * HipHeight;
            float Stride(float share) => MathF.Sin((share + index * 0.04f) * 2 * MathF.PI);
            // Even indexes leap twice and odd ones three times; both are back at 0 when share
            // reaches 1.
            float Leap(float share) => 0.3f * MathF.Abs(MathF.Sin(share * (2 + index % 2) * MathF.PI));

            puppet.Add(Body(color), hip, share => (0.05f * MathF.Abs(Stride(share)), 5), share => (Leap(share), -50 * Leap(share)));
            foreach (var side in new[] { -1, 1 })
                puppet.Add(leg, hip + Vector3.Right * side * 0.08f, share => (0, 38 * side * Stride(share)), share => (Leap(share), 0));
        }

        art.Write(path + ".gltf", puppet.ToGltf());
        art.Write(path + ".gltf.settings",
            """{ "bake": { "shaders": ["Vantor/Skinned", "Sample/SkinnedShadow"], "once": ["cheer"], "fps": 20 } }""");
    }

    private static Model Body(Color color) => new Model()
        .Cylinder(color, default, 0.18f, 0.34f, sides: 5, topRadius: 0.15f)
        .Box(Skin, new(0, 0.34f, 0), new(0.19f, 0.15f, 0.19f))
        .Cone(Steel.Shade(1.15f), new(0, 0.47f, 0), 0.16f, 0.2f, sides: 5)
        .Cone(Wood, new(0.2f, -0.06f, 0.08f), 0.04f, 1.15f, sides: 3);
}
