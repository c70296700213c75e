/*
 * Reads values in their compact spellings. ReadShortForm picks a helper by the kind of JSON, and
 * the helper picks the conversion by the wanted type. A helper returns null when the spelling does
 * not fit the type, and ReadShortForm turns that into a problem that quotes the JSON. Lists of
 * numbers end in FromNumbers, which goes by type name and item count.
 */
using System.Globalization;
using System.Text.Json;

namespace Kiln;

// The values that are written as a number, a text or a list rather than field by field.
internal sealed partial class TemplateReader
{
    public int ReadLayer(JsonElement json)
    {
        // A name and a number pass the same range check below, so the result can be used as a
        // shift count.
        var layer = json.ValueKind == JsonValueKind.String ? Layers.NameToLayer(json.GetString()) : Read<int>(json);
        return layer is >= 0 and < Layers.Count ? layer : throw Fail($"there is no layer \"{json}\"");
    }

    private object ReadShortForm(JsonElement json, Type type, object? defaults)
    {
        var value = json.ValueKind switch
        {
            JsonValueKind.True or JsonValueKind.False when type.IsAssignableFrom(typeof(bool)) => json.GetBoolean(),
            JsonValueKind.Number => ReadNumber(json, type),
            JsonValueKind.String => ReadText(json.GetString()!, type),
            JsonValueKind.Array => ReadSequence(json, type, defaults),
            _ => null,
        };

        return value ?? throw Fail($"{json.GetRawText()} is no {type.Name}");
    }

    private static object? ReadNumber(JsonElement json, Type type)
    {
        if (type == typeof(float))
            return json.GetSingle();

        if (type == typeof(FloatRange))
            return (FloatRange)json.GetSingle();

        if (type == typeof(double))
            return json.GetDouble();

        // Gives an int for 3 and a float for 2.5. Without the cast to object both arms would
        // become float.
        if (type == typeof(object))
            return json.TryGetInt32(out var whole) ? whole : (object)json.GetSingle();

        // A fraction for a whole-number type ends here: 1.5 is refused, not rounded.
        if (!json.TryGetInt64(out var integer))
            return null;

        // Keeps the low 32 bits, so 4294967295 is accepted and becomes -1, a mask with every bit
        // set.
        if (type == typeof(LayerMask))
            return (LayerMask)unchecked((int)integer);

        if (type.IsEnum)
            return Enum.ToObject(type, integer);

        // ChangeType throws when the number does not fit, such as 300 for a byte; Assign turns
        // that into a problem. Bool is left out because 1 would otherwise pass as true.
        return type.IsPrimitive && type != typeof(bool) ? Convert.ChangeType(integer, type, CultureInfo.InvariantCulture) : null;
    }

    private static object? ReadText(string text, Type type)
    {
        if (type.IsAssignableFrom(typeof(string)))
            return text;

        if (type.IsEnum)
            return Enum.TryParse(type, text, ignoreCase: true, out var member) ? member : null;

        if (type == typeof(char))
            return text is [var only] ? only : null;

        // Also takes "NaN" and "Infinity", which JSON cannot write as numbers.
        if (type == typeof(float))
            return float.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : null;

        if (!Color.TryParseHex(text, out var colour))
            return null;

        return type == typeof(Color) ? colour : type == typeof(Color32) ? (Color32)colour : null;
    }

    private object? ReadSequence(JsonElement json, Type type, object? defaults)
    {
        // Each layer sets one bit: layers 0 and 3 give 1 | 8 = 9, and an empty list gives 0.
        if (type == typeof(LayerMask))
            return (LayerMask)json.EnumerateArray().Aggregate(0, (mask, layer) => mask | (1 << ReadLayer(layer)));

        if (type == typeof(AnimationCurve))
            return new AnimationCurve(Read<Keyframe[]>(json));

        if (type.IsAssignableTo(typeof(EngineEventBase)))
        {
            // An event the member already holds is kept, and the list goes to its "calls" member.
            var wired = defaults ?? Create(type);
            Assign(wired, SavedMember.Find(type, "calls")!, json);
            return wired;
        }

        return json.EnumerateArray().All(item => item.ValueKind == JsonValueKind.Number) ? FromNumbers(Read<float[]>(json), type) : null;
    }

    /// <summary>
    /// A wrong count gives null. Three numbers for a Quaternion are Euler angles, four are its
    /// components; a Color with three gets alpha 1. Casts to int cut the fraction off, so 2.9
    /// becomes 2.
    /// </summary>
    private static object? FromNumbers(float[] n, Type type) => (type.Name, n.Length) switch
    {
        (nameof(Vector2), 2) => new Vector2(n[0], n[1]),
        (nameof(Vector2Int), 2) => new Vector2Int((int)n[0], (int)n[1]),
        (nameof(Vector3), 3) => new Vector3(n[0], n[1], n[2]),
        (nameof(Vector4), 4) => new Vector4(n[0], n[1], n[2], n[3]),
        (nameof(Quaternion), 3) => Quaternion.Euler(n[0], n[1], n[2]),
        (nameof(Quaternion), 4) => new Quaternion(n[0], n[1], n[2], n[3]),
        (nameof(Color), 3 or 4) => new Color(n[0], n[1], n[2], n.Length == 4 ? n[3] : 1),
        (nameof(Color32), 4) => new Color32((byte)n[0], (byte)n[1], (byte)n[2], (byte)n[3]),
        (nameof(Rect), 4) => new Rect(n[0], n[1], n[2], n[3]),
        (nameof(RectInt), 4) => new RectInt((int)n[0], (int)n[1], (int)n[2], (int)n[3]),
        (nameof(RectOffset), 4) => new RectOffset((int)n[0], (int)n[1], (int)n[2], (int)n[3]),
        (nameof(FloatRange), 2) => new FloatRange(n[0], n[1]),
        (nameof(Keyframe), 2) => new Keyframe(n[0], n[1]),
        (nameof(Keyframe), 4) => new Keyframe(n[0], n[1], n[2], n[3]),
        _ => null,
    };
}
