using Kiln.Rendering;

namespace Kiln;

/// <summary>
/// Draws a mesh bent by bones. It is posed on the processor, once in each frame in which it is seen, so any shader serves.
/// </summary>
public sealed class SkinnedMeshRenderer : Renderer
{
    private Matrix4x4[] _boneMatrices = [];
    private Mesh? _posed;
    private int _posedFrame = -1;

    /// <summary>Stored only: bones are posed whether or not the mesh is seen.</summary>
    [Saved] public bool UpdateWhenOffscreen { get; set; }

    [Saved] public Mesh? SharedMesh { get; set => Change(ref field, value); }

    /// <summary>In the order of the mesh's bind poses.</summary>
    [Saved] public Transform?[] Bones { get; set; } = [];

    /// <summary>A box in the object's space that holds every pose. While empty, the mesh's own box doubled is taken.</summary>
    [Saved] public Bounds LocalBounds { get; set => Change(ref field, value); }

    /// <summary>Writes the current pose, relative to the object's position and rotation; its scale is baked in.</summary>
    public void BakeMesh(Mesh destination) => Pose(destination, Matrix4x4.TRS(Transform.Position, Transform.Rotation, Vector3.One).Inverse);

    internal override void Submit(DrawQueue queue, Camera camera)
    {
        if (SharedMesh.IsMissing())
            return;

        _posed ??= new Mesh();
        if (_posedFrame != Time.FrameCount)
            Pose(_posed, Transform.WorldToLocalMatrix);

        _posedFrame = Time.FrameCount;
        SubmitSubMeshes(queue, _posed, Transform.LocalToWorldMatrix);
    }

    protected override void OnDestroy() => DestroyImmediate(_posed);

    private protected override Bounds MeasureBounds()
    {
        if (LocalBounds.extents != Vector3.Zero)
            return Transform.LocalToWorldMatrix.MultiplyBounds(LocalBounds);

        var atRest = BoundsOf(SharedMesh, Transform.LocalToWorldMatrix);
        return atRest with { extents = atRest.Size };
    }

    private void Pose(Mesh destination, Matrix4x4 fromWorld)
    {
        if (SharedMesh is not { IsDestroyed: false } mesh)
        {
            destination.Clear();
            return;
        }

        var unbent = fromWorld * Transform.LocalToWorldMatrix;
        Array.Resize(ref _boneMatrices, mesh.BindPoses.Length);
        for (int i = 0; i < _boneMatrices.Length; i++)
        {
            var bone = i < Bones.Length ? Bones[i] : null;
            _boneMatrices[i] = bone.Exists() ? fromWorld * bone.LocalToWorldMatrix * mesh.BindPoses[i] : unbent;
        }

        destination.SetGeometry(mesh.VertexData, mesh.IndexData);
        destination.SetSubMeshes(mesh.SubMeshes);
        var vertices = destination.EditVertices();
        for (int i = 0; i < vertices.Length; i++)
        {
            var matrix = i < mesh.BoneWeights.Length && _boneMatrices.Length > 0 ? Blend(mesh.BoneWeights[i]) : unbent;
            vertices[i].Position = matrix.MultiplyPoint3x4(vertices[i].Position);
            vertices[i].Normal = matrix.MultiplyVector(vertices[i].Normal).Normalized;
        }
    }

    private Matrix4x4 Blend(in BoneWeight weight) => Matrix4x4.FromSimd(
        Share(weight.Bone0, weight.Weights.x) + Share(weight.Bone1, weight.Weights.y)
        + Share(weight.Bone2, weight.Weights.z) + Share(weight.Bone3, weight.Weights.w));

    private System.Numerics.Matrix4x4 Share(int bone, float weight) =>
        (uint)bone < (uint)_boneMatrices.Length ? _boneMatrices[bone].ToSimd() * weight : default;
}
