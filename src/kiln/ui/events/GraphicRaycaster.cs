namespace Kiln.UI;

/// <summary>Switches pointer hits on everything below it: canvases take them by themselves, and stop while this is disabled.</summary>
public sealed class GraphicRaycaster : UIBehaviour
{
    public Camera? EventCamera => GetComponentInParent<Canvas>(includeInactive: true)?.EventCamera;

    /// <summary>Appends the hits below this object at the event's position, the foremost first.</summary>
    public void Raycast(PointerEventData eventData, List<RaycastResult> results)
    {
        using var lease = ListPool<RaycastResult>.Rent(out var hits);
        EventSystem.Current.RaycastAll(eventData, hits);
        results.AddRange(hits.Where(hit => hit.SceneObject!.Transform.IsChildOf(Transform)));
    }
}
