namespace Kiln.Rendering;

/// <summary>What a shader file says.</summary>
internal sealed class ShaderSource
{
    public const string InstancingKeyword = "KILN_INSTANCED";
    public const string ShadowKeyword = "KILN_SHADOWS";
    public const string FogKeyword = "KILN_FOG";
    public const int MaxKeywords = 64;

    public string Name { get; set; } = "";
    public int Queue { get; set; } = RenderQueues.Geometry;
    public string? Error { get; set; }
    public PropertySheet Defaults { get; } = new();

    /// <summary>For each declared texture, the built-in one that stands in while none is set.</summary>
    public Dictionary<int, string> DefaultTextures { get; } = [];

    /// <summary>A keyword's place here is its bit in a variant.</summary>
    public List<int> Keywords { get; } = [];

    public List<ShaderPass> Passes { get; } = [];

    /// <summary>The bits of the two keywords that are chosen draw by draw; 0 when the shader does without.</summary>
    public ulong InstancingBit { get; set; }

    public ulong ShadowBit { get; set; }

    public ulong BitOf(string keyword) => Keywords.IndexOf(ShaderIds.Of(keyword)) is >= 0 and int index ? 1UL << index : 0;
}

/// <summary>A line of GLSL and where it was written.</summary>
internal readonly record struct SourceLine(string Text, string File, int Number);
