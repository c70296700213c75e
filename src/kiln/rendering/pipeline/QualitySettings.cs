using Kiln.Rendering;

namespace Kiln;

/// <summary>Quality switches that lie outside the pipeline asset.</summary>
public static class QualitySettings
{
    /// <summary>How many of the largest mip levels are skipped, in textures that have them.</summary>
    public static int TextureMipLimit
    {
        get => RenderModule.Current.TextureMipLimit;
        set => RenderModule.Current.TextureMipLimit = value;
    }
}
