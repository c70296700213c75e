/*
 * Fills objects from JSON by the type of each saved member and gathers the problems of the whole
 * file. The static Read parses the bytes and hands a new reader to the caller's function. Fill
 * then goes through an object's fields: Assign calls ReadValue, which chooses between reference,
 * list, map, record and short form, and records lead back to Fill. At and Fail share the stack of
 * steps that gives each problem its place, and Keep collects the problems, which Read throws
 * together at the end.
 */
using System.Collections;
using System.Text.Json;

namespace Kiln;

/// <summary>Turns one file's JSON into the values of saved members, and knows where in the file it is for its errors.</summary>
internal sealed partial class TemplateReader(string path, AssetResolver? assets)
{
    private const string TypeKey = "$type";

    private readonly List<string> _place = [];
    /// <summary>
    /// The record types that EmptyValueOf is building at the moment, outermost to innermost.
    /// </summary>
    private readonly HashSet<Type> _defaultsInMaking = [];
    private readonly List<string> _problems = [];

    public string FileName => Path.GetFileNameWithoutExtension(path);

    /// <summary>The node whose component is being filled; null in a data asset.</summary>
    public SceneObject? Node { get; set; }

    public static T Read<T>(ReadOnlyMemory<byte> json, string path, AssetResolver? assets, Func<TemplateReader, JsonElement, T> read)
    {
        JsonDocument document;
        try
        {
            // Cuts off the three bytes of a UTF-8 byte order mark. A syntax error leaves nothing
            // to read, so it is thrown at once and alone.
            document = LenientJson.Parse(json.Span.StartsWith("\uFEFF"u8) ? json[3..] : json);
        }
        catch (JsonException exception)
        {
            throw new TemplateException(path, "", exception.Message);
        }

        using (document)
        {
            var reader = new TemplateReader(path, assets);
            // The document is disposed on return, so the result must not hold on to a JsonElement.
            var result = reader.Keep(() => read(reader, document.RootElement));
            return reader._problems.Count == 0 ? result! : throw new TemplateException(reader._problems);
        }
    }

    /// <summary>
    /// Does a part of the reading, and when it fails notes its problems and goes on, so that one pass finds every problem of a file.
    /// What failed keeps the value it had.
    /// </summary>
    public T? Keep<T>(Func<T> part)
    {
        try
        {
            return part();
        }
        catch (TemplateException exception)
        {
            // The messages already carry their place, and the using blocks have taken their steps
            // off the stack by now, so reading goes on at the right place. Other kinds of
            // exception pass through.
            _problems.AddRange(exception.Problems);
            return default;
        }
    }

    public void Keep(Action part) => Keep(() =>
    {
        part();
        return true;
    });

    public Place At(string step)
    {
        _place.Add(step);
        return new Place(_place);
    }

    public TemplateException Fail(string problem) => new(path, string.Join('.', _place), problem);

    public void Expect(JsonElement json, JsonValueKind kind)
    {
        if (json.ValueKind != kind)
            throw Fail($"expected {kind}, found {json.ValueKind}".ToLowerInvariant());
    }

    /// <summary>
    /// With no defaults to start from. A null for a string gives "", by way of EmptyValueOf.
    /// </summary>
    public T Read<T>(JsonElement json) => (T)ReadValue(json, typeof(T), null)!;

    public Type ReadTypeName(JsonElement json, Type kind)
    {
        Expect(json, JsonValueKind.Object);
        // Without a "$type" the declared type itself is meant, which works only if it is not
        // abstract.
        if (!json.TryGetProperty(TypeKey, out var name))
            return kind.IsAbstract ? throw Fail($"\"{TypeKey}\" is missing") : kind;

        return TemplateTypes.Find(Read<string>(name), kind) ?? throw Fail($"\"{name}\" is not a type of {kind.Name}");
    }

    /// <summary>
    /// Reads a record, a value type or an asset that is written in place, over <paramref name="defaults"/> if its type fits.
    /// </summary>
    public object ReadRecord(JsonElement json, Type kind, object? defaults, string assetName = "")
    {
        Expect(json, JsonValueKind.Object);
        // Without a "$type", the object already held decides the type and is filled in place, so a
        // derived type survives and fields the file leaves out keep their values. A "$type" that
        // names another type starts a new object.
        var type = defaults is null || json.TryGetProperty(TypeKey, out _) ? ReadTypeName(json, kind) : defaults.GetType();
        var record = defaults?.GetType() == type ? defaults : Create(type);
        (record as EngineObject)?.Name = assetName;
        // The name is set before this, so a "name" in the JSON can replace it; NotifyLoaded comes
        // after, so it sees the filled values.
        Fill(record, json);
        (record as DataAsset)?.NotifyLoaded();
        return record;
    }

    public void Fill(object target, JsonElement json)
    {
        foreach (var property in json.EnumerateObject().Where(property => property.Name != TypeKey))
        {
            using var place = At(property.Name);
            // Kept field by field: one bad field does not stop those after it.
            Keep(() =>
            {
                // A saved member called "name" goes first; only without one does the field set the
                // engine object's own name.
                if (SavedMember.Find(target.GetType(), property.Name) is { } member)
                    Assign(target, member, property.Value);
                else if (target is EngineObject asset and not Component && property.Name == "name")
                    asset.Name = Read<string>(property.Value);
                else
                    throw Fail($"{target.GetType().Name} has no such field");
            });
        }

        // Must follow the loop, so that it touches only what the file and the constructor both
        // left null.
        FillUnset(target);
    }

    private void Assign(object target, SavedMember member, JsonElement json)
    {
        try
        {
            // The current value goes in as the defaults. If reading throws, Set is not reached and
            // the member keeps what it had.
            member.Set(target, ReadValue(json, member.Type, member.Get(target)));
        }
        catch (Exception exception) when (exception is not TemplateException)
        {
            // Covers a setter that throws or a number that overflows, so that Keep can note it
            // with its place.
            throw Fail(exception.Message);
        }
    }

    private object Create(Type type)
    {
        try
        {
            return Activator.CreateInstance(type, nonPublic: true)!;
        }
        catch (MissingMethodException)
        {
            throw Fail($"a {type.Name} cannot be written in place");
        }
    }

    private void FillUnset(object target)
    {
        foreach (var member in SavedMember.Of(target.GetType()))
        {
            // Value types are passed over, so a nullable number stays null. So does a reference
            // for which EmptyValueOf has no value.
            if (!member.Type.IsValueType && member.Get(target) is null && EmptyValueOf(member.Type) is { } empty)
                member.Set(target, empty);
        }
    }

    private object? EmptyValueOf(Type type)
    {
        if (type == typeof(string))
            return "";

        if (SavedMember.ItemTypeOf(type) is { } itemType)
            return type.IsArray ? Array.CreateInstance(itemType, 0) : Create(type);

        // A record that holds its own type would never end, so the inner one stays null.
        if (!SavedMember.IsRecord(type) || type.IsAbstract || !_defaultsInMaking.Add(type))
            return null;

        var record = Create(type);
        FillUnset(record);
        // Only nesting is cut short: a later member of the same type still gets a record of its
        // own.
        _defaultsInMaking.Remove(type);
        return record;
    }

    private object? ReadValue(JsonElement json, Type type, object? defaults)
    {
        // A null for a value type is not handled here; it goes on to ReadShortForm, which refuses
        // it.
        if (json.ValueKind == JsonValueKind.Null && !type.IsValueType)
            return EmptyValueOf(type);

        type = Nullable.GetUnderlyingType(type) ?? type;
        // Engine objects are dealt with first: a text is a reference to an existing one, anything
        // else is read as an asset written in place.
        if (type.IsAssignableTo(typeof(EngineObject)))
            return json.ValueKind == JsonValueKind.String ? ReadReference(json.GetString()!, type) : ReadAssetInPlace(json, type);

        if (SavedMember.ItemTypeOf(type) is { } itemType)
            return type.IsAssignableTo(typeof(IDictionary)) ? ReadMap(json, type, itemType) : ReadList(json, type, itemType);

        // The same type can take both spellings: a Vector3 is {"x": 1} over its defaults, or [1,
        // 2, 3] as a whole.
        return json.ValueKind == JsonValueKind.Object && HasMembers(type)
            ? ReadRecord(json, type, defaults)
            : ReadShortForm(json, type, defaults);
    }

    private static bool HasMembers(Type type) =>
        SavedMember.IsRecord(type) || type is { IsValueType: true, IsPrimitive: false, IsEnum: false };

    private object ReadAssetInPlace(JsonElement json, Type type)
    {
        var named = ReadTypeName(json, type);
        // Nodes and components can only be referred to. No defaults are passed on, so a new asset
        // is made and the one the member held stays unchanged. Its name is the type's unless the
        // JSON gives another.
        return IsPartOfScene(named) ? throw Fail("expected the path of a node") : ReadRecord(json, type, null, named.Name);
    }

    private IList ReadList(JsonElement json, Type type, Type itemType)
    {
        Expect(json, JsonValueKind.Array);
        var items = Array.CreateInstance(itemType, json.GetArrayLength());
        foreach (var (index, item) in json.EnumerateArray().Index())
        {
            // There is no Keep around an item: the first that fails ends the list, and the member
            // keeps its old value. Fields of a record in the list are still kept one by one by
            // Fill.
            using (At($"[{index}]"))
                items.SetValue(ReadValue(item, itemType, null), index);
        }

        // The array is wrapped so that it reaches the list's constructor as one argument.
        return type.IsArray ? items : (IList)Activator.CreateInstance(type, [items])!;
    }

    private IDictionary ReadMap(JsonElement json, Type type, Type itemType)
    {
        Expect(json, JsonValueKind.Object);
        var map = (IDictionary)Create(type);
        foreach (var entry in json.EnumerateObject())
        {
            // ItemTypeOf lets only maps with string keys through, so the name can be the key. When
            // a key is written twice, the later value wins.
            using (At(entry.Name))
                map[entry.Name] = ReadValue(entry.Value, itemType, null);
        }

        return map;
    }

    private static bool IsPartOfScene(Type type) => type == typeof(SceneObject) || type.IsAssignableTo(typeof(Component));

    private EngineObject? ReadReference(string reference, Type type)
    {
        // A member of type EngineObject can hold either sort, so there the "Assets/" prefix
        // decides; other types outside the scene always mean an asset.
        if (!IsPartOfScene(type) && (type != typeof(EngineObject) || IsAssetPath(reference)))
            return ResolveAsset(reference, type);

        // "Arm/Hand#Light" is the component Light on node "Arm/Hand". Without a "#" the wanted
        // type picks the node itself or its component.
        var parts = reference.Split('#', 2);
        var node = IsAssetPath(reference) ? (SceneObject?)ResolveAsset(parts[0], typeof(SceneObject)) : ResolveNode(parts[0]);
        // A null node comes from an asset that resolved to Absent, and gives a null reference
        // without a problem.
        if (node is null || (parts.Length == 1 && type.IsInstanceOfType(node)))
            return node;

        var component = parts.Length == 2 ? node.GetComponent(parts[1]) : node.GetComponent(type);
        // The test is false for null too, so a missing component and one of the wrong type fail
        // alike.
        return type.IsInstanceOfType(component) ? component : throw Fail($"\"{reference}\" has no {type.Name}");
    }

    private static bool IsAssetPath(string reference) => reference.StartsWith("Assets/", StringComparison.Ordinal);

    private EngineObject? ResolveAsset(string reference, Type type)
    {
        var asset = assets?.Invoke(reference, type) ?? throw Fail($"there is no {type.Name} \"{reference}\"");
        // Absent stands for a reference that is allowed to be null, unlike a null from the
        // resolver, which is a problem.
        return asset == Templates.Absent ? null : asset;
    }

    private SceneObject ResolveNode(string reference)
    {
        // A path that starts with "." is looked up from the node being filled, any other from the
        // root of its tree. In a data asset there is no node, so every such path fails.
        var start = reference.StartsWith('.') ? Node?.Transform : Node?.Transform.Root;
        return start?.Find(reference)?.SceneObject ?? throw Fail($"there is no node \"{reference}\"");
    }

    /// <summary>Takes a step off the error position when disposed.</summary>
    public readonly struct Place(List<string> steps) : IDisposable
    {
        /// <summary>
        /// Takes off whatever step is last, so places must be disposed in the reverse order of
        /// their At calls, as nested using blocks do.
        /// </summary>
        public void Dispose() => steps.RemoveAt(steps.Count - 1);
    }
}
