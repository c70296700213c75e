namespace Kiln.UI;

/// <summary>A graphic under a point of the screen. <paramref name="Depth"/> is its place in its canvas's drawing order.</summary>
public readonly record struct RaycastResult(
    SceneObject? SceneObject, Camera? EventCamera, Vector2 ScreenPosition, int Depth, int SortingOrder)
{
    public bool IsValid => SceneObject.Exists();
}
