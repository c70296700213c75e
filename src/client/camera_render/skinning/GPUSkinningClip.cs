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

    /// <summary>The very end of the clip shows its last frame; any other time wraps.</summary>
    internal int FrameAt(float time) => time == length ? FrameCount - 1 : (int)(time * fps) % FrameCount;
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
