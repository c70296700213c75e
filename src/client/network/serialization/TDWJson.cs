/*
 * Converts typed data to JSON text and back. On the way out, Flatten turns objects and arrays into
 * plain dictionaries and lists, which Write can serialize. On the way in, ReadObject and ReadArray
 * parse the text and walk it through ToValue, which calls ToObject and ToArray again for nested
 * values. Both directions are held to WireLimits.MaxDepth.
 */
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using Tdw2.Entities.Data;
using Tdw2.Exceptions;
using Tdw2.Util;

namespace Tdw2.Protocol.Serialization;

/// <summary>Typed data as JSON, and JSON as the lite forms of typed data.</summary>
internal static class TDWJson
{
    /// <summary>
    /// NaN and the infinities are written as quoted names, since JSON has no number for them;
    /// ToValue reads such a name back as a UTF_STRING, not as a double.
    /// </summary>
    private static readonly JsonSerializerOptions WriteOptions = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        IncludeFields = true,
        MaxDepth = WireLimits.MaxDepth,
    };

    public static string Write(object plain) => JsonSerializer.Serialize(plain, WriteOptions);

    /// <summary>
    /// The depth is that of this container, 1 for the outermost; a container found among its values
    /// is flattened at depth 2.
    /// </summary>
    public static Dictionary<string, object?> Flatten(ITDWObject obj, int depth = 1) =>
        obj.GetKeys().ToDictionary(key => key, key => Flatten(obj.GetData(key), depth));

    public static List<object?> Flatten(ITDWArray array, int depth = 1) =>
        [.. Enumerable.Range(0, array.Size()).Select(i => Flatten(array.GetWrappedElementAt(i), depth))];

    public static TDWObjectLite ReadObject(string json)
    {
        // The elements are views into the document, so the conversion has to finish before it is
        // disposed.
        using var document = Parse(json, nameof(TDWObject));
        return ToObject(document.RootElement);
    }

    public static TDWArrayLite ReadArray(string json)
    {
        using var document = Parse(json, nameof(TDWArray));
        return ToArray(document.RootElement);
    }

    private static object? Flatten(TDWDataWrapper value, int depth)
    {
        WireLimits.CheckDepth(depth);
        // Bytes become a byte[], which the serializer writes as Base64 text, so reading that JSON
        // gives a string.
        return value.Data switch
        {
            ITDWObject obj => Flatten(obj, depth + 1),
            ITDWArray array => Flatten(array, depth + 1),
            ByteArray bytes => bytes.GetBytes(),
            var data => data,
        };
    }

    /// <summary>
    /// The shortest object or array, {} or [], has two characters. Longer text that is malformed
    /// fails with the parser's own JsonException.
    /// </summary>
    private static JsonDocument Parse(string json, string kind) =>
        json.Length < 2
            ? throw new TDWCodecError($"Can't decode {kind}: JSON String is too short. Len: {json.Length}")
            : JsonDocument.Parse(json, new JsonDocumentOptions { MaxDepth = WireLimits.MaxDepth });

    private static TDWObjectLite ToObject(JsonElement json)
    {
        var obj = new TDWObjectLite();
        foreach (var property in json.EnumerateObject())
        {
            // A JSON null is stored as TDWDataWrapper.Null; what is refused here is a number with
            // no finite double.
            obj.Put(property.Name, ToValue(property.Value)
                ?? throw new TDWCodecError($"JSON > ITDWObject error: could not decode value for key: {property.Name.Printable()}"));
        }

        return obj;
    }

    private static TDWArrayLite ToArray(JsonElement json)
    {
        var array = new TDWArrayLite();
        foreach (var element in json.EnumerateArray())
            array.Add(ToValue(element) ?? throw new TDWCodecError($"JSON > ITDWArray error: could not decode value for object: {element.ToString().Printable()}"));
        return array;
    }

    /// <summary>
    /// The order of the number cases picks the narrowest type: 5 becomes an int, 3000000000 a long,
    /// 1.5 a double, and 1e400 is refused. A nested {} becomes Null, while a nested [] stays an
    /// empty array.
    /// </summary>
    private static TDWDataWrapper? ToValue(JsonElement json) => json.ValueKind switch
    {
        JsonValueKind.Number when json.TryGetInt32(out var small) => new(small),
        JsonValueKind.Number when json.TryGetInt64(out var large) => new(large),
        JsonValueKind.Number => json.TryGetDouble(out var real) && double.IsFinite(real) ? new(TDWDataType.DOUBLE, real) : null,
        JsonValueKind.True or JsonValueKind.False => new(json.GetBoolean()),
        JsonValueKind.String => new(TDWDataType.UTF_STRING, json.GetString()),
        JsonValueKind.Array => new(TDWDataType.TDW_ARRAY, ToArray(json)),
        JsonValueKind.Object when json.GetPropertyCount() > 0 => new(TDWDataType.TDW_OBJECT, ToObject(json)),
        _ => TDWDataWrapper.Null,
    };
}
