using Kiln.Rendering;

namespace Keystone.Packer;

/// <summary>Checks a shader's directives and includes. Its GLSL can only be checked by a graphics driver.</summary>
internal static class ShaderImporter
{
    public static PackedAsset Import(SourceFile file)
    {
        var includes = new List<string>();
        var shader = ShaderParser.Parse(file.Text, file.Path, path =>
        {
            includes.Add(path);
            return file.ReadOther(path) is { } bytes ? SourceFile.Decode(bytes) : null;
        });

        return shader.Error == null
            ? file.AsAsset() with { ShaderName = shader.Name, References = [.. includes] }
            : throw new InvalidDataException(shader.Error);
    }
}
