namespace Kiln.UI;

/// <summary>A component that can refuse a pointer hit on its object's graphic and on all below it.</summary>
public interface IHitFilter
{
    bool IsRaycastLocationValid(Vector2 screenPoint, Camera? camera);
}
