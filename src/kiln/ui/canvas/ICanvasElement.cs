namespace Kiln.UI;

/// <summary>Something that <see cref="CanvasUpdateRegistry"/> rebuilds before the canvases are drawn.</summary>
public interface ICanvasElement
{
    Transform Transform { get; }

    bool IsDestroyed { get; }

    void Rebuild(CanvasUpdate stage);
}
