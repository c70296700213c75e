namespace Kiln.Timelines;

/// <summary>The place of a <see cref="ClipAsset"/> on a track, in seconds.</summary>
[Saved]
public sealed class TimelineClip
{
    public ClipAsset? Asset;
    public double Start;
    public double Duration = 1;

    /// <summary>The seconds over which its weight rises; needs <see cref="ClipCapabilities.Blending"/>.</summary>
    public double BlendIn;

    public double BlendOut;

    /// <summary>Holds its end until the next clip starts; needs <see cref="ClipCapabilities.Extrapolation"/>.</summary>
    public bool HoldAfterEnd;

    public double End => Start + Duration;

    internal bool Can(ClipCapabilities capability) => Asset is not null && (Asset.Capabilities & capability) != 0;

    internal float WeightAt(double time)
    {
        if (!Can(ClipCapabilities.Blending) || time > End)
            return 1;

        double rising = BlendIn > 0 ? (time - Start) / BlendIn : 1;
        double falling = BlendOut > 0 ? (End - time) / BlendOut : 1;
        return Maths.Clamp01((float)Math.Min(rising, falling));
    }
}
