using Kiln;

/// <summary>One bone of a baked skeleton.</summary>
[Saved]
[FixedName]
public sealed class GPUSkinningBone
{
    public Transform? transform;
    public Matrix4x4 bindpose;

    /// <summary>-1 for the root.</summary>
    public int parentBoneIndex = -1;

    public int[]? childrenBonesIndices;
    public Matrix4x4 animationMatrix;
    public string? name;
    public string? guid;

    [FixedName]
    private bool bindposeInvInit;
    [FixedName]
    private Matrix4x4 bindposeInv;

    /// <summary>The inverse of the bind pose as it was at the first read.</summary>
    public Matrix4x4 BindposeInv
    {
        get
        {
            if (!bindposeInvInit)
                (bindposeInv, bindposeInvInit) = (bindpose.Inverse, true);

            return bindposeInv;
        }
    }
}
