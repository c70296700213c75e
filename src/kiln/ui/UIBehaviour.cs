namespace Kiln.UI;

/// <summary>The base of the components that live in a rectangle on a canvas.</summary>
[Requires(typeof(RectTransform))]
public abstract class UIBehaviour : Behaviour
{
    public RectTransform RectTransform => (RectTransform)Transform;

    /// <summary>Whether the component takes part in layout and events.</summary>
    public virtual bool IsActive() => IsActiveAndEnabled;

    /// <summary>A <see cref="CanvasGroup"/> on this object or above it has changed whether it is interactable.</summary>
    protected virtual void OnCanvasGroupChanged()
    {
    }

    internal void NotifyCanvasGroupChanged() => OnCanvasGroupChanged();

    /// <returns>Whether the value was different.</returns>
    protected static bool Change<T>(ref T storage, T value)
    {
        if (EqualityComparer<T>.Default.Equals(storage, value))
            return false;

        storage = value;
        return true;
    }

    /// <summary>Sets a value that the layout depends on.</summary>
    protected void ChangeLayout<T>(ref T storage, T value)
    {
        if (Change(ref storage, value) && IsActiveAndEnabled)
            LayoutRebuilder.MarkLayoutForRebuild(RectTransform);
    }
}
