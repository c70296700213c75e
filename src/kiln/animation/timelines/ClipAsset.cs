namespace Kiln.Timelines;

/// <summary>Which settings of a <see cref="TimelineClip"/> a kind of clip honours.</summary>
[Flags]
public enum ClipCapabilities
{
    None = 0,
    Extrapolation = 2,
    Blending = 16,
}

/// <summary>The authored content of a timeline clip, from which every run makes its own behaviour.</summary>
public abstract class ClipAsset : DataAsset
{
    public virtual ClipCapabilities Capabilities => ClipCapabilities.Blending | ClipCapabilities.Extrapolation;

    /// <summary>Usually <c>template.Copy()</c>.</summary>
    public abstract ClipBehaviour CreateBehaviour();
}
