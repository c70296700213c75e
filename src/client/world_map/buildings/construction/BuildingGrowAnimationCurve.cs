using Kiln;

/// <summary>The shader values of a construction over its progress. The curves that end in 1 are for the short tail after it.</summary>
[FixedName]
public sealed class BuildingGrowAnimationCurve : DataAsset
{
    public AnimationCurve progressCurve = new();
    public AnimationCurve progressCurve1 = new();
    public AnimationCurve scanCurve = new();
    public AnimationCurve scanCurve1 = new();
    public AnimationCurve gridCurve = new();
    public AnimationCurve gridCurve1 = new();
    public AnimationCurve glassCoverCurve = new();
    public AnimationCurve glassCoverCurve1 = new();

    /// <summary>Scan, progress, grid and glass, in that order.</summary>
    internal Vector4 Evaluate(float share, bool isTail) => isTail
        ? new(scanCurve1.Evaluate(share), progressCurve1.Evaluate(share), gridCurve1.Evaluate(share), glassCoverCurve1.Evaluate(share))
        : new(scanCurve.Evaluate(share), progressCurve.Evaluate(share), gridCurve.Evaluate(share), glassCoverCurve.Evaluate(share));
}
