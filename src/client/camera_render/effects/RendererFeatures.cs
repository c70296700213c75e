using Kiln.Rendering;

namespace Keystone;

/// <summary>Finds the features of the pipeline in force.</summary>
internal static class RendererFeatures
{
    /// <summary>The features of that name, in all renderers.</summary>
    public static IEnumerable<RendererFeature> Named(string? name) => RenderPipeline.Asset.Renderers.SelectMany(data => Named(name, data));

    public static IEnumerable<RendererFeature> Named(string? name, RendererData? data) =>
        data?.Features.Where(feature => feature?.Name == name) ?? [];

    /// <summary>Switches the features of a kind in the first renderer.</summary>
    public static void Switch<T>(bool isActive) where T : RendererFeature
    {
        foreach (var feature in RenderPipeline.Asset.Renderers.FirstOrDefault()?.Features.OfType<T>() ?? [])
            feature.IsActive = isActive;
    }
}
