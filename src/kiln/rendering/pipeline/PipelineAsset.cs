namespace Kiln.Rendering;

/// <summary>The quality settings of the pipeline, and its renderer features.</summary>
public sealed class PipelineAsset : DataAsset
{
    /// <summary>Base cameras draw at this fraction of their target's size.</summary>
    [Saved] public float RenderScale { get; set => field = Math.Clamp(value, 0.1f, 2); } = 1;

    /// <summary>Cameras with post-processing keep values above 1 for it.</summary>
    [Saved] public bool SupportsHdr { get; set; }

    /// <summary>1, 2, 4 or 8; the device may grant fewer. A camera whose effects read its depth is not multisampled.</summary>
    [Saved] public int MsaaSampleCount { get; set; } = 1;

    /// <summary>How far from the camera there are shadows; 0 switches them off.</summary>
    [Saved] public float ShadowDistance { get; set; } = 50;

    [Saved] public int ShadowMapSize { get; set; } = 2048;

    /// <summary>Stored for tools: colour is always graded before it is clamped.</summary>
    [Saved] public ColorGradingMode ColorGradingMode { get; set; }

    /// <summary>Stored for tools: opaque draws are always grouped by shader and material.</summary>
    [Saved] public bool UseBatcher { get; set; } = true;

    /// <summary>Cameras use the first.</summary>
    [Saved] public List<RendererData> Renderers { get; set; } = [];
}

/// <summary>The range in which colour grading works.</summary>
public enum ColorGradingMode
{
    LowDynamicRange,
    HighDynamicRange,
}
