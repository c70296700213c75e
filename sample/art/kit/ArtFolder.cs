using System.Collections.Concurrent;
using System.Text;
using System.Text.Json;

namespace Keystone.SampleArt;

/// <summary>Where the art goes. Paths start below "Assets/Main/".</summary>
internal sealed class ArtFolder(string root)
{
    public const string Main = "Assets/Main/";

    private const string ModelMaterial = Main + "Materials/Model.mat";
    private const string ShadowMaterial = Main + "Materials/GroundShadow.mat";

    private readonly ConcurrentBag<string> _written = [];

    /// <summary>Writes a file that is named from the folder's top.</summary>
    public void WriteAtTop(string path, byte[] bytes)
    {
        var file = Path.GetFullPath(Path.Join(root, path));
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, bytes);
        _written.Add(file);
    }

    public void Write(string path, byte[] bytes) => WriteAtTop(Main + path, bytes);

    public void Write(string path, string text) => Write(path, Encoding.UTF8.GetBytes(text));

    /// <summary>Writes a PNG, with settings such as <c>new { wrap = "Clamp" }</c>.</summary>
    public void Write(string path, Picture picture, object? settings = null)
    {
        Write(path, picture.ToPng());
        if (settings != null)
            Write(path + ".settings", JsonSerializer.Serialize(settings));
    }

    /// <summary>Writes <c>path.mesh</c> and the template <c>path.prefab</c>, which shows it.</summary>
    /// <param name="path">The files' path in the folder, without an extension.</param>
    /// <param name="model">The mesh and its materials.</param>
    /// <param name="groundShadow">Whether the model throws a flat shadow on the plane y = 0.</param>
    public void WriteModel(string path, Model model, bool groundShadow = true)
    {
        string[] materials = groundShadow ? [ModelMaterial, ShadowMaterial] : [ModelMaterial];
        Write(path + ".mesh", model.ToMesh(materials.Length).ToBytes());
        Write(path + ".prefab", $$"""
            { "components": [
                { "$type": "MeshFilter", "sharedMesh": "{{Main}}{{path}}.mesh" },
                { "$type": "MeshRenderer", "sharedMaterials": {{JsonSerializer.Serialize(materials)}} } ] }
            """);
    }

    public void RemoveStaleAssets()
    {
        var assets = Path.GetFullPath(Path.Join(root, "Assets"));
        foreach (var stale in Directory.GetFiles(assets, "*", SearchOption.AllDirectories).Except(_written))
            File.Delete(stale);
    }
}
