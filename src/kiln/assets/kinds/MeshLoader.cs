/*
 * Turns an asset source into a Mesh, choosing the form by content first: bytes that start with the
 * mesh signature are read as binary whatever the path's extension. Otherwise only a ".mesh" path
 * is read as JSON, which either names a primitive or lists the geometry itself.
 */
namespace Kiln.Assets;

/// <summary>Loads a mesh from its binary form, or from the JSON form in which small ones are written by hand.</summary>
internal static class MeshLoader
{
    public static bool IsBinary(AssetSource source) => source.Bytes.AsSpan().StartsWith(MeshData.Signature);

    public static Mesh? Load(AssetSource source)
    {
        if (IsBinary(source))
            return MeshData.FromBytes(source.Bytes).ToMesh();

        // Any other ".asset" file is a data asset.
        if (!source.Path.EndsWith(".mesh", StringComparison.OrdinalIgnoreCase))
            return null;

        var description = source.ReadJson<Description>();
        // A named primitive wins: any geometry lists beside it are ignored.
        if (description.Primitive is { } shape)
            return Primitives.Build(shape, source.Name);

        var mesh =
            new Mesh { Vertices = Vectors(description.Vertices, vector => (Vector3)vector), Triangles = description.Triangles ?? [] };
        mesh.SetUvs(0, Vectors(description.Uv, vector => vector));
        mesh.SetUvs(1, Vectors(description.Uv2, vector => vector));
        mesh.SetColors(Vectors(description.Colors, vector => (Color)vector, absent: 1));
        // Normals are worked out from the geometry, so vertices and triangles must be set before
        // this.
        if (description.Normals == null)
            mesh.RecalculateNormals();
        else
            mesh.SetNormals(Vectors(description.Normals, vector => (Vector3)vector));

        return mesh;
    }

    /// <summary>
    /// A missing list becomes an empty array, not null.
    /// </summary>
    private static T[] Vectors<T>(float[][]? rows, Func<Vector4, T> convert, float absent = 0) =>
        [.. (rows ?? []).Select(row => convert(JsonVectors.From(row, absent)))];

    private sealed record Description(
        PrimitiveType? Primitive, float[][]? Vertices, float[][]? Normals,
        float[][]? Uv, float[][]? Uv2, float[][]? Colors, int[]? Triangles);
}
