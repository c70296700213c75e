using System.Runtime.InteropServices;

namespace Kiln;

/// <summary>One corner of a mesh, as shaders receive it.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 4)]
public struct MeshVertex(Vector3 position, Color32 color, Vector4 uv0)
{
    public Vector3 Position = position;
    public Vector3 Normal = new(0, 0, -1);
    public Color32 Color = color;
    public Vector4 Uv0 = uv0;
    public Vector4 Uv1;

    /// <summary>White, at the origin, facing -z.</summary>
    public static MeshVertex Default => new(default, new Color32(255, 255, 255, 255), default);
}

/// <summary>Up to four bones that move a vertex, and their shares.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 4)]
public record struct BoneWeight(int Bone0, int Bone1, int Bone2, int Bone3, Vector4 Weights);

/// <summary>A run of a mesh's indices that is drawn with one material.</summary>
public readonly record struct SubMesh(int FirstIndex, int IndexCount);

/// <summary>One ingredient of <see cref="Mesh.CombineMeshes"/>.</summary>
public record struct MeshPart(Mesh? Mesh, Matrix4x4 Transform, int SubMeshIndex = 0);
