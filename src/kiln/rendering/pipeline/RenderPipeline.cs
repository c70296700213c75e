namespace Kiln.Rendering;

/// <summary>The pipeline in force.</summary>
public static class RenderPipeline
{
    /// <summary>Raised before each camera culls and draws.</summary>
    public static event Action<Camera> BeforeCamera
    {
        add => RenderModule.Current.BeforeCamera += value;
        remove => RenderModule.Current.BeforeCamera -= value;
    }

    /// <summary>Raised when the picture is complete and not yet shown: the moment for <see cref="Graphics.CaptureScreen"/>.</summary>
    public static event Action FrameDrawn
    {
        add => RenderModule.Current.FrameDrawn += value;
        remove => RenderModule.Current.FrameDrawn -= value;
    }

    /// <summary>Until one is set, a plain pipeline whose only feature is the outline effect.</summary>
    public static PipelineAsset Asset
    {
        get => RenderModule.Current.Pipeline;
        set => RenderModule.Current.Pipeline = value;
    }

    /// <summary>Stored for tools: effects read the depth buffer itself, so there is no copy to make smaller.</summary>
    public static bool DownsampleDepthCopy
    {
        get => RenderModule.Current.DownsampleDepthCopy;
        set => RenderModule.Current.DownsampleDepthCopy = value;
    }
}
