/*
 * Converts marked application objects to typed objects and back by reflection over their fields.
 * Write puts the class name under one key and a list of name and value entries under another, with
 * Wrap choosing the wire type of each value; Read finds the class, creates an instance and fills
 * it through Unwrap. Nested instances make the two sides recurse, with a depth that is checked at
 * every value. TDWEncoder calls Write for CLASS values, and TDWDecoder calls Read for nested
 * objects that Describes recognises.
 */
using System.Collections;
using System.Reflection;
using Kiln;
using Tdw2.Entities.Data;
using Tdw2.Exceptions;
using Tdw2.Util;

namespace Tdw2.Protocol.Serialization;

/// <summary>An application object as a typed object that names its class and lists its fields.</summary>
internal static class TDWClassForm
{
    /// <summary>
    /// These four keys are part of the binary form, so both peers must use the same text.
    /// </summary>
    [FixedName]
    private const string CLASS_MARKER_KEY = "$C";
    [FixedName]
    private const string CLASS_FIELDS_KEY = "$F";
    [FixedName]
    private const string FIELD_NAME_KEY = "N";
    [FixedName]
    private const string FIELD_VALUE_KEY = "V";
    /// <summary>
    /// Reflection with these flags also returns private fields and the backing fields of
    /// auto-properties, but not the private fields of a base class.
    /// </summary>
    private const BindingFlags InstanceFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>
    /// Tests only that both keys are present. A plain nested object that happens to hold both is
    /// therefore decoded as a class.
    /// </summary>
    public static bool Describes(ITDWObject obj) => obj.ContainsKey(CLASS_MARKER_KEY) && obj.ContainsKey(CLASS_FIELDS_KEY);

    /// <summary>
    /// Depth here counts nested values, not containers on the wire. An instance held in a field is
    /// written at depth 2, yet the encoder meets it at depth 4: form 1, field list 2, entry 3,
    /// nested form 4.
    /// </summary>
    public static TDWObject Write(object instance, int depth)
    {
        var type = instance.GetType();
        if (instance is not SerializableTDWType)
        {
            throw new TDWCodecError(
                $"Cannot serialize object: {instance}, type: {type.FullName} -- It doesn't implement the SerializableTDWType interface");
        }

        var fields = new TDWArray();
        foreach (var field in type.GetFields(InstanceFields))
        {
            var entry = new TDWObject();
            entry.PutUtfString(FIELD_NAME_KEY, field.Name);
            // A null field is wrapped as NULL and passes; only a type that Wrap does not know
            // gives null here and throws.
            entry.Put(FIELD_VALUE_KEY, Wrap(field.GetValue(instance), depth) ?? throw Unsupported(
                $"object: {instance}, field: {field.Name}, type: {field.FieldType.Name}"));
            fields.AddTDWObject(entry);
        }

        var form = new TDWObject();
        form.PutUtfString(CLASS_MARKER_KEY, type.FullName);
        form.PutTDWArray(CLASS_FIELDS_KEY, fields);
        return form;
    }

    public static object Read(ITDWObject form, int depth)
    {
        if (!Describes(form))
            throw new TDWCodecError("The TDWObject passed does not represent any serialized class.");

        var type = FindClass(form.GetUtfString(CLASS_MARKER_KEY));
        // The class needs a parameterless constructor, which may be private. It runs first, so a
        // field that the form does not list keeps the value set there.
        var instance = Activator.CreateInstance(type, nonPublic: true)!;
        var fields = form.GetTDWArray(CLASS_FIELDS_KEY)!;
        for (var i = 0; i < fields.Size(); i++)
        {
            var entry = fields.GetTDWObject(i)!;
            var field = type.GetField(entry.GetUtfString(FIELD_NAME_KEY)!, InstanceFields);
            // An entry whose name matches no field is skipped, and its value is not even
            // unwrapped. A value that does not suit the field's type makes SetValue throw.
            field?.SetValue(instance, Unwrap(entry.GetData(FIELD_VALUE_KEY), depth));
        }

        return instance;
    }

    // The name comes from the peer, so it is only compared: parsing it as a type name could load assemblies.
    private static Type FindClass(string? name) =>
        (DefaultTDWDataSerializer.RunningAssembly ?? typeof(TDWClassForm).Assembly).GetTypes()
            .FirstOrDefault(type => type.FullName == name && !type.IsAbstract && type.IsAssignableTo(typeof(SerializableTDWType)))
        ?? throw new TDWCodecError($"Cannot find type: {name?.Printable()}");

    private static TDWCodecError Unsupported(string what) => new($"Cannot serialize field of {what} -- unsupported type!");

    private static TDWDataWrapper? Wrap(object? value, int depth)
    {
        WireLimits.CheckDepth(depth);
        // Matches the runtime type exactly for lists, so a List<int>, an int[] or an enum falls
        // through to null. A marked class is tested before IDictionary, so one that is both keeps
        // its class form.
        return value switch
        {
            null => TDWDataWrapper.Null,
            bool flag => new(flag),
            byte number => new(number),
            short number => new(number),
            int number => new(number),
            long number => new(number),
            float => new(TDWDataType.FLOAT, value),
            double => new(TDWDataType.DOUBLE, value),
            string => new(TDWDataType.UTF_STRING, value),
            List<object?> list => new(TDWDataType.TDW_ARRAY, WrapList(list, depth + 1)),
            SerializableTDWType => new(TDWDataType.TDW_OBJECT, Write(value, depth + 1)),
            IDictionary table => new(TDWDataType.TDW_OBJECT, WrapTable(table, depth + 1)),
            _ => null,
        };
    }

    private static TDWArray WrapList(List<object?> list, int depth)
    {
        var array = new TDWArray();
        foreach (var element in list)
            array.Add(Wrap(element, depth) ?? throw Unsupported($"array: {element}"));
        return array;
    }

    private static TDWObject WrapTable(IDictionary table, int depth)
    {
        var obj = new TDWObject();
        // Keys must be strings; any other key fails the cast.
        foreach (DictionaryEntry entry in table)
            obj.Put((string)entry.Key, Wrap(entry.Value, depth) ?? throw Unsupported($"dictionary with key: {entry.Key}, {entry.Value}"));
        return obj;
    }

    private static object? Unwrap(TDWDataWrapper value, int depth)
    {
        WireLimits.CheckDepth(depth);
        // The decoder has already turned nested forms into instances, which arrive as CLASS and
        // pass through. Forms made by Write are still TDW_OBJECT and are read here, while other
        // objects become dictionaries and arrays become lists.
        return (value.Type, value.Data) switch
        {
            ( <= TDWDataType.UTF_STRING or TDWDataType.CLASS, var data) => data,
            (_, ITDWArray array) => Enumerable.Range(0, array.Size()).Select(i => Unwrap(array.GetWrappedElementAt(i), depth + 1)).ToList(),
            (_, ITDWObject obj) when Describes(obj) => Read(obj, depth + 1),
            (_, ITDWObject obj) => obj.GetKeys().ToDictionary(key => key, key => Unwrap(obj.GetData(key), depth + 1)),
            _ => null,
        };
    }
}
