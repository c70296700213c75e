namespace Kiln.UI;

/// <summary>Draws the graphics below it. A nested canvas is a part of its parent's drawing unless it overrides the sorting.</summary>
public sealed class Canvas : UIBehaviour
{
    internal const float DefaultPixelsPerUnit = 100;

    [Saved] private RenderMode _renderMode;
    [Saved] private Camera? _worldCamera;
    [Saved] private float _referencePixelsPerUnit = DefaultPixelsPerUnit;
    private float _scaleFactor = 1;
    private (Vector3 Position, Quaternion Rotation, Vector3 Scale) _fit;

    /// <summary>Raised before the layout of each canvas update.</summary>
    public static event Action? WillRenderCanvases
    {
        add => CanvasModule.Current.WillRender += value;
        remove => CanvasModule.Current.WillRender -= value;
    }

    /// <summary>Like the camera and the scale factor, a nested canvas gives its root's.</summary>
    public RenderMode RenderMode
    {
        get => RootCanvas._renderMode;
        set => _renderMode = value;
    }

    /// <summary>Without one, a canvas in camera mode is drawn as an overlay.</summary>
    public Camera? WorldCamera
    {
        get => RootCanvas._worldCamera;
        set => _worldCamera = value;
    }

    /// <summary>How far in front of its camera a canvas in camera mode stands.</summary>
    [Saved]
    public float PlaneDistance { get; set; } = 100;

    /// <summary>Pixels to a unit of the canvas.</summary>
    public float ScaleFactor
    {
        get => RootCanvas._scaleFactor;
        set
        {
            if (!Change(ref _scaleFactor, value > 0 ? value : 1))
                return;

            // Glyphs are drawn for one size on the screen.
            foreach (var text in GetComponentsInChildren<Text>())
                text.SetAllDirty();
        }
    }

    /// <summary>A sprite of this many pixels per unit has one pixel to a unit of the canvas. A nested canvas gives its root's.</summary>
    public float ReferencePixelsPerUnit
    {
        get => RootCanvas._referencePixelsPerUnit;
        set
        {
            if (!Change(ref _referencePixelsPerUnit, value > 0 ? value : DefaultPixelsPerUnit))
                return;

            foreach (var graphic in GetComponentsInChildren<Graphic>())
                graphic.SetAllDirty();
        }
    }

    [Saved]
    public bool OverrideSorting
    {
        get;
        set
        {
            if (Change(ref field, value) && IsActiveAndEnabled)
                CanvasModule.Current.InvalidateAll();
        }
    }

    [Saved] public int SortingOrder { get; set; }

    public int SortingLayerId { get; set; }

    [Saved]
    public string SortingLayerName
    {
        get => SortingLayers.IdToName(SortingLayerId);
        set => SortingLayerId = SortingLayers.NameToId(value);
    }

    public Canvas RootCanvas => ParentCanvas?.RootCanvas ?? this;

    public bool IsRootCanvas => ParentCanvas is null;

    /// <summary>The camera to convert pointer positions with: none for an overlay.</summary>
    public Camera? EventCamera => IsOverlay ? null : WorldCamera.OrNull() ?? Camera.Main;

    /// <summary>The part of the screen that a canvas in overlay or camera mode covers.</summary>
    public Rect PixelRect => RenderMode == RenderMode.ScreenSpaceCamera && WorldCamera.Exists() ? WorldCamera.PixelRect : Screen.SafeArea;

    internal CanvasBatch Batch => field ??= new CanvasBatch(this);

    internal bool IsOverlay =>
        RenderMode == RenderMode.ScreenSpaceOverlay || (RenderMode != RenderMode.WorldSpace && WorldCamera.IsMissing());

    internal bool DrawsItself => OverrideSorting || IsRootCanvas;

    /// <summary>The greater is drawn later.</summary>
    internal (float CameraDepth, int Sorting) DrawingRank =>
        (IsOverlay ? float.MaxValue : EventCamera?.Depth ?? 0, SortingLayers.Rank(SortingLayerId, SortingOrder));

    internal Canvas? ParentCanvas => Transform.Parent?.GetComponentInParent<Canvas>(includeInactive: true);

    /// <summary>Runs the layout and graphic rebuilds that are pending, now.</summary>
    public static void ForceUpdateCanvases() => CanvasModule.Current.Update();

    /// <summary>Tells the canvas that draws an object that what it draws, or the order of it, has changed.</summary>
    internal static void InvalidateOrderAbove(Component component)
    {
        var canvas = component.GetComponentInParent<Canvas>(includeInactive: true);
        while (canvas is not null && !(canvas.OverrideSorting && canvas.IsActiveAndEnabled) && canvas.ParentCanvas is { } parent)
            canvas = parent;

        canvas?.Batch.InvalidateOrder();
    }

    internal void FitToScreen()
    {
        if (_renderMode == RenderMode.WorldSpace || !IsRootCanvas)
            return;

        var pixels = PixelRect.Size;
        if (GetComponent<CanvasScaler>() is { Enabled: true } scaler)
            ScaleFactor = scaler.FactorFor(pixels);

        var (position, rotation, unitsPerPixel) = IsOverlay ? (pixels / 2, Quaternion.Identity, 1) : PoseBefore(_worldCamera!, pixels.y);
        RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        RectTransform.Place(Vector2.Zero, Vector2.Zero, RectTransform.AnchoredPosition, pixels / _scaleFactor);

        // Only a real difference is set, since any change of the pose has every graphic placed again.
        var scale = Vector3.One * (unitsPerPixel * _scaleFactor);
        var fit = (position, rotation, scale);
        if (!fit.Equals(_fit) || Transform.HasChanged)
            Transform.SetWorldPose(position, rotation, scale);

        _fit = fit;
        Transform.HasChanged = false;
    }

    protected override void OnEnable()
    {
        CanvasModule.Current.Canvases.Add(this);
        CanvasModule.Current.InvalidateAll();
        EventSystem.EnsureRunning();
        FitToScreen();
    }

    protected override void OnDisable()
    {
        Batch.Hide();
        CanvasModule.Current.Canvases.Remove(this);
        CanvasModule.Current.InvalidateAll();
    }

    protected override void OnDestroy() => Batch.Release();

    protected override void OnParentChanged() => CanvasModule.Current.InvalidateAll();

    private (Vector3, Quaternion, float) PoseBefore(Camera camera, float pixelHeight)
    {
        var halfHeight = camera.Orthographic ? camera.OrthographicSize : PlaneDistance * MathF.Tan(camera.FieldOfView * MathF.PI / 360);
        var eye = camera.Transform;
        return (eye.Position + eye.Forward * PlaneDistance, eye.Rotation, 2 * halfHeight / pixelHeight);
    }
}
