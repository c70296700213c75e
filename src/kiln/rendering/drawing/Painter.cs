namespace Kiln.Rendering;

/// <summary>Turns draws and blits into calls on the device, skipping whatever the draw before has already set.</summary>
internal sealed class Painter(RenderModule module, IGraphicsDevice device)
{
    private static readonly int ViewId = ShaderIds.Of("_View");
    private static readonly int ProjectionId = ShaderIds.Of("_Projection");
    private static readonly int ViewProjectionId = ShaderIds.Of("_ViewProjection");

    private readonly ShaderGlobals _globals = module.Globals;
    private Binding _bound;
    private ShaderProgram? _program;
    private RenderState _state;
    private Matrix4x4 _view = Matrix4x4.Identity;
    private Matrix4x4 _projection = Matrix4x4.Identity;
    private Texture? _target;

    public int DrawCount { get; set; }

    public Matrix4x4 View => _view;

    public Matrix4x4 Projection => _projection;

    /// <summary>Whether there is a shadow map for the draws that receive shadows.</summary>
    public bool HasShadows { get; set; }

    /// <summary>
    /// The target, the screen or a camera's picture, whose depth is the nearest under the overlay's opaque panels. A draw into it that
    /// passes every depth test and writes none is kept out of there too, by lying at the nearest depth itself and passing where that is
    /// less than what is stored: everywhere but under the panels.
    /// </summary>
    public (bool IsSet, Texture? Target) HiddenUnderOverlay { get; set; }

    /// <summary>While set, replaces the depth test and depth writing of every draw.</summary>
    public (CompareFunction Test, bool Write)? DepthOverride { get; set; }

    public void SetTarget(Surface surface)
    {
        device.SetTarget(surface.Texture?.AsTarget(device), surface.Viewport);
        (_bound, _target) = (default, surface.Texture);
    }

    public void Clear(Color? color, bool depthAndStencil) => device.Clear(color, depthAndStencil);

    public void ClearStencil(byte bits) => device.ClearStencil(bits);

    public void SetView(in Matrix4x4 view, in Matrix4x4 projection)
    {
        (_view, _projection) = (view, projection);
        _globals.SetArray(ViewId, view);
        _globals.SetArray(ProjectionId, projection);
        _globals.SetArray(ViewProjectionId, projection * view);
    }

    /// <summary>Draws the passes with one of the given names; without names, those that the pipeline draws by itself.</summary>
    public void Draw(in DrawCall draw, string[]? passNames = null)
    {
        if (!IsUsable(draw.Material!))
        {
            if (passNames == null)
                DrawAsError(draw);

            return;
        }

        foreach (var pass in draw.Material!.Shader!.Source.Passes)
        {
            if (passNames == null ? pass.IsForward : passNames.Contains(pass.Name))
                Draw(draw, pass);
        }
    }

    public void Draw(in DrawCall draw, int passIndex)
    {
        if (!IsUsable(draw.Material!))
            DrawAsError(draw);
        else if (passIndex < draw.Material!.PassCount)
            Draw(draw, draw.Material.Shader!.Source.Passes[Math.Max(passIndex, 0)]);
    }

    /// <summary>Covers the current target with a material's pass.</summary>
    public void Fill(Material material, int pass, Texture? source = null, MaterialPropertyBlock? properties = null, RectInt? region = null)
    {
        var (view, projection) = (_view, _projection);
        SetView(Matrix4x4.Identity, Matrix4x4.Identity);
        var draw = new DrawCall(module.BuiltIn.FullScreen, material) { Texture = source, Properties = properties, Scissor = region };
        Draw(draw with { DepthTest = CompareFunction.Disabled }, pass);
        SetView(view, projection);
    }

    /// <summary>Leaves the destination as the current target.</summary>
    public void Blit(Texture? source, Surface destination, Material? material, int pass, MaterialPropertyBlock? properties = null)
    {
        if (source is RenderTexture { IsCreated: true } target)
        {
            Blit(new Surface(target), destination, material, pass, properties);
            return;
        }

        SetTarget(destination);
        Fill(material ?? module.BuiltIn.Material(BuiltInShaders.Copy), pass, source, properties);
    }

    public void Blit(Surface source, Surface destination, Material? material = null, int pass = 0, MaterialPropertyBlock? properties = null)
    {
        // The device copies without a shader, but only out of a multisampled target of the same size and format, and never into one.
        bool deviceCanCopy = material == null && !destination.IsMultisampled && source.Texture != destination.Texture
            && (!source.IsMultisampled || (destination.IsSampleable && source.CopyDescriptor == destination.CopyDescriptor));
        if (deviceCanCopy)
        {
            device.Copy(source.Texture?.AsTarget(device), source.Viewport, destination.Texture?.AsTarget(device), destination.Viewport);
            SetTarget(destination);
            return;
        }

        RenderTexture? copy = null;
        if (!source.IsSampleable || source.Texture == destination.Texture)
            Blit(source, new Surface(copy = module.Temporaries.Take(source.CopyDescriptor)));

        SetTarget(destination);
        Fill(material ?? module.BuiltIn.Material(BuiltInShaders.Copy), pass, copy ?? source.Texture, properties);
        module.Temporaries.GiveBack(copy);
    }

    /// <summary>
    /// Copies colour, depth and stencil from one target to another of the same size, to be copied back rather than read, and leaves
    /// the destination as the target.
    /// </summary>
    public void CopyWhole(Surface source, Surface destination)
    {
        device.Copy(source.Texture?.AsTarget(device), source.Viewport, destination.Texture?.AsTarget(device), destination.Viewport,
            depthAndStencil: true);
        SetTarget(destination);
    }

    public static bool IsUsable(Material material) => material.Shader is { IsSupported: true, IsDestroyed: false };

    private static bool IsMirrored(in Matrix4x4 m) =>
        m.M00 * (m.M11 * m.M22 - m.M12 * m.M21) - m.M01 * (m.M10 * m.M22 - m.M12 * m.M20) + m.M02 * (m.M10 * m.M21 - m.M11 * m.M20) < 0;

    private void DrawAsError(in DrawCall draw)
    {
        var error = module.BuiltIn.Material(BuiltInShaders.Error);
        if (draw.Material != error)
            Draw(draw with { Material = error });
    }

    public void Draw(in DrawCall draw, ShaderPass pass)
    {
        var (first, count) = draw.Range;
        if (count <= 0 || first < 0 || first + count > draw.Mesh.IndexCount)
            return;

        var material = draw.Material!;
        bool instanced = IsInstanced(draw);
        if (!Bind(draw, material, pass, VariantOf(draw)))
        {
            DrawAsError(draw);
            return;
        }

        // A program that reads only where vertices are, such as a shadow's, draws the mesh's triangles by their places.
        bool byPlace = _program!.Gpu.ReadsOnlyPlaces;
        if (draw.Mesh.Prepare(device, byPlace) is not { } mesh)
            return;

        first += byPlace ? draw.Mesh.IndexCount : 0;

        var state = _state;
        state.Stencil = draw.Stencil ?? state.Stencil;
        state.ColorMask = draw.ColorMask ?? state.ColorMask;
        (state.DepthTest, state.DepthWrite) = DepthOverride ?? (draw.DepthTest ?? state.DepthTest, state.DepthWrite);
        if (state is { DepthTest: CompareFunction.Always, DepthWrite: false } && HiddenUnderOverlay == (true, _target))
            (state.DepthTest, state.DepthAtNearest) = (CompareFunction.Less, true);
        device.SetScissor(draw.Scissor);
        foreach (ref readonly var matrix in instanced || draw.Instances.IsEmpty ? new(in draw.Matrix) : draw.Instances.Span)
        {
            DrawCount++;
            device.SetState(state, IsMirrored(matrix));
            _program!.SetObject(device, matrix, draw.Color);
            if (instanced)
                device.DrawInstanced(mesh, first, count, draw.Instances.Span);
            else
                device.Draw(mesh, first, count);
        }
    }

    /// <summary>The program that a pass of a usable material draws with; null when it does not compile.</summary>
    public ShaderProgram? ProgramOf(in DrawCall draw, ShaderPass pass) => pass.GetProgram(device, draw.Material!.Shader!, VariantOf(draw));

    private static bool IsInstanced(in DrawCall draw) =>
        !draw.Instances.IsEmpty && draw.Material!.EnableInstancing && draw.Material.Shader!.Source.InstancingBit != 0;

    private ulong VariantOf(in DrawCall draw)
    {
        var source = draw.Material!.Shader!.Source;
        return draw.Material.GetVariant(_globals)
            | (IsInstanced(draw) ? source.InstancingBit : 0)
            | (HasShadows && draw.ReceiveShadows ? source.ShadowBit : 0);
    }

    private bool Bind(in DrawCall draw, Material material, ShaderPass pass, ulong variant)
    {
        var binding = new Binding(
            material, material.Values.Version, pass, variant, draw.Texture,
            draw.Properties, draw.Properties?.Values.Version ?? 0, _globals.Version);
        if (binding == _bound)
            return true;

        if (pass.GetProgram(device, material.Shader!, variant) is not { } program)
            return false;

        (_bound, _program, _state) = (binding, program, pass.State.For(material));
        device.UseProgram(program.Gpu);
        program.SetProperties(device, draw, material, _globals);
        return true;
    }

    private readonly record struct Binding(
        Material Material, int MaterialVersion, ShaderPass Pass, ulong Variant,
        Texture? Texture, MaterialPropertyBlock? Block, int BlockVersion, int GlobalsVersion);
}
