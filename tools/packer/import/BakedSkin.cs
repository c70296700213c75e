using System.Runtime.InteropServices;
using System.Text.Json.Nodes;
using Kiln;
using Kiln.Assets;
using Kiln.Rendering;
using SharpGLTF.Schema2;

namespace Keystone.Packer;

/// <summary>
/// A skin's poses, sampled into a picture. A texel holds the four bytes of one float, a bone is the twelve floats of its matrix's first
/// three rows, a frame is its bones in order, and a clip is its frames. The picture loads as a texture of floats, a quarter as wide, in
/// which each row of a bone's matrix is one texel.
/// </summary>
internal sealed class BakedSkin
{
    private const int Width = 256;
    private const int FloatsPerBone = 12;

    private readonly Node[] _joints;
    private readonly Matrix4x4[] _bindPoses;
    private readonly List<float> _texels = [];
    private readonly JsonArray _clips = [];
    private readonly List<Matrix4x4[]> _frames = [];

    /// <summary>The settings of the picture, which is read texel by texel.</summary>
    public const string PictureSettings = """{ "format": "RgbaFloat", "filter": "Point" }""";

    public BakedSkin(Skin skin) => (_joints, _bindPoses) = ([.. skin.Joints], ModelGeometry.BindPosesOf(skin));

    private int Height => (_texels.Count + Width - 1) / Width;

    /// <summary>
    /// Moves the weights into the second texture coordinate: each number is a bone's index plus half its weight. The bones that move the
    /// vertex come first, so that the shader looks at no more bones than the vertex that has the most.
    /// </summary>
    public static MeshVertex[] PackWeights(MeshData mesh) =>
        [.. mesh.Vertices.Zip(mesh.BoneWeights, (vertex, by) => vertex with { Uv1 = PackWeights(by) })];

    /// <summary>
    /// What the shader gets as "_GPUSKin_TextureSize": width, height, the texels of one frame, and the most bones that move one of these
    /// vertices.
    /// </summary>
    public JsonArray LayoutFor(MeshVertex[] packedVertices) =>
    [
        Width, Height, _joints.Length * FloatsPerBone,
        packedVertices.Select(vertex => Enumerable.Range(0, 4).Count(i => vertex.Uv1[i] % 1 > 0)).DefaultIfEmpty().Max(),
    ];

    public void AddClip(Animation animation, string name, int fps, GPUSkinningWrapMode wrapMode)
    {
        // A pose without a length still needs its one frame.
        float length = (int)(animation.Duration * fps) >= 1 ? animation.Duration : 1.5f / fps;
        int count = (int)(length * fps);

        // A clip that stops must show its last pose, where one that loops must not show its first pose twice.
        float step = length / Math.Max(wrapMode == GPUSkinningWrapMode.Once ? count - 1 : count, 1);
        var frames = Enumerable.Range(0, count).Select(frame => PoseAt(animation, frame * step)).ToArray();
        _clips.Add(new JsonObject
        {
            ["name"] = name,
            ["animationClipName"] = animation.Name,
            ["length"] = length,
            ["fps"] = fps,
            ["wrapMode"] = wrapMode.ToString(),
            ["pixelSegmentation"] = _texels.Count,
            ["frames"] =
                new JsonArray([.. frames.Select(pose => new JsonObject { ["matrices"] = new JsonArray([.. pose.Select(Describe)]) })]),
        });
        _frames.AddRange(frames);
        foreach (var matrix in frames.SelectMany(pose => pose))
            _texels.AddRange(Enumerable.Range(0, FloatsPerBone).Select(i => matrix[i / 4, i % 4]));
    }

    public byte[] ToPng()
    {
        var pixels = new Color32[Width * Height];
        MemoryMarshal.Cast<float, Color32>(CollectionsMarshal.AsSpan(_texels)).CopyTo(pixels);
        return ImageCodec.EncodePng(new Image32(Width, Height, pixels));
    }

    /// <summary>The <see cref="GPUSkinningAnimation"/>, with bounds that hold these vertices in every frame.</summary>
    public JsonObject Describe(string path, IEnumerable<MeshVertex> packedVertices)
    {
        var points = _frames.SelectMany(pose => packedVertices.Select(vertex => Pose(vertex, pose))).ToArray();
        var (min, max) = (points.Aggregate(Vector3.Min), points.Aggregate(Vector3.Max));
        return new JsonObject
        {
            ["$type"] = nameof(GPUSkinningAnimation),
            ["guid"] = GPUSkinningUtil.MD5(path),
            ["name"] = Path.GetFileName(path),
            ["bones"] = new JsonArray([.. _joints.Select(DescribeBone)]),
            ["rootBoneIndex"] = Array.FindIndex(_joints, joint => !_joints.Contains(joint.VisualParent)),
            ["clips"] = _clips.DeepClone(),
            ["bounds"] = new JsonObject { ["center"] = Describe((min + max) / 2), ["extents"] = Describe((max - min) / 2) },
            // The width of the texture that the picture loads as, four of its texels to one of floats.
            ["textureWidth"] = Width / 4,
            ["textureHeight"] = Height,
        };
    }

    private static Vector4 PackWeights(BoneWeight by)
    {
        int[] bones = [by.Bone0, by.Bone1, by.Bone2, by.Bone3];
        var packed = Vector4.Zero;
        var count = 0;
        for (int i = 0; i < 4; i++)
        {
            if (by.Weights[i] > 0)
                packed[count++] = bones[i] + by.Weights[i] / 2;
        }

        return packed;
    }

    private static Vector3 Pose(MeshVertex vertex, Matrix4x4[] bones) => Enumerable.Range(0, 4).Select(i => vertex.Uv1[i])
        .Aggregate(Vector3.Zero, (sum, packed) => sum + bones[(int)packed].MultiplyPoint3x4(vertex.Position) * (packed % 1 * 2));

    private static JsonArray Describe(Vector3 v) => [v.x, v.y, v.z];

    private static JsonNode Describe(Matrix4x4 matrix) =>
        new JsonObject(Enumerable.Range(0, 16).Select(i => KeyValuePair.Create($"M{i / 4}{i % 4}", (JsonNode?)matrix[i / 4, i % 4])));

    private Matrix4x4[] PoseAt(Animation animation, float time) =>
        [.. _joints.Zip(_bindPoses, (joint, bindPose) => ModelGeometry.ToEngine(joint.GetWorldMatrix(animation, time)) * bindPose)];

    private JsonNode DescribeBone(Node joint, int index) => new JsonObject
    {
        ["name"] = joint.Name,
        ["guid"] = GPUSkinningUtil.MD5($"{index} {joint.Name}"),
        ["bindpose"] = Describe(_bindPoses[index]),
        ["parentBoneIndex"] = Array.IndexOf(_joints, joint.VisualParent),
        ["childrenBonesIndices"] =
            new JsonArray([.. joint.VisualChildren.Where(_joints.Contains).Select(child => (JsonNode)Array.IndexOf(_joints, child))]),
    };
}
