namespace Kiln.UI;

/// <summary>Sets the scale factor of the root canvas that it is on.</summary>
public sealed class CanvasScaler : UIBehaviour
{
    /// <summary>How the factor follows the screen.</summary>
    public enum ScaleMode
    {
        ConstantPixelSize,
        ScaleWithScreenSize,
    }

    /// <summary>What happens when the screen's shape is not that of the reference.</summary>
    public enum MatchMode
    {
        MatchWidthOrHeight,
        Expand,
        Shrink,
    }

    [Saved] public ScaleMode Mode { get; set; } = ScaleMode.ScaleWithScreenSize;
    [Saved] public float ScaleFactor { get; set; } = 1;
    [Saved] public Vector2 ReferenceResolution { get; set; } = new(1280, 720);
    [Saved] public MatchMode ScreenMatchMode { get; set; }

    /// <summary>0 follows the width, 1 the height.</summary>
    [Saved] public float MatchWidthOrHeight { get; set; }

    internal float FactorFor(Vector2 pixels)
    {
        var (byWidth, byHeight) = (pixels.x / MathF.Max(ReferenceResolution.x, 1), pixels.y / MathF.Max(ReferenceResolution.y, 1));
        return ScreenMatchMode switch
        {
            _ when Mode == ScaleMode.ConstantPixelSize => ScaleFactor,
            MatchMode.Expand => MathF.Min(byWidth, byHeight),
            MatchMode.Shrink => MathF.Max(byWidth, byHeight),
            _ => MathF.Pow(byWidth, 1 - MatchWidthOrHeight) * MathF.Pow(byHeight, MatchWidthOrHeight),
        };
    }
}
