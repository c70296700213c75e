namespace Kiln.Rendering;

/// <summary>Puts a pipeline asset in force when its object is created.</summary>
public sealed class PipelineSelector : Behaviour
{
    public PipelineAsset? Pipeline;

    protected override void OnWake() => RenderPipeline.Asset = Pipeline ?? RenderPipeline.Asset;
}
