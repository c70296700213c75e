namespace Kiln.Rendering;

/// <summary>The fixed-function settings of a draw.</summary>
public record struct RenderState
{
    public BlendMode SourceBlend;
    public BlendMode DestinationBlend;
    public CompareFunction DepthTest;
    public bool DepthWrite;
    public CullMode Cull;
    public ColorWriteMask ColorMask;
    public float DepthOffsetFactor;
    public float DepthOffsetUnits;
    public StencilState Stencil;

    /// <summary>Each fragment lies at the nearest depth, wherever its triangle is: a test of Less fails only where that is held.</summary>
    public bool DepthAtNearest;

    public static RenderState Opaque => new()
    {
        SourceBlend = BlendMode.One,
        DepthTest = CompareFunction.LessEqual,
        DepthWrite = true,
        Cull = CullMode.Back,
        ColorMask = ColorWriteMask.All,
        Stencil = new StencilState(0, CompareFunction.Disabled),
    };
}

/// <summary>A stencil test, and what a fragment that passes it does to the buffer.</summary>
public record struct StencilState(
    byte Reference, CompareFunction Compare, StencilOp Pass = StencilOp.Keep, byte ReadMask = 255, byte WriteMask = 255);

/// <summary>A factor of the blend equation.</summary>
public enum BlendMode
{
    Zero,
    One,
    DstColor,
    SrcColor,
    OneMinusDstColor,
    SrcAlpha,
    OneMinusSrcColor,
    DstAlpha,
    OneMinusDstAlpha,
    SrcAlphaSaturate,
    OneMinusSrcAlpha,
}

/// <summary>A depth or stencil comparison.</summary>
public enum CompareFunction
{
    Disabled,
    Never,
    Less,
    Equal,
    LessEqual,
    Greater,
    NotEqual,
    GreaterEqual,
    Always,
}

/// <summary>A change to the stencil buffer.</summary>
public enum StencilOp
{
    Keep,
    Zero,
    Replace,
    Increment,
    Decrement,
    Invert,
}

/// <summary>The side of a triangle that is not drawn. The front is the side from which it runs clockwise.</summary>
public enum CullMode
{
    Off,
    Front,
    Back,
}

/// <summary>The channels that a draw writes.</summary>
[Flags]
public enum ColorWriteMask
{
    None = 0,
    Alpha = 1,
    Blue = 2,
    Green = 4,
    Red = 8,
    Rgb = Red | Green | Blue,
    All = Rgb | Alpha,
}
