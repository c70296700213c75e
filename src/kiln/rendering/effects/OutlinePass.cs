namespace Kiln.Rendering;

/// <summary>Paints each object's number into a mask, then colours the pixels beside each number, looking only around that object.</summary>
internal sealed class OutlinePass : RenderPass
{
    private const int Numbers = byte.MaxValue;
    private const float SolidAlpha = 0.5f;

    private readonly List<Outlinable> _shown = [];
    private readonly DrawQueue _shape = new();
    private readonly MaterialPropertyBlock _block = new();

    public float Width { get; set; }

    public override void Execute(RenderContext context)
    {
        FindShown(context);
        if (_shown.Count == 0)
            return;

        var (module, viewport) = (context.Module, context.Color.Viewport);
        var mask = module.Temporaries.Take(context.TargetDescriptor with { Format = RenderTextureFormat.R8 }, FilterMode.Point);
        module.Painter.SetTarget(new Surface(mask));
        module.Painter.Clear(Color.Clear, depthAndStencil: false);
        _block.SetFloat("_Cutoff", SolidAlpha);
        for (int i = 0; i < _shown.Count; i++)
            DrawShape(context, _shown[i].Target!, NumberOf(i));

        module.Painter.SetTarget(context.Color);
        for (int i = 0; i < _shown.Count; i++)
        {
            float width = Math.Max(Width * _shown[i].DilateShift, 1);
            _block.SetColor(ShaderIds.Color, _shown[i].Color);
            _block.SetVector("_Outline", new Vector2(NumberOf(i), width));
            var region = RegionOf(_shown[i].Target!.Bounds, context.Camera.CullingMatrix, viewport, Maths.CeilToInt(width) + 1);
            module.Painter.Fill(module.BuiltIn.Material(BuiltInShaders.Outline), 0, mask, _block, region);
        }

        module.Temporaries.GiveBack(mask);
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
