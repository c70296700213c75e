using Kiln;

/// <summary>The skeleton and the clips of a model whose bone matrices were baked into a texture.</summary>
[FixedName]
public sealed class GPUSkinningAnimation : DataAsset
{
    public string? guid;
    public string? name;
    public GPUSkinningBone[]? bones;
    public int rootBoneIndex;
    public GPUSkinningClip[]? clips;
    public Bounds bounds;
    public int textureWidth;
    public int textureHeight;

    public GPUSkinningBone? GetBoneByTransform(Transform? transform) => bones?.FirstOrDefault(bone => bone.transform == transform);

    public int GetBoneIndex(GPUSkinningBone? bone) => bones == null ? -1 : Array.IndexOf(bones, bone);

    internal GPUSkinningClip? FindClip(string? clipName)
    {
        foreach (var clip in clips ?? [])
        {
            if (clip.name == clipName)
                return clip;
        }

        return null;
    }
}
