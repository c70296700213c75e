/*
 * Builds a single skinned object with its animation held in a picture, in place of the usual tree
 * of nodes. `Import` comes here only if `ReadBakeSettings` finds a bake section. `BakedSkin`
 * receives the clips first, because the description, the picture and the layout are then taken
 * from it. The results go through the same `Add` and `AddMaterial` as those of other models.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using Kiln;
using Kiln.Assets;

namespace Keystone.Packer;

// A model whose settings ask for it is baked for skinning in the vertex shader.
internal sealed partial class ModelImporter
{
    /// <summary>
    /// Lets a number stand in quotes, so "30" is read as 30.
    /// </summary>
    private static readonly JsonSerializerOptions SettingsFormat = new(LenientJson.Settings)
    {
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
    };

    private static BakeSettings? ReadBakeSettings(SourceFile file) =>
        file.Settings == null ? null : LenientJson.Deserialize<ModelSettings>(file.Settings, SettingsFormat)?.Bake;

    private void AddBakedTemplate(BakeSettings settings)
    {
        // Nodes are counted, not meshes, so two nodes that share one mesh are refused as well.
        if (_model.LogicalNodes.Where(node => node.Mesh != null).ToArray() is not [{ Skin: not null } node])
            throw new InvalidDataException("a baked model needs exactly one mesh, with a skin");

        if (_model.LogicalAnimations.Count == 0 || settings is not { Shaders.Length: > 0, Fps: > 0 })
            throw new InvalidDataException("a baked model needs an animation, a shader and a frame rate above 0");

        var skin = new BakedSkin(node.Skin);
        foreach (var animation in _model.LogicalAnimations)
        {
            var name = NameOf(animation, _model.LogicalAnimations, "clip");
            // `Once` is compared with the cleaned name: a clip "run.fast" must be listed as
            // "run_fast".
            var wrapMode = settings.Once?.Contains(name) == true ? GPUSkinningWrapMode.Once : GPUSkinningWrapMode.Loop;
            skin.AddClip(animation, name, settings.Fps, wrapMode);
        }

        var source = ModelGeometry.Convert(node.Mesh, node.Skin);
        // The sub-meshes are repeated for each shader over the same indices: two primitives and
        // two shaders give four. The bone weights travel inside the vertices.
        var baked = new MeshData
        {
            Vertices = BakedSkin.PackWeights(source),
            Indices = source.Indices,
            SubMeshes = [.. settings.Shaders.SelectMany(_ => source.SubMeshes)],
        };
        var mesh = Add($"{_stem}/baked.mesh", baked.ToBytes());
        var clips = Add($"{_stem}/baked.asset", JsonSerializer.SerializeToUtf8Bytes(skin.Describe(_stem, baked.Vertices)));
        var bones = Add($"{_stem}/bones.png", skin.ToPng());
        _assets[bones] = _assets[bones] with { Settings = BakedSkin.PictureSettings };
        // Shader first, then primitive, which is the order of the repeated sub-meshes; a renderer
        // pairs the two lists by position.
        string[] materials = [.. settings.Shaders.Index().SelectMany(shader => node.Mesh.Primitives.Select(primitive =>
            AddMaterial(primitive.Material, new Skinning(shader.Item, shader.Index, bones, skin.LayoutFor(baked.Vertices)))))];

        JsonArray components =
        [
            new JsonObject { ["$type"] = nameof(MeshFilter), [nameof(MeshFilter.SharedMesh)] = mesh },
            new JsonObject { ["$type"] = nameof(MeshRenderer), [nameof(Renderer.SharedMaterials)] = Texts(materials) },
            new JsonObject { ["$type"] = nameof(GPUSkinningAnimator), ["anim"] = clips },
        ];
        var template = new JsonObject { ["components"] = components };
        // The bone picture is not listed here, because the materials refer to it.
        Add($"{_stem}.prefab", JsonSerializer.SerializeToUtf8Bytes(template), [mesh, clips, .. materials]);
    }

    private sealed record ModelSettings(BakeSettings? Bake);

    /// <summary>Each shader draws the whole model. The clips that <paramref name="Once"/> names play once; the others loop.</summary>
    private sealed record BakeSettings(string[]? Shaders, string[]? Once, int Fps = 30);

    private sealed record Skinning(string Shader, int Index, string BoneTexture, JsonArray Layout);
}
