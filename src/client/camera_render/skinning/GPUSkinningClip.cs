using Kiln;

/// <summary>One baked animation: where its frames lie in the bone texture, and how they are played.</summary>
[Saved]
[FixedName]
public sealed class GPUSkinningClip
{
    public string? name;
    public string? animationClipName;
    public float length;
    public int fps;
    public GPUSkinningWrapMode wrapMode;
    public GPUSkinningFrame[]? frames;

    /// <summary>The texel at which the clip's first frame begins.</summary>
    public int pixelSegmentation;

    internal int FrameCount => Math.Max((int)(length * fps), 1);

    private MaterialPropertyBlock?[]? _shown;

    /// <summary>The very end of the clip shows its last frame; any other time wraps.</summary>
    internal int FrameAt(float time) => time == length ? FrameCount - 1 : (int)(time * fps) % FrameCount;

    /// <summary>
    /// What a renderer is given to show a frame: where the clip lies in the bone texture, the frame, and the first three rows of each
    /// bone's matrix in that frame, the texels that the shader would otherwise read for each vertex. Made once for each frame.
    /// </summary>
    internal MaterialPropertyBlock PropertiesAt(int frame)
    {
        _shown ??= new MaterialPropertyBlock?[FrameCount];
        if (_shown[frame] is { } made)
            return made;

        var block = _shown[frame] = new MaterialPropertyBlock();
        block.SetVector(GPUSkinningAnimator.PropertyID_ClipParams, new Vector4(pixelSegmentation, frame));
        block.SetVectorArray(GPUSkinningAnimator.BonesId, BoneRowsAt(frame));
        return block;
    }

    /// <summary>The first three rows of each bone's matrix in a frame; none for a frame that was not baked.</summary>
    internal Vector4[] BoneRowsAt(int frame)
    {
        var bones = frames is { } all && frame < all.Length ? all[frame].matrices ?? [] : [];
        var rows = new Vector4[bones.Length * 3];
        for (int i = 0; i < rows.Length; i++)
            rows[i] = bones[i / 3].GetRow(i % 3);

        return rows;
    }
}

/// <summary>The matrix of every bone at one moment.</summary>
[Saved]
[FixedName]
public sealed class GPUSkinningFrame
{
    public Matrix4x4[]? matrices;
}

/// <summary>What a clip does at its end.</summary>
public enum GPUSkinningWrapMode
{
    Once,
    Loop,
}
