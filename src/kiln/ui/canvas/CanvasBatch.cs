/*
 * Turns the objects below one canvas into an ordered list of items, then into a mesh and its draw
 * calls. Invalidation only sets flags; the work waits for the next PrepareToDraw, which rebuilds
 * the list if its order is stale and the mesh if either is. Raycast reads the same list backwards,
 * so that what is drawn last is hit first. Both refresh the order before using the list, which
 * Visit fills by walking the hierarchy depth first.
 */
using System.Runtime.InteropServices;
using Kiln.Rendering;

namespace Kiln.UI;

/// <summary>What one canvas draws: its graphics in order, merged into one mesh. While nothing changes, nothing is done again.</summary>
internal sealed class CanvasBatch(Canvas canvas)
{
    /// <summary>
    /// A mask at this depth opens no further level: its graphic is drawn as a plain picture and its
    /// children stay at the same depth. This keeps the count within the seven bits that CanvasMesh
    /// gives the stencil.
    /// </summary>
    private const int DeepestStencil = 0x7F;

    private readonly List<CanvasItem> _items = [];
    private readonly CanvasMesh _mesh = new();
    private readonly DrawGroup _group = new();
    private bool _orderIsStale = true;
    private bool _meshIsStale = true;

    internal int DrawCount => _group.Draws.Count;

    /// <summary>
    /// The mesh is assembled from the items, so a new order makes it stale too.
    /// </summary>
    public void InvalidateOrder() => _orderIsStale = _meshIsStale = true;

    public void InvalidateMesh() => _meshIsStale = true;

    public void Hide() => _group.IsShown = false;

    public void Release() => _mesh.Release();

    public void PrepareToDraw()
    {
        _group.IsShown = canvas.DrawsItself && canvas.RootCanvas.Enabled;
        // Leaves the stale flags as they are, so changes made while hidden are picked up once the
        // canvas is shown.
        if (!_group.IsShown)
            return;

        RefreshOrder();
        if (_meshIsStale || _mesh.CoverIsStale())
        {
            _meshIsStale = false;
            _mesh.Assemble(CollectionsMarshal.AsSpan(_items), new CanvasPlane(canvas.Transform), _group.Draws, _group.OpaqueRects);
        }

        // From here on runs whether or not the mesh was rebuilt, because values such as the
        // sorting order change without invalidating the batch.
        _mesh.PlaceScissors(_group.Draws, canvas.EventCamera);
        _group.IsOverlay = canvas.IsOverlay;
        _group.Camera = canvas.RenderMode == RenderMode.ScreenSpaceCamera ? canvas.WorldCamera : null;
        _group.Layer = canvas.SceneObject.Layer;
        _group.SortingLayerId = canvas.SortingLayerId;
        _group.SortingOrder = canvas.SortingOrder;
        _group.Position = canvas.Transform.Position;
    }

    public void Raycast(Vector2 point, List<RaycastResult> hits, bool firstOnly)
    {
        var camera = canvas.EventCamera;
        if (!canvas.RootCanvas.Enabled || (!canvas.IsOverlay && camera is not { IsActiveAndEnabled: true }))
            return;

        RefreshOrder();
        for (var i = _items.Count - 1; i >= 0; i--)
        {
            // Skips the items that open and close a mask. They repeat a graphic already listed as
            // a picture or hidden mask, which would otherwise be hit more than once.
            if (_items[i] is not { Role: CanvasRole.Picture or CanvasRole.HiddenMask, Graphic: { RaycastTarget: true } graphic })
                continue;

            if (!RectTransformUtility.RectangleContainsScreenPoint(graphic.RectTransform, point, camera) || !graphic.Raycast(point, camera))
                continue;

            hits.Add(new RaycastResult(graphic.SceneObject, camera, point, i, canvas.SortingOrder));
            if (firstOnly)
                return;
        }
    }

    private void RefreshOrder()
    {
        if (!_orderIsStale)
            return;

        _orderIsStale = false;
        _items.Clear();
        // Starts from the groups above the canvas, since Visit applies the one on the canvas's own
        // object and would count it twice.
        Visit(canvas.Transform, CanvasGroup.Over(canvas.Transform.Parent).Alpha, stencilDepth: 0, clip: null);
    }

    private void Visit(Transform node, float alpha, int stencilDepth, RectMask2D? clip)
    {
        var (graphic, mask, innerClip) = (default(Graphic), default(Mask), clip);
        foreach (var component in node.SceneObject.Components)
        {
            switch (component)
            {
                // Comes before the test for inactive behaviours, so that a disabled nested canvas
                // drops its whole subtree instead of being passed over.
                case Canvas nested when nested != canvas && (nested.OverrideSorting || !nested.Enabled): return;
                case Behaviour { IsActiveAndEnabled: false }: break;
                case CanvasGroup group: alpha = group.Alpha * (group.IgnoreParentGroups ? 1 : alpha); break;
                case Graphic found: graphic ??= found; break;
                case Mask found: mask = found; break;
                // Only the children get the new clip; this object's own graphic keeps the one from
                // above.
                case RectMask2D found: (found.Outer, innerClip) = (clip, found); break;
            }
        }

        var isMaskable = graphic is MaskableGraphic { Maskable: true };
        var item = new CanvasItem(graphic!, CanvasRole.Picture, alpha, isMaskable ? stencilDepth : 0, isMaskable ? clip : null);
        var masks = graphic is not null && mask is not null && stencilDepth < DeepestStencil;
        graphic?.Batch = this;
        if (graphic is not null)
            _items.Add(masks && !mask!.ShowMaskGraphic ? item with { Role = CanvasRole.HiddenMask } : item);

        // An outermost mask opens where the stencil is 0 and raises it to 1, its maskable children
        // are drawn where it equals 1, and closing tests for 1 and lowers it to 0. The depth is
        // set explicitly because the item of a graphic that is not maskable carries 0.
        if (masks)
            _items.Add(item with { Role = CanvasRole.MaskOpening, StencilDepth = stencilDepth });

        foreach (var child in node.Children)
        {
            if (child.SceneObject.ActiveInHierarchy)
                Visit(child, alpha, masks ? stencilDepth + 1 : stencilDepth, innerClip);
        }

        if (masks)
            _items.Add(item with { Role = CanvasRole.MaskClosing, StencilDepth = stencilDepth + 1 });
    }
}
