namespace Kiln.Rendering;

/// <summary>
/// Draws that stay together and in order, as a canvas's do. Cameras sort the group as if it were one transparent renderer.
/// </summary>
public sealed class DrawGroup
{
    private RenderModule? _module;

    /// <summary>Kept from frame to frame.</summary>
    public List<DrawCall> Draws { get; } = [];

    /// <summary>Drawn after all cameras, straight to the screen, in pixels from the bottom left; by sorting layer and order.</summary>
    public bool IsOverlay { get; set; }

    /// <summary>
    /// Of an overlay, the pixels that its draws cover with wholly opaque colour. The cameras that draw to the screen leave them out.
    /// </summary>
    public List<RectInt> OpaqueRects { get; } = [];

    /// <summary>The only camera that draws the group; null for any.</summary>
    public Camera? Camera { get; set; }

    public int Layer { get; set; }
    public int SortingLayerId { get; set; }
    public int SortingOrder { get; set; }
    public int RenderQueue { get; set; } = RenderQueues.Transparent;

    /// <summary>The world position by which the group is sorted back to front.</summary>
    public Vector3 Position { get; set; }

    /// <summary>In world space; null is never culled.</summary>
    public Bounds? Bounds { get; set; }

    /// <summary>Of two groups that sort alike, the one shown later is drawn later.</summary>
    public bool IsShown
    {
        get => _module != null;
        set
        {
            if (value == IsShown)
                return;

            _module?.DrawGroups.Remove(this);
            _module = value ? RenderModule.Current : null;
            _module?.DrawGroups.Add(this);
        }
    }
}
