using System.Diagnostics.CodeAnalysis;
using Kiln;

/// <summary>A text in the scene, drawn as one mesh. After writing any of its fields, call <see cref="Rebuild"/>.</summary>
[Requires(typeof(MeshFilter))]
[Requires(typeof(MeshRenderer))]
[FixedName]
public sealed partial class Glyphwright : Behaviour
{
    private const int ReserveCount = 30;

    [FixedName]
    private static readonly int mainTexId = Shader.PropertyToId("_MainTex");
    [FixedName]
    private static readonly int mixAlphaID = Shader.PropertyToId("mixAlpha");
    [FixedName]
    private static readonly int keyAlphaID = Shader.PropertyToId("_Alpha");

    public Font? font;
    public Color32 color = new(255, 255, 255, 255);

    /// <summary>The text size in world units.</summary>
    public float size = 1;

    /// <summary>The pixel size at which the glyphs are drawn.</summary>
    public int quality = 32;

    public FontStyle style;
    public float lineSpacing = 1;
    public float characterSpacing;
    public float tabSize = 4;

    /// <summary>The width to wrap at; 0 or less does not wrap.</summary>
    public float autoWrap;

    /// <summary>Wraps at the overflowing character, not at the last blank, hyphen or tab.</summary>
    public bool breakText = true;

    public bool insertHyphens = true;

    /// <summary>The template of the materials that all texts of the font share, such as one of the shader "Text/Mesh".</summary>
    public Material? textMat;

    public bool gradient;
    public Gradient effectGradient = new() { ColorKeys = [new(Color.Black, 0), new(Color.White, 1)] };
    public bool ztest = true;
    public bool outline;
    public Color outlineColor = Color.Black;
    public Vector2 outlineDistance = new(0.01f, 0.01f);
    public Alignment alignment;
    public float skewX;
    public float skewY;
    public string sortingLayer = "Default";
    public int orderInLayer;

    /// <summary>Goes to the shared material, so the last text built sets it for all. <see cref="SetColorAlpha"/> fades one.</summary>
    public float alpha = 1;

    [Saved] private string _text = "";
    private MeshFilter _filter = null!;
    private MeshRenderer? _renderer;
    [FixedName]
    private MaterialPropertyBlock? matBlock;
    private Action? _callBack;

    /// <summary>The point of the text block that lies on the object.</summary>
    public enum Alignment { TopLeft, TopCenter, TopRight, MidLeft, MidCenter, MidRight, BotLeft, BotCenter, BotRight }

    /// <summary>Arabic is stored in its shaped form.</summary>
    [AllowNull]
    public string text
    {
        get => _text ?? "";
        set
        {
            value ??= "";
            if (value == _text)
                return;

            _text = ArabicShaper.HasArabic(value) ? ArabicShaper.Shape(value, richText: false) : value;
            Rebuild();
        }
    }

    public Color32 color32
    {
        get => color;
        set
        {
            color = value;
            Rebuild();
        }
    }

    public Gradient EffectGradient
    {
        get => effectGradient;
        set => effectGradient = value;
    }

    /// <summary>Kept for the scripts.</summary>
    [Saved] public string? MaterialKey { get; set; }

    public float AutoWrap => autoWrap;

    public int LineCount { get; private set; }

    /// <summary>The font that <see cref="FontUpdateTracker"/> has this text under, which <see cref="font"/> may have left.</summary>
    internal Font? TrackedFont { get; set; }

    private MeshRenderer Renderer => _renderer ?? Init();

    public void Rebuild()
    {
        font = font.OrNull() ?? Font.GetBuiltIn(Font.BuiltInName);
        var renderer = Renderer;
        if (IsActiveAndEnabled)
            FontUpdateTracker.TrackText(this);

        RebuildTextInfo();
        ApplyAlignment();
        SetMesh();
        ApplyMaterial(renderer);
        _callBack?.Invoke();
    }

    public void FontTextureChanged() => Rebuild();

    public void SetOrderInLayer(int order) => Renderer.SortingOrder = order;

    /// <summary>Sets what runs at the end of every build.</summary>
    public void SetCallBack(Action? action) => _callBack = action;

    /// <summary>Fades this text alone, without a rebuild.</summary>
    public void SetColorAlpha(float a)
    {
        matBlock ??= new MaterialPropertyBlock();
        matBlock.SetFloat(keyAlphaID, a);
        Renderer.SetPropertyBlock(matBlock);
    }

    public void OnUpdate(float a) => SetColorAlpha(a);

    public float GetWidth() => _width;

    /// <summary>The last line's baseline, so 0 or less; <see cref="size"/> for an empty text.</summary>
    public float GetHeight() => lowestVert;

    protected override void OnWake() => _ = Renderer;

    protected override void OnEnable()
    {
        Renderer.ShadowCasting = ShadowCastingMode.Off;
        Rebuild();
    }

    protected override void OnDisable() => FontUpdateTracker.UntrackText(this);

    protected override void OnDestroy() => Destroy(textMesh);

    private MeshRenderer Init()
    {
        _filter = GetComponent<MeshFilter>() ?? SceneObject.AddComponent<MeshFilter>();
        _renderer = GetComponent<MeshRenderer>() ?? SceneObject.AddComponent<MeshRenderer>();
        (_renderer.SortingLayerName, _renderer.SortingOrder) = (sortingLayer ?? "", orderInLayer);
        while (charInfoPool.Count < ReserveCount)
            charInfoPool.Add(new GwCharInfo());

        return _renderer;
    }

    private void ApplyMaterial(MeshRenderer renderer)
    {
        if (FontUpdateTracker.GetMaterial(this) is not { } material)
            return;

        alpha = Maths.Clamp01(alpha);
        material.SetTexture(mainTexId, font!.Texture);
        material.SetFloat(mixAlphaID, alpha);
        if (renderer.SharedMaterial != material)
            renderer.SharedMaterial = material;
    }
}
