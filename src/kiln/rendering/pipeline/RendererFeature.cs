namespace Kiln.Rendering;

/// <summary>Adds passes of its own to what cameras draw.</summary>
public abstract class RendererFeature : DataAsset
{
    [Saved] public bool IsActive { get; set; } = true;

    /// <summary>Called when the feature becomes part of the pipeline in force, active or not.</summary>
    public virtual void Create()
    {
    }

    /// <summary>Called for each camera in each frame while the feature is active.</summary>
    public abstract void AddRenderPasses(RenderContext context);

    /// <summary>Called when the feature leaves the pipeline, and at shutdown.</summary>
    public virtual void Dispose()
    {
    }
}
