namespace Kiln.Rendering;

/// <summary>
/// Paints each object's number into a mask, then colours the pixels beside each number, looking only around that object. The
/// outlines are drawn into a layer that is kept while everything they come from is as it was, so that a still view only lays the
/// layer over the target.
/// </summary>
internal sealed class OutlinePass : RenderPass
{
    private const int Numbers = byte.MaxValue;
    private const float SolidAlpha = 0.5f;
    private const int IntoLayer = 0;
    private const int OverTarget = 1;

    private readonly List<Outlinable> _shown = [];
    private readonly DrawQueue _shape = new();
    private readonly MaterialPropertyBlock _block = new();

    private readonly DrawnFrom _sources = new();
    private RenderTexture? _layer;
    private RectInt _layerRegion;

    public float Width { get; set; }

    public override void Execute(RenderContext context)
    {
        FindShown(context);
        if (_shown.Count == 0)
        {
            Forget(context.Module);
            return;
        }

        CollectSources(context);
        if (!_sources.IsSame || _layer is not { IsCreated: true, IsDestroyed: false })
        {
            DrawLayer(context);
            _sources.Keep();
        }

        var module = context.Module;
        module.Painter.SetTarget(context.Color);
        module.Painter.Fill(module.BuiltIn.Material(BuiltInShaders.Outline), OverTarget, _layer, region: _layerRegion);
        _shown.Clear();
    }

    private static float NumberOf(int index) => (index % Numbers + 1f) / Numbers;

    private static RectInt RegionOf(Bounds box, in Matrix4x4 toClip, RectInt viewport, int margin)
    {
        var (min, max) = (Vector2.One, -Vector2.One);
        for (int corner = 0; corner < 8; corner++)
        {
            var point = box.Min + Vector3.Scale(box.Size, new Vector3(corner & 1, corner >> 1 & 1, corner >> 2));
            var clip = toClip * new Vector4(point.x, point.y, point.z, 1);
            if (clip.w <= 0)
                return viewport;

            (min, max) = (Vector2.Min(min, clip / clip.w), Vector2.Max(max, clip / clip.w));
        }

        var half = new Vector2(viewport.Width, viewport.Height) / 2;
        min = viewport.Center + Vector2.Max(min, -Vector2.One) * half;
        max = viewport.Center + Vector2.Min(max, Vector2.One) * half;
        return RectInt.MinMaxRect((int)min.x - margin, (int)min.y - margin, (int)max.x + margin, (int)max.y + margin);
    }

    private void FindShown(RenderContext context)
    {
        var frustum = new Frustum(context.Camera.CullingMatrix);
        int layers = ViewCollector.LayersOf(context.Camera);
        _shown.Clear();
        foreach (var item in context.Module.Outlinables)
        {
            if ((layers >> item.SceneObject.Layer & 1) != 0 && item is { DilateShift: > 0, Target: { IsActiveAndEnabled: true } target }
                && Frustum.Intersects(frustum, target.Bounds))
                _shown.Add(item);
        }
    }

    // Everything of the view and of the shown objects that the layer depends on, in their order.
    private void CollectSources(RenderContext context)
    {
        _sources.Begin(context.Camera.CullingMatrix, context.Color, context.TargetDescriptor, Width);
        foreach (var item in _shown)
        {
            _sources.AddOwner(item, item.Color, item.DilateShift);
            item.Target!.Submit(_shape, context.Camera);
            for (int i = 0; i < _shape.Count; i++)
                _sources.AddDraw(item, _shape[i].Draw with { Color = default });

            _shape.Clear();
        }
    }

    private void DrawLayer(RenderContext context)
    {
        var (module, viewport) = (context.Module, context.Color.Viewport);
        if (_layer is { } old && (old.IsDestroyed || old.Descriptor != context.TargetDescriptor.Clamped()))
            Forget(module);

        _layer ??= module.Temporaries.Take(context.TargetDescriptor, FilterMode.Point);
        var mask = module.Temporaries.Take(context.TargetDescriptor with { Format = RenderTextureFormat.R8 }, FilterMode.Point);
        module.Painter.SetTarget(new Surface(mask));
        module.Painter.Clear(Color.Clear, depthAndStencil: false);
        _block.SetFloat("_Cutoff", SolidAlpha);
        for (int i = 0; i < _shown.Count; i++)
            DrawShape(context, _shown[i].Target!, NumberOf(i));

        // The layer's pixels are what the outlines cover of the target and what they leave of it, so that one blend lays them on
        // as their blends one after another would, to the rounding of a level.
        module.Painter.SetTarget(new Surface(_layer));
        module.Painter.Clear(Color.Clear, depthAndStencil: false);
        _layerRegion = default;
        for (int i = 0; i < _shown.Count; i++)
        {
            float width = Math.Max(Width * _shown[i].DilateShift, 1);
            _block.SetColor(ShaderIds.Color, _shown[i].Color);
            _block.SetVector("_Outline", new Vector2(NumberOf(i), width));
            var region = RegionOf(_shown[i].Target!.Bounds, context.Camera.CullingMatrix, viewport, Maths.CeilToInt(width) + 1);
            module.Painter.Fill(module.BuiltIn.Material(BuiltInShaders.Outline), IntoLayer, mask, _block,
                new RectInt(region.Position - viewport.Position, region.Size));
            _layerRegion = i == 0 ? region : RectInt.MinMaxRect(Math.Min(_layerRegion.XMin, region.XMin),
                Math.Min(_layerRegion.YMin, region.YMin), Math.Max(_layerRegion.XMax, region.XMax), Math.Max(_layerRegion.YMax, region.YMax));
        }

        module.Temporaries.GiveBack(mask);
    }

    /// <summary>Gives back the layer, which the next outlines shown are drawn into afresh.</summary>
    internal void Forget(RenderModule module)
    {
        module.Temporaries.GiveBack(_layer);
        _layer = null;
        _sources.Forget();
    }

    private void DrawShape(RenderContext context, Renderer renderer, float number)
    {
        var silhouette = context.Module.BuiltIn.Material(BuiltInShaders.Silhouette);
        renderer.Submit(_shape, context.Camera);
        for (int i = 0; i < _shape.Count; i++)
            context.Module.Painter.Draw(
                _shape[i].Draw with { Material = silhouette, Properties = _block, Color = new Color(number, 0, 0) });

        _shape.Clear();
    }
}
