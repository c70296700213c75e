using Kiln;

/// <summary>A world object that can be selected, and dragged while it is being placed.</summary>
public interface ITouchPickable
{
    bool CanLongTap();

    Transform? GetTransform();

    T? GetPickComponent<T>() where T : Component;

    /// <summary>Whether the touched tile belongs to the object.</summary>
    bool PointInPick();

    void Drag(Vector3 pos);

    bool Select();

    void Click();

    /// <summary>Whether a world position lies outside the part of the screen in which the object may be dragged.</summary>
    bool IsOutRange(Vector3 pos);

    void ChangeTouchPos(int index);

    /// <summary>The nearest ground point inside that part of the screen.</summary>
    Vector3 GetClosestPoint(Vector3 pos);
}
