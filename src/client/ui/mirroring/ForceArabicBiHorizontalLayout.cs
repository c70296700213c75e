using Kiln;

/// <summary>Decides whether mirroring reverses this object's <see cref="BidirectionalHorizontalLayoutGroup"/>.</summary>
public sealed class ForceArabicBiHorizontalLayout : Behaviour
{
    public bool IsReverseHorizontalLayout;
}
