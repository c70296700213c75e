using Kiln;
using Kiln.UI;

/// <summary>A mask that lets the pointer through inside its rectangle, and stops it outside.</summary>
public sealed class HoleMask : Mask
{
    public override bool IsRaycastLocationValid(Vector2 screenPoint, Camera? camera) =>
        !IsActiveAndEnabled || !base.IsRaycastLocationValid(screenPoint, camera);
}
