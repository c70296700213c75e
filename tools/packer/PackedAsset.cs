namespace Keystone.Packer;

/// <summary>One asset in the form in which a bundle holds it.</summary>
internal sealed record PackedAsset(string Path, byte[] Bytes)
{
    /// <summary>The source file, for messages.</summary>
    public string Source { get; init; } = Path;

    public string? Settings { get; init; }

    /// <summary>What must be open when this loads: asset paths, folders (with a final "/") and shader names.</summary>
    public string[] References { get; init; } = [];

    /// <summary>The name by which materials can refer to this, when it is a shader.</summary>
    public string? ShaderName { get; init; }
}
