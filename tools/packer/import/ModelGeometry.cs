/*
 * Converts vectors, rotations, matrices and whole meshes from glTF's conventions to the engine's.
 * `Convert` joins the primitives of a mesh into one vertex list and one index list, with
 * `VerticesOf` and `WeightsOf` supplying the data of each. The `ToEngine` overloads express the
 * same mirroring and must change together, or nodes, bones and vertices no longer fit each other.
 * Weights run parallel to the vertices, and bind poses keep the order of the skin's joints, to
 * which the bone numbers refer.
 */
using Kiln;
using Kiln.Assets;
using SharpGLTF.Schema2;
using Numerics = System.Numerics;

namespace Keystone.Packer;

/// <summary>Brings glTF's geometry into the engine's space: x is mirrored, so triangles turn the other way, and v runs upwards.</summary>
internal static class ModelGeometry
{
    /// <summary>
    /// It is its own inverse, so putting it on both sides of a matrix expresses the same transform
    /// in mirrored space.
    /// </summary>
    private static readonly Numerics.Matrix4x4 Mirror = Numerics.Matrix4x4.CreateScale(-1, 1, 1);

    public static Vector3 ToEngine(Numerics.Vector3 v) => new(-v.X, v.Y, v.Z);

    /// <summary>
    /// A mirrored x keeps turns about x and reverses those about y and z: a quarter turn about y,
    /// (0, 0.71, 0, 0.71), becomes (0, -0.71, 0, 0.71).
    /// </summary>
    public static Quaternion ToEngine(Numerics.Quaternion q) => new(q.X, -q.Y, -q.Z, q.W);

    /// <summary>One mesh, with a sub-mesh for each primitive.</summary>
    public static MeshData Convert(SharpGLTF.Schema2.Mesh mesh, Skin? skin)
    {
        var vertices = new List<MeshVertex>();
        var indices = new List<int>();
        var subMeshes = new List<SubMesh>();
        var weights = new List<BoneWeight>();
        foreach (var primitive in mesh.Primitives)
        {
            var triangles = primitive.GetTriangleIndices().ToList();
            subMeshes.Add(new SubMesh(indices.Count, triangles.Count * 3));
            // A primitive counts its vertices from 0, so its indices are shifted by those already
            // gathered; this must happen before its own are added. With 10 present, (0, 1, 2)
            // becomes 10, 12, 11.
            foreach (var (a, b, c) in triangles)
                indices.AddRange([vertices.Count + a, vertices.Count + c, vertices.Count + b]);

            vertices.AddRange(VerticesOf(primitive, triangles));
            if (skin != null)
                weights.AddRange(WeightsOf(primitive));
        }

        return new MeshData
        {
            Vertices = [.. vertices],
            Indices = [.. indices],
            SubMeshes = [.. subMeshes],
            BoneWeights = [.. weights],
            BindPoses = skin == null ? [] : BindPosesOf(skin),
        };
    }

    public static Matrix4x4[] BindPosesOf(Skin skin) =>
        [.. Enumerable.Range(0, skin.JointsCount).Select(joint => ToEngine(skin.GetJoint(joint).InverseBindMatrix))];

    // The library multiplies row vectors, and the engine column vectors.
    public static Matrix4x4 ToEngine(Numerics.Matrix4x4 matrix)
    {
        var mirrored = Mirror * matrix * Mirror;
        var result = default(Matrix4x4);
        // Transposes while copying: a move by 5 along x stands at [3, 0], is mirrored to -5 and
        // lands at [0, 3].
        for (var i = 0; i < 16; i++)
            result[i / 4, i % 4] = mirrored[i % 4, i / 4];

        return result;
    }

    private static IEnumerable<MeshVertex> VerticesOf(MeshPrimitive primitive, List<(int A, int B, int C)> triangles)
    {
        var positions = Required(primitive, "POSITION").AsVector3Array().ToArray();
        var normals = primitive.GetVertexAccessor("NORMAL")?.AsVector3Array().ToArray() ?? MeanNormals(positions, triangles);
        var colors = primitive.GetVertexAccessor("COLOR_0")?.AsColorArray();
        var uv0 = primitive.GetVertexAccessor("TEXCOORD_0")?.AsVector2Array();
        var uv1 = primitive.GetVertexAccessor("TEXCOORD_1")?.AsVector2Array();
        for (var i = 0; i < positions.Length; i++)
        {
            var color = colors?[i] ?? Numerics.Vector4.One;
            yield return new MeshVertex(ToEngine(positions[i]), new Color(color.X, color.Y, color.Z, color.W), ToUv(uv0?[i]))
            {
                Normal = ToEngine(normals[i]).Normalized,
                Uv1 = ToUv(uv1?[i]),
            };
        }
    }

    /// <summary>
    /// A given (0.25, 0) becomes (0.25, 1), whereas a missing coordinate stays zero and is not
    /// flipped.
    /// </summary>
    private static Vector4 ToUv(Numerics.Vector2? uv) => uv is { } given ? new Vector4(given.X, 1 - given.Y, 0, 0) : default;

    /// <summary>
    /// The cross product grows with the triangle's area, so large triangles weigh more. The sums
    /// are left in glTF's space and unnormalised, since `VerticesOf` mirrors and normalises them.
    /// </summary>
    private static Numerics.Vector3[] MeanNormals(Numerics.Vector3[] positions, List<(int A, int B, int C)> triangles)
    {
        var normals = new Numerics.Vector3[positions.Length];
        foreach (var (a, b, c) in triangles)
        {
            var normal = Numerics.Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
            normals[a] += normal;
            normals[b] += normal;
            normals[c] += normal;
        }

        return normals;
    }

    private static IEnumerable<BoneWeight> WeightsOf(MeshPrimitive primitive) => Required(primitive, "JOINTS_0").AsVector4Array().Zip(
        Required(primitive, "WEIGHTS_0").AsVector4Array(),
        (bones, shares) =>
            new BoneWeight((int)bones.X, (int)bones.Y, (int)bones.Z, (int)bones.W, new(shares.X, shares.Y, shares.Z, shares.W)));

    private static Accessor Required(MeshPrimitive primitive, string attribute) =>
        primitive.GetVertexAccessor(attribute)
        ?? throw new InvalidDataException($"the mesh '{primitive.LogicalParent.Name}' has no {attribute}");
}
