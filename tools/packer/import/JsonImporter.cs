/*
 * Validates JSON sources and lists the paths that they refer to. `Import` has templates and data
 * assets checked, then `Visit` chooses by extension where to begin: a node, a material, a sprite
 * list or a typed record. From there `VisitRecord` and `VisitValue` call each other and hand down
 * the declared type of a member with its value, so they can tell a reference from plain text.
 * Paths gather in an instance field, and each import makes its own importer, so parallel imports
 * don't mix.
 */
using System.Collections;
using System.Text.Json;
using Cairnhold;
using Kiln;
using Kiln.Assets;

namespace Keystone.Packer;

/// <summary>
/// Checks the sources that are JSON, and finds what they refer to. The walk follows the types of the saved members, because a path
/// in a plain text field is no reference.
/// </summary>
internal sealed class JsonImporter
{
    private const string TypeKey = "$type";

    /// <summary>
    /// Sorted and without duplicates, so the references come out in the same order on every run.
    /// </summary>
    private readonly SortedSet<string> _references = new(StringComparer.Ordinal);

    /// <summary>
    /// Runs before the first use of this class, so these types are added before the walk looks up a
    /// `$type`.
    /// </summary>
    static JsonImporter() => TemplateTypes.Add(typeof(GameEntry).Assembly);

    /// <summary>
    /// A file that starts with the mesh signature is refused before its extension counts, and so a
    /// binary `.mesh` is packed as it is while a JSON one is parsed.
    /// </summary>
    public static bool Takes(SourceFile file) => !file.Bytes.AsSpan().StartsWith(MeshData.Signature)
        && (Extension(file) is ".prefab" or ".scene" or ".mat" or ".shadervariants" or ".spriteatlas" or ".mesh"
            || DataTypeOf(file) != null);

    public static JsonElement Parse(string text)
    {
        using var document = LenientJson.Parse(text);
        // The clone outlives the document, which is disposed on return.
        return document.RootElement.Clone();
    }

    public static PackedAsset Import(SourceFile file)
    {
        // The client's own reader finds every problem of the file at once; the walk below only gathers references.
        if (Extension(file) is ".prefab" or ".scene" || DataTypeOf(file) != null)
            Templates.Check(file.Bytes, file.Path);

        var importer = new JsonImporter();
        importer.Visit(file, Parse(file.Text));
        return file.AsAsset() with { References = [.. importer._references] };
    }

    private static string Extension(SourceFile file) => Path.GetExtension(file.Path).ToLowerInvariant();

    private static Type? DataTypeOf(SourceFile file)
    {
        foreach (var kind in AssetKinds.For(file.Path, typeof(DataAsset)))
        {
            if (kind.Type.IsAssignableTo(typeof(DataAsset)))
                return kind.Type;
        }

        return null;
    }

    /// <summary>
    /// Names match in any case, and the first of several wins. The cast to a nullable makes a
    /// missing field null instead of an empty element.
    /// </summary>
    private static JsonElement? Field(JsonElement json, string name) => json.EnumerateObject()
        .Where(property => property.Name.Equals(name, StringComparison.OrdinalIgnoreCase))
        .Select(property => (JsonElement?)property.Value)
        .FirstOrDefault();

    private static JsonElement[] Items(JsonElement json, string name) => Field(json, name)?.EnumerateArray().ToArray() ?? [];

    private void Visit(SourceFile file, JsonElement json)
    {
        switch (Extension(file))
        {
            case ".prefab" or ".scene":
                VisitNode(json);
                break;
            case ".mat":
                VisitMaterial(json);
                break;
            case ".shadervariants":
                Array.ForEach([.. json.EnumerateArray()], VisitMaterial);
                break;
            case ".spriteatlas":
                _references.UnionWith(Items(json, "sprites").Select(sprite => sprite.GetString()!));
                break;
            // A mesh holds no references. What remains got past `Takes` only because it has a data
            // type, which is why `DataTypeOf` can't be null here.
            case not ".mesh":
                VisitRecord(json, DataTypeOf(file)!);
                break;
        }
    }

    private void VisitMaterial(JsonElement json)
    {
        // The shader is added as it stands, without the asset root test that `VisitValue` makes. A
        // missing or null shader is an error, while missing properties are not.
        _references.Add(Field(json, "shader")?.GetString() ?? throw new InvalidDataException("it names no shader"));
        foreach (var property in Field(json, "properties")?.EnumerateObject().ToArray() ?? [])
            VisitValue(property.Value, typeof(Texture2D));
    }

    private void VisitNode(JsonElement json)
    {
        foreach (var component in Items(json, "components"))
            VisitRecord(component, typeof(Component));

        Array.ForEach(Items(json, "children"), VisitNode);
    }

    private void VisitRecord(JsonElement json, Type kind)
    {
        // A `$type` narrows the declared type and must fit it; without one, the declared type
        // itself is used, even if it is abstract.
        var type = json.TryGetProperty(TypeKey, out var name)
            ? TemplateTypes.Find(name.ToString(), kind) ?? throw new InvalidDataException($"\"{name}\" is not a type of {kind.Name}")
            : kind;

        foreach (var property in json.EnumerateObject())
        {
            // A member of an abstract type may have a default of a subtype, whose fields are not known here.
            if (SavedMember.Find(type, property.Name) is { } member)
                VisitValue(property.Value, member.Type);
            else if (property.Name is not (TypeKey or "name") && !type.IsAbstract)
                throw new InvalidDataException($"{type.Name} has no field \"{property.Name}\"");
        }
    }

    private void VisitValue(JsonElement json, Type type)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        var itemType = SavedMember.ItemTypeOf(type);
        switch (json.ValueKind)
        {
            // What follows a '#' is dropped, so that the reference names the file: `x/a#b` adds
            // `x/a`.
            case JsonValueKind.String when type.IsAssignableTo(typeof(EngineObject))
                && json.GetString()!.StartsWith(Manifest.AssetRoot, StringComparison.Ordinal):
                _references.Add(json.GetString()!.Split('#')[0]);
                break;
            // An event may be written as a bare array, which stands for its `calls`. This case
            // must come before the general array case.
            case JsonValueKind.Array when type.IsAssignableTo(typeof(EngineEventBase)):
                VisitValue(json, SavedMember.Find(type, "calls")!.Type);
                break;
            case JsonValueKind.Array when itemType != null:
                Array.ForEach([.. json.EnumerateArray()], item => VisitValue(item, itemType));
                break;
            // The keys of a dictionary are data. The next case would take them for fields and
            // throw, so this one must stand first and visit the values alone.
            case JsonValueKind.Object when itemType != null && type.IsAssignableTo(typeof(IDictionary)):
                Array.ForEach([.. json.EnumerateObject()], entry => VisitValue(entry.Value, itemType));
                break;
            case JsonValueKind.Object:
                VisitRecord(json, type);
                break;
        }
    }
}
