/*
 * Converts a mesh between its stored bytes and arrays, and builds the engine's Mesh from those
 * arrays. The bytes are a signature followed by five arrays in fixed order, each an element count
 * and then the raw memory of its elements. ToBytes and FromBytes must therefore agree on that
 * order, and a changed field in an element struct changes the format. FromBytes checks lengths and
 * index ranges before it returns a mesh.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Kiln.Assets;

/// <summary>A mesh in its stored, binary form. Needs no running engine.</summary>
public sealed class MeshData
{
    public MeshVertex[] Vertices { get; init; } = [];
    public int[] Indices { get; init; } = [];

    /// <summary>Empty for a single one.</summary>
    public SubMesh[] SubMeshes { get; init; } = [];

    public BoneWeight[] BoneWeights { get; init; } = [];
    public Matrix4x4[] BindPoses { get; init; } = [];

    internal static ReadOnlySpan<byte> Signature => "KMSH"u8;

    /// <exception cref="InvalidDataException">The bytes are not a whole and consistent mesh.</exception>
    public static MeshData FromBytes(ReadOnlySpan<byte> bytes)
    {
        var rest = bytes.StartsWith(Signature) ? bytes[Signature.Length..] : throw new InvalidDataException("it is not a mesh");
        // Initializers run in the order written and each call moves rest past its array, so
        // reordering these lines breaks reading.
        var mesh = new MeshData
        {
            Vertices = ReadArray<MeshVertex>(ref rest),
            Indices = ReadArray<int>(ref rest),
            SubMeshes = ReadArray<SubMesh>(ref rest),
            BoneWeights = ReadArray<BoneWeight>(ref rest),
            BindPoses = ReadArray<Matrix4x4>(ref rest),
        };
        // The cast turns a negative index into a huge number, so one comparison checks both ends.
        // Subtracting FirstIndex, rather than adding it to IndexCount, avoids overflow.
        bool isConsistent = mesh.Indices.All(index => (uint)index < mesh.Vertices.Length)
            && mesh.SubMeshes.All(run => run.FirstIndex >= 0 && run.IndexCount >= 0
                && run.IndexCount <= mesh.Indices.Length - run.FirstIndex);
        return isConsistent ? mesh : throw new InvalidDataException("its triangles do not fit its vertices");
    }

    public byte[] ToBytes() =>
        [.. Signature, .. BytesOf(Vertices), .. BytesOf(Indices), .. BytesOf(SubMeshes), .. BytesOf(BoneWeights), .. BytesOf(BindPoses)];

    public Mesh ToMesh()
    {
        var mesh = new Mesh { BoneWeights = BoneWeights, BindPoses = BindPoses };
        mesh.SetGeometry(Vertices, Indices);
        mesh.SetSubMeshes(SubMeshes);
        return mesh;
    }

    private static byte[] BytesOf<T>(T[] items) where T : struct =>
        [.. BitConverter.GetBytes(items.Length), .. MemoryMarshal.AsBytes(items.AsSpan())];

    private static T[] ReadArray<T>(ref ReadOnlySpan<byte> rest) where T : struct
    {
        // Dividing the bytes left bounds the count before it is multiplied below, where it could
        // overflow: with 20 bytes left, an int array may hold at most (20 - 4) / 4 = 4 items.
        if (!MemoryMarshal.TryRead(rest, out int count) || count < 0 || count > (rest.Length - sizeof(int)) / Unsafe.SizeOf<T>())
            throw new InvalidDataException("it is cut short");

        var items = rest.Slice(sizeof(int), count * Unsafe.SizeOf<T>());
        rest = rest[(sizeof(int) + items.Length)..];
        return MemoryMarshal.Cast<byte, T>(items).ToArray();
    }
}
