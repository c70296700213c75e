namespace Kiln.UI;

/// <summary>Where elements ask to be rebuilt: once, however often they ask, before the next drawing or forced update.</summary>
public static class CanvasUpdateRegistry
{
    public static bool IsRebuildingLayout => CanvasModule.Current.Rebuilds.IsRebuildingLayout;

    public static bool IsRebuildingGraphics => CanvasModule.Current.Rebuilds.IsRebuildingGraphics;

    /// <summary>For the three layout stages.</summary>
    public static void RegisterForLayoutRebuild(ICanvasElement element) => CanvasModule.Current.Rebuilds.Layout.Add(element);

    /// <summary>For <see cref="CanvasUpdate.PreRender"/>.</summary>
    public static void RegisterForGraphicRebuild(ICanvasElement element) => CanvasModule.Current.Rebuilds.Graphics.Add(element);

    public static void Unregister(ICanvasElement element)
    {
        CanvasModule.Current.Rebuilds.Layout.Remove(element);
        CanvasModule.Current.Rebuilds.Graphics.Remove(element);
    }
}
