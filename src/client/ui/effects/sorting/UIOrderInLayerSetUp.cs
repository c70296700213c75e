/*
 * Computes a sorting order, optionally relative to the parent canvas, and applies it to a canvas
 * or a renderer on the same object. Refresh runs at start and can be called again after a setting
 * changes; it works out finalOrder first, which both sorting methods then use.
 */
using Kiln;
using Kiln.UI;

/// <summary>Gives its object a canvas of a sorting order, or its renderer that order.</summary>
[FixedName]
public sealed class UIOrderInLayerSetUp : UIParticleSetUpBase
{
    /// <summary>Whether the order counts from that of the canvas above.</summary>
    public bool Local = true;

    public EType MyType;
    public int sortingOrder;

    /// <summary>What gets the order.</summary>
    public enum EType { Canvas, Renderer }

    public int finalOrder { get; private set; }

    public override void Refresh()
    {
        var parentCanvas = ParentCanvas;
        // Only warns: the work goes on with a parent order of 0.
        if (Local && parentCanvas is null)
            EngineLog.Warning(NoCanvasWarning);

        parentSortingOrder = Local ? parentCanvas?.SortingOrder ?? 0 : 0;
        // With a parent order of 100 and a sortingOrder of 5 this gives 105, or just 5 when Local
        // is off.
        finalOrder = parentSortingOrder + sortingOrder;
        if (MyType == EType.Canvas)
            SortCanvas(parentCanvas);
        else if (MyType == EType.Renderer)
            SortRenderer();
    }

    protected override void OnStart() => Refresh();

    private void SortCanvas(Canvas? parentCanvas)
    {
        var canvas = GetComponent<Canvas>() ?? SceneObject.AddComponent<Canvas>();
        // The render mode and camera are taken from the parent canvas even when Local is off.
        canvas.RenderMode = parentCanvas?.RenderMode ?? RenderMode.ScreenSpaceCamera;
        if (canvas.RenderMode == RenderMode.ScreenSpaceCamera)
            canvas.WorldCamera = parentCanvas?.WorldCamera;

        (canvas.OverrideSorting, canvas.SortingLayerName, canvas.SortingOrder) = (true, SortingLayers.Default, finalOrder);
        if (GetComponent<GraphicRaycaster>() is null)
            SceneObject.AddComponent<GraphicRaycaster>();
    }

    private void SortRenderer()
    {
        // The raycaster that SortCanvas adds is removed in renderer mode.
        Destroy(GetComponent<GraphicRaycaster>());
        if (GetComponent<Renderer>() is { } renderer)
            Sort(renderer, finalOrder);
        else
            EngineLog.Warning("renderer is not found!");
    }
}
