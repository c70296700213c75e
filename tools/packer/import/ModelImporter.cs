/*
 * Reads one glTF model and splits it into a prefab and the assets that the prefab or the game can
 * load by path. `Import` either bakes the model or calls `AddTemplate` and then `AddClip` for each
 * animation. `AddTemplate` walks the node tree through `Describe`, which adds meshes and materials
 * on its way and notes them in `_templateUses`. Everything lands in `_assets`, whose values are
 * the result. Names from `NameOf` and paths from `PathOf` tie the parts together, so a change to
 * them moves assets, bones and curves alike.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Kiln;
using Kiln.Rendering;
using SharpGLTF.Schema2;
using static Keystone.Packer.ModelGeometry;
using GltfMaterial = SharpGLTF.Schema2.Material;

namespace Keystone.Packer;

/// <summary>
/// Turns the model "X.gltf" into the template "X.prefab", and its meshes, materials, pictures and clips in the folder "X/".
/// </summary>
internal sealed partial class ModelImporter
{
    private const float SamplesPerSecond = 30;

    private readonly ModelRoot _model;
    private readonly string _stem;
    /// <summary>
    /// Keyed by path, so a mesh or material that several nodes use is written again to the same
    /// entry and packed once.
    /// </summary>
    private readonly Dictionary<string, PackedAsset> _assets = [];
    private readonly HashSet<string> _templateUses = [];

    private ModelImporter(SourceFile file)
    {
        _stem = Path.ChangeExtension(file.Path, null);
        _model = Read(file);
    }

    public static IEnumerable<PackedAsset> Import(SourceFile file)
    {
        var importer = new ModelImporter(file);
        // Both ways write the prefab under the same path, so a model takes one or the other.
        if (ReadBakeSettings(file) is { } bake)
        {
            importer.AddBakedTemplate(bake);
            return importer._assets.Values;
        }

        importer.AddTemplate();
        foreach (var animation in importer._model.LogicalAnimations)
            importer.AddClip(animation);

        return importer._assets.Values;
    }

    public static ModelRoot Read(SourceFile file)
    {
        // Names in a glTF are URIs relative to its folder: "my%20mesh.bin" asks for "my mesh.bin".
        // A null answer becomes an error that gives the name.
        var context = ReadContext.Create(name => file.ReadOther(file.Folder + Uri.UnescapeDataString(name))
            ?? throw new FileNotFoundException($"it needs '{name}', which does not exist"));
        return context.ReadSchema2(new MemoryStream(file.Bytes));
    }

    /// <summary>A name that is safe in a path, and unlike those of its kind.</summary>
    private static string NameOf(LogicalChildOfRoot item, IEnumerable<LogicalChildOfRoot> kind, string fallback)
    {
        // These characters mean something in a path or a reference, such as the '#' at which
        // `JsonImporter` cuts: "arm.L" becomes "arm_L".
        var name = item.Name.IsNullOrEmpty() ? fallback : string.Concat(item.Name.Select(c => "/\\,#.".Contains(c) ? '_' : c));
        // Names are compared without case, and the item itself counts as one. "Arm" at index 3 and
        // "arm" at index 7 become "Arm_3" and "arm_7"; several unnamed nodes get numbers in the
        // same way.
        var isShared = kind.Count(other => string.Equals(other.Name, item.Name, StringComparison.OrdinalIgnoreCase)) > 1;
        return isShared ? $"{name}_{item.LogicalIndex}" : name;
    }

    private static JsonArray Numbers(params float[] numbers) => [.. numbers.Select(number => (JsonNode)number)];

    private static JsonArray Texts(IEnumerable<string> texts) => [.. texts.Select(text => (JsonNode)text)];

    private static float[] Components(Vector3 v) => [v.x, v.y, v.z];

    private static float[] Components(Quaternion q) => [q.x, q.y, q.z, q.w];

    private string NameOf(Node node) => NameOf(node, _model.LogicalNodes, "node");

    /// <summary>
    /// Must be built from the same names that `Describe` writes, because bones and curves point at
    /// nodes by this path.
    /// </summary>
    private string PathOf(Node node) => node.VisualParent is { } parent ? $"{PathOf(parent)}/{NameOf(node)}" : NameOf(node);

    private string Add(string path, byte[] bytes, params IEnumerable<string> references)
    {
        _assets[path] = new PackedAsset(path, bytes) { References = [.. references.Order(StringComparer.Ordinal)] };
        return path;
    }

    private void AddTemplate()
    {
        // Without a default scene the first one serves, and a model with no scene gives a template
        // without children.
        var roots = (_model.DefaultScene ?? _model.LogicalScenes.FirstOrDefault())?.VisualChildren ?? [];
        // The tree must be described before the next line, since describing it fills
        // `_templateUses`.
        var template = new JsonObject { ["children"] = new JsonArray([.. roots.Select(Describe)]) };
        Add($"{_stem}.prefab", JsonSerializer.SerializeToUtf8Bytes(template), _templateUses);
    }

    private JsonNode Describe(Node node)
    {
        // A node may hold its transform as a matrix, so it is split into parts first. Position and
        // rotation are mirrored, but scale factors are the same on both sides of a mirror.
        var pose = node.LocalTransform.GetDecomposed();
        return new JsonObject
        {
            ["name"] = NameOf(node),
            ["position"] = Numbers(Components(ToEngine(pose.Translation))),
            ["rotation"] = Numbers(Components(ToEngine(pose.Rotation))),
            ["scale"] = Numbers(pose.Scale.X, pose.Scale.Y, pose.Scale.Z),
            ["components"] = node.Mesh == null ? [] : DescribeRenderer(node),
            ["children"] = new JsonArray([.. node.VisualChildren.Select(Describe)]),
        };
    }

    private JsonArray DescribeRenderer(Node node)
    {
        var mesh = Add($"{_stem}/{NameOf(node.Mesh, _model.LogicalMeshes, "mesh")}.mesh", Convert(node.Mesh, node.Skin).ToBytes());
        // One material for each primitive, in the order in which `Convert` makes the sub-meshes.
        var materials = node.Mesh.Primitives.Select(primitive => AddMaterial(primitive.Material)).ToArray();
        _templateUses.UnionWith([mesh, .. materials]);

        var renderer = new JsonObject
        {
            ["$type"] = node.Skin == null ? nameof(MeshRenderer) : nameof(SkinnedMeshRenderer),
            [nameof(Renderer.SharedMaterials)] = Texts(materials),
        };
        // A static mesh hangs on a filter beside the renderer. A skinned renderer holds the mesh
        // itself, with bones in joint order to match the bind poses.
        if (node.Skin == null)
            return [new JsonObject { ["$type"] = nameof(MeshFilter), [nameof(MeshFilter.SharedMesh)] = mesh }, renderer];

        renderer[nameof(SkinnedMeshRenderer.SharedMesh)] = mesh;
        renderer[nameof(SkinnedMeshRenderer.Bones)] = Texts(node.Skin.Joints.Select(PathOf));
        return [renderer];
    }

    /// <summary>
    /// Adds the material together with its base colour picture and returns its path. A primitive
    /// without a material gets a white one named "default".
    /// </summary>
    private string AddMaterial(GltfMaterial? material, Skinning? skinning = null)
    {
        var baseColor = material?.FindChannel("BaseColor");
        var color = baseColor?.Color ?? System.Numerics.Vector4.One;
        var properties = new JsonObject { ["_Color"] = Numbers(color.X, color.Y, color.Z, color.W) };
        var pictures = new List<string>();
        if (baseColor?.Texture?.PrimaryImage is { Content: var picture } image)
        {
            var path = $"{_stem}/{NameOf(image, _model.LogicalImages, "picture")}.{picture.FileExtension}";
            pictures.Add(Add(path, picture.Content.ToArray()));
            properties["_MainTex"] = pictures[0];
        }

        if (skinning != null)
        {
            pictures.Add(skinning.BoneTexture);
            (properties["_GPUSKin_Matrix"], properties["_GPUSKin_TextureSize"]) = (skinning.BoneTexture, skinning.Layout);
        }

        // A baking shader overrides the model's own wish. Blending is tested before `Unlit`, so a
        // material that is both becomes transparent.
        var shader = skinning?.Shader ?? material switch
        {
            { Alpha: AlphaMode.BLEND } => BuiltInShaders.UnlitTransparent,
            { Unlit: true } => BuiltInShaders.Unlit,
            _ => BuiltInShaders.Lit,
        };
        var description = new JsonObject { ["shader"] = shader, ["properties"] = properties };
        var name = material == null ? "default" : NameOf(material, _model.LogicalMaterials, "material");
        // The index keeps the materials of several baking shaders apart: "skin" gives "skin0.mat"
        // and "skin1.mat". Without skinning nothing is appended.
        return Add($"{_stem}/{name}{skinning?.Index}.mat", JsonSerializer.SerializeToUtf8Bytes(description), pictures);
    }

    // Sampled at a fixed rate, which serves for every kind of interpolation.
    private void AddClip(Animation animation)
    {
        // Half a second gives 15 steps and 16 times. At least one step is kept, because the next
        // line divides by it.
        var steps = Math.Max(1, (int)MathF.Ceiling(animation.Duration * SamplesPerSecond));
        // An animation of zero length would yield time 0 twice; `Distinct` leaves one, so `Slope`
        // never divides by a gap of zero.
        var times = Enumerable.Range(0, steps + 1).Select(step => animation.Duration * step / steps).Distinct().ToArray();
        var curves = new JsonArray();
        // A node often has separate channels for position, rotation and scale. It is taken once,
        // and all ten of its curves are written from the sampled poses.
        foreach (var node in animation.Channels.Select(channel => channel.TargetNode).OfType<Node>().Distinct())
        {
            var poses = Array.ConvertAll(times, time => node.GetLocalTransform(animation, time).GetDecomposed());
            var rotations = Array.ConvertAll(poses, pose => pose.Rotation);
            // A quaternion and its negative are the same rotation, but blending their components
            // across a change of sign would swing the wrong way. Each sample is turned towards the
            // one before it, which is already corrected, so the loop must run forwards.
            for (var i = 1; i < rotations.Length; i++)
                rotations[i] = System.Numerics.Quaternion.Dot(rotations[i - 1], rotations[i]) < 0 ? -rotations[i] : rotations[i];

            AddCurves(nameof(Transform.LocalPosition), [.. poses.Select(pose => Components(ToEngine(pose.Translation)))]);
            AddCurves(nameof(Transform.LocalRotation), [.. rotations.Select(rotation => Components(ToEngine(rotation)))]);
            AddCurves(nameof(Transform.LocalScale), [.. poses.Select(pose => new[] { pose.Scale.X, pose.Scale.Y, pose.Scale.Z })]);

            void AddCurves(string property, float[][] samples)
            {
                for (var axis = 0; axis < samples[0].Length; axis++)
                {
                    var keys = LinearKeys(times, Array.ConvertAll(samples, sample => sample[axis]));
                    curves.Add(new JsonObject { ["Path"] = PathOf(node), ["Property"] = $"{property}.{"xyzw"[axis]}", ["Curve"] = keys });
                }
            }
        }

        var clip = new JsonObject { ["$type"] = nameof(AnimationClip), ["Length"] = animation.Duration, ["Curves"] = curves };
        Add($"{_stem}/{NameOf(animation, _model.LogicalAnimations, "clip")}.asset", JsonSerializer.SerializeToUtf8Bytes(clip));
    }

    private static JsonArray LinearKeys(float[] times, float[] values)
    {
        // A value that never changes needs one key. Otherwise each key holds time, value, slope in
        // and slope out: values 0, 1, 1 at times 0, 0.5, 1 give (0, 0, 0, 2), (0.5, 1, 2, 0) and
        // (1, 1, 0, 0).
        var count = values.All(value => value == values[0]) ? 1 : values.Length;
        return [.. Enumerable.Range(0, count).Select(i => Numbers(times[i], values[i], Slope(i - 1), Slope(i)))];

        // Outside the first and last key there is no segment, so the slope is 0 there.
        float Slope(int from) => from >= 0 && from + 1 < count ? (values[from + 1] - values[from]) / (times[from + 1] - times[from]) : 0;
    }
}
