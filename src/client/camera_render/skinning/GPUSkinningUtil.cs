/*
 * Turns a baked skeleton into text, walking down through child indices or up through parent
 * indices, and converts between normalized clip time and frame index.
 */
using System.Text;
using Kiln;

/// <summary>Helpers for baking and for diagnostics.</summary>
public static class GPUSkinningUtil
{
    private const int IndentPerLevel = 4;

    public static string MD5(string input) => AESHelper.GetMd5Hash(input);

    /// <summary>One indented line for each bone, depth first.</summary>
    public static string? BonesHierarchyTree(GPUSkinningAnimation? gpuSkinningAnimation)
    {
        if (gpuSkinningAnimation.OrNull()?.bones is not { } bones)
            return null;

        var tree = new StringBuilder();
        if (bones.Length > 0)
            Describe(bones[gpuSkinningAnimation!.rootBoneIndex], 0);

        return tree.ToString();

        void Describe(GPUSkinningBone bone, int level)
        {
            tree.Append(' ', level * IndentPerLevel).Append(bone.name).Append('\n');
            foreach (int child in bone.childrenBonesIndices ?? [])
                Describe(bones[child], level + 1);
        }
    }

    public static string? BoneHierarchyPath(GPUSkinningBone[]? bones, int boneIndex)
    {
        // The cast turns a negative index into a huge number, so one comparison rejects both ends.
        if (bones == null || (uint)boneIndex >= bones.Length)
            return null;

        var bone = bones[boneIndex];
        return bone.parentBoneIndex == -1 ? bone.name : $"{BoneHierarchyPath(bones, bone.parentBoneIndex)}/{bone.name}";
    }

    public static string? BoneHierarchyPath(GPUSkinningAnimation? gpuSkinningAnimation, int boneIndex) =>
        BoneHierarchyPath(gpuSkinningAnimation.OrNull()?.bones, boneIndex);

    /// <summary>
    /// Truncates: for 2 seconds at 30 fps, time 0.5 gives 29.5 and so frame 29, and time 1 gives
    /// frame 59.
    /// </summary>
    public static int NormalizeTimeToFrameIndex(GPUSkinningClip? clip, float normalizedTime) =>
        clip == null ? 0 : (int)(Maths.Clamp01(normalizedTime) * (clip.length * clip.fps - 1));

    /// <summary>
    /// A clip of one frame would divide by zero, so it gives 0, as a null clip does. With 60
    /// frames, index 59 gives 1 and larger ones stay there.
    /// </summary>
    public static float FrameIndexToNormalizedTime(GPUSkinningClip? clip, int frameIndex) =>
        clip is { FrameCount: > 1 } ? Maths.Clamp01((float)frameIndex / (clip.FrameCount - 1)) : 0;
}
