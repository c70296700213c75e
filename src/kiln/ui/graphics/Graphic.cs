using Kiln.Rendering;

namespace Kiln.UI;

/// <summary>Something that a canvas draws: by default its rectangle, in one colour.</summary>
public abstract class Graphic : UIBehaviour, ICanvasElement
{
    /// <summary>The shader of the material that a graphic draws with while it has none of its own.</summary>
    public const string DefaultShaderName = "UI/Default";

    private readonly VertexHelper _mesh = new();
    private readonly PlacedGeometry _placed = new();
    [Saved] private Color _color = Color.White;
    [Saved] private Material? _material;
    private bool _verticesAreDirty;
    private bool _placementIsStale = true;
    private float _inheritedAlpha = 1;

    /// <summary>The shared material of <see cref="DefaultShaderName"/>.</summary>
    public static Material DefaultGraphicMaterial => BuiltInShaders.DefaultMaterial(DefaultShaderName)!;

    /// <summary>The colour of the mesh's vertices; white by default. A change rebuilds the mesh.</summary>
    public virtual Color Color
    {
        get => _color;
        set => ChangeVertices(ref _color, value);
    }

    /// <summary>Whether a pointer over the graphic hits it, and so stops at it; on by default.</summary>
    [Saved] public virtual bool RaycastTarget { get; set; } = true;

    /// <summary>Gives <see cref="DefaultMaterial"/> while none is set.</summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public virtual Material Material
    {
        get => _material.OrNull() ?? DefaultMaterial;
        set
        {
            if (Change(ref _material, value))
                SetMaterialDirty();
        }
    }

    /// <summary>What <see cref="Material"/> gives while none is set.</summary>
    public virtual Material DefaultMaterial => DefaultGraphicMaterial;

    /// <summary>The texture that the mesh is drawn with; plain white for a graphic that has none.</summary>
    public virtual Texture MainTexture => Texture2D.White;

    /// <summary>Multiplies the mesh's colours without rebuilding it. The cross-fades change it.</summary>
    public Color Tint
    {
        get;
        set
        {
            if (Change(ref field, value))
                InvalidatePlacement();
        }
    } = Color.White;

    /// <summary>The nearest canvas on or above this object.</summary>
    public Canvas? Canvas => GetComponentInParent<Canvas>(includeInactive: true);

    /// <summary>Whether a rectangle mask hid all of this graphic when it was last drawn.</summary>
    public bool IsCulled { get; internal set; }

    internal CanvasBatch? Batch { get; set; }

    internal Material? DrawnMaterial { get; private set; }

    internal Texture? DrawnTexture { get; private set; }

    /// <summary>The mesh as it was last built.</summary>
    internal VertexHelper BuiltMesh => _mesh;

    private protected virtual Matrix4x4 PlacementMatrix => Transform.WorldMatrix;

    /// <summary>Has the layout, the mesh and the material done again before the next frame is drawn.</summary>
    public virtual void SetAllDirty()
    {
        SetLayoutDirty();
        SetVerticesDirty();
        SetMaterialDirty();
    }

    /// <summary>Has the layout of the graphic's rectangle done again before the next frame is drawn.</summary>
    public virtual void SetLayoutDirty()
    {
        if (IsActiveAndEnabled)
            LayoutRebuilder.MarkLayoutForRebuild(RectTransform);
    }

    /// <summary>Has the mesh built again before the next frame is drawn.</summary>
    public virtual void SetVerticesDirty()
    {
        _verticesAreDirty = true;
        RequestRebuild();
    }

    /// <summary>Has <see cref="Material"/> and <see cref="MainTexture"/> read again.</summary>
    public virtual void SetMaterialDirty() => RequestRebuild();

    public virtual void Rebuild(CanvasUpdate stage)
    {
        if (stage != CanvasUpdate.PreRender || !IsActiveAndEnabled)
            return;

        if (_verticesAreDirty)
        {
            _verticesAreDirty = false;
            UpdateGeometry();
        }

        (DrawnMaterial, DrawnTexture) = (Material, MainTexture);
        Batch?.InvalidateMesh();
    }

    /// <summary>Sizes the rectangle to the picture, for graphics that have one.</summary>
    public virtual void SetNativeSize()
    {
    }

    /// <summary>Whether a point inside the rectangle hits this graphic, given the filters and groups on and above it.</summary>
    public virtual bool Raycast(Vector2 screenPoint, Camera? camera)
    {
        if (!IsActiveAndEnabled || !CanvasGroup.Over(Transform).BlocksRaycasts)
            return false;

        for (var node = Transform; node is not null; node = node.GetComponent<Canvas>() is { OverrideSorting: true } ? null : node.Parent)
        {
            foreach (var component in node.SceneObject.Components)
            {
                if (component is GraphicRaycaster { Enabled: false })
                    return false;

                if (component is IHitFilter filter and not Behaviour { Enabled: false }
                    && !filter.IsRaycastLocationValid(screenPoint, camera))
                    return false;
            }
        }

        return true;
    }

    public Rect GetPixelAdjustedRect() => RectTransform.Rect;

    /// <summary>Moves <see cref="Tint"/> to a colour over some seconds, in place of any fade that is running.</summary>
    public virtual void CrossFadeColor(Color target, float duration, bool ignoreTimeScale, bool useAlpha) =>
        Engine.Module<TintFades>().Start(this, useAlpha ? target : target with { a = Tint.a }, duration, ignoreTimeScale);

    public virtual void CrossFadeAlpha(float alpha, float duration, bool ignoreTimeScale) =>
        Engine.Module<TintFades>().Start(this, Tint with { a = alpha }, duration, ignoreTimeScale);

    internal PlacedGeometry Place(CanvasPlane plane, float inheritedAlpha)
    {
        if (Change(ref _inheritedAlpha, inheritedAlpha) | _placementIsStale)
        {
            _placementIsStale = false;
            _placed.Place(_mesh, PlacementMatrix, Tint with { a = Tint.a * inheritedAlpha }, plane);
        }

        return _placed;
    }

    /// <summary>Builds the mesh and runs the modifiers on it.</summary>
    protected virtual void UpdateGeometry()
    {
        _mesh.Clear();
        InvalidatePlacement();
        if (RectTransform.Rect is { Width: >= 0, Height: >= 0 })
            OnPopulateMesh(_mesh);

        foreach (var component in SceneObject.Components)
        {
            if (component is IMeshModifier modifier and not Behaviour { Enabled: false })
                modifier.ModifyMesh(_mesh);
        }
    }

    /// <summary>Fills the mesh, which comes empty.</summary>
    protected virtual void OnPopulateMesh(VertexHelper mesh) =>
        mesh.AddQuad(RectTransform.Rect.Min, RectTransform.Rect.Max, Color, new Vector4(0, 0, 1, 1));

    /// <summary>How many of a sprite's pixels make a unit of this graphic's canvas.</summary>
    protected float PixelsPerUnitOf(Sprite? sprite) =>
        (sprite.OrNull()?.PixelsPerUnit ?? Canvas.DefaultPixelsPerUnit) / (Canvas?.ReferencePixelsPerUnit ?? Canvas.DefaultPixelsPerUnit);

    /// <summary>Sets a value that the mesh depends on.</summary>
    protected void ChangeVertices<T>(ref T storage, T value)
    {
        if (Change(ref storage, value))
            SetVerticesDirty();
    }

    protected override void OnEnable()
    {
        Canvas.InvalidateOrderAbove(this);
        SetAllDirty();
    }

    protected override void OnDisable()
    {
        Batch?.InvalidateOrder();
        Batch = null;
        CanvasUpdateRegistry.Unregister(this);
        LayoutRebuilder.MarkLayoutForRebuild(RectTransform);
    }

    protected override void OnParentChanged()
    {
        Batch?.InvalidateOrder();
        Canvas.InvalidateOrderAbove(this);
        InvalidatePlacement();
        SetLayoutDirty();
    }

    protected override void OnPoseChanged() => InvalidatePlacement();

    protected override void OnRectSizeChanged()
    {
        SetVerticesDirty();
        SetLayoutDirty();
    }

    private void RequestRebuild()
    {
        if (IsActiveAndEnabled)
            CanvasUpdateRegistry.RegisterForGraphicRebuild(this);
    }

    private void InvalidatePlacement()
    {
        _placementIsStale = true;
        Batch?.InvalidateMesh();
    }
}
