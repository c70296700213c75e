using System.Collections.Concurrent;
using System.Reflection;

namespace Kiln;

/// <summary>A field or property that templates fill and copies inherit.</summary>
internal sealed class SavedMember
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, SavedMember[]> ByOwner = new();
    private static readonly ConcurrentDictionary<Type, bool> PlainTypes = new();

    private SavedMember(MemberInfo info, Type type)
    {
        Info = info;
        Type = type;
        IsPlain = IsPlainValue(type);
    }

    public MemberInfo Info { get; }

    public string Name => Info.Name;

    public Type Type { get; }

    /// <summary>True when assigning the value is a complete copy of it.</summary>
    public bool IsPlain { get; }

    /// <summary>Base types first, and within a type its fields before its properties, each in the order of declaration.</summary>
    public static SavedMember[] Of(Type owner) => ByOwner.GetOrAdd(owner, static type =>
        [.. type.BaseType is { } baseType ? Of(baseType) : [], .. DeclaredBy(type)]);

    /// <summary>Finds a member by its exact name, or else whatever its case and its "_" or "m_" prefix.</summary>
    public static SavedMember? Find(Type owner, string name)
    {
        var members = Of(owner);
        return Array.FindLast(members, member => member.Name == name)
            ?? Array.FindLast(members, member => Bare(member.Name).Equals(Bare(name), StringComparison.OrdinalIgnoreCase));
    }

    public static bool IsRecord(Type type) => type.IsClass && type.IsDefined(typeof(SavedAttribute), inherit: true);

    /// <summary>The type of an array's or a list's items, or of the values of a map with text keys. Null for any other type.</summary>
    public static Type? ItemTypeOf(Type type) => type switch
    {
        { IsSZArray: true } => type.GetElementType(),
        { IsGenericType: true } when type.GetGenericTypeDefinition() == typeof(List<>) => type.GenericTypeArguments[0],
        { GenericTypeArguments: [var key, var value] }
            when key == typeof(string) && type.GetGenericTypeDefinition() == typeof(Dictionary<,>) =>
            value,
        _ => null,
    };

    public static bool IsPlainValue(Type type) => PlainTypes.GetOrAdd(type, static type =>
        type == typeof(string) || type.IsPrimitive || type.IsEnum ||
        (type.IsValueType && type.GetFields(Declared).All(field => IsPlainValue(field.FieldType))));

    public object? Get(object owner) => Info is FieldInfo field ? field.GetValue(owner) : ((PropertyInfo)Info).GetValue(owner);

    public void Set(object owner, object? value)
    {
        if (Info is FieldInfo field)
            field.SetValue(owner, value);
        else
            ((PropertyInfo)Info).SetValue(owner, value, BindingFlags.DoNotWrapExceptions, null, null, null);
    }

    private static string Bare(string name) => name.StartsWith("m_", StringComparison.Ordinal) ? name[2..] : name.TrimStart('_');

    private static IEnumerable<SavedMember> DeclaredBy(Type type)
    {
        foreach (var field in type.GetFields(Declared))
        {
            if (IsMarked(field) || (field is { IsPublic: true, IsInitOnly: false } && IsSavedByDefault(field)))
                yield return new SavedMember(field, field.FieldType);
        }

        foreach (var property in type.GetProperties(Declared))
        {
            // A value type's state is reached through whatever it lets callers set.
            var isSettable = type.IsValueType && property.SetMethod is { IsPublic: true } && property.GetIndexParameters().Length == 0;
            if (IsMarked(property) || isSettable)
                yield return new SavedMember(property, property.PropertyType);
        }
    }

    private static bool IsMarked(MemberInfo member) => member.IsDefined(typeof(SavedAttribute), inherit: false);

    private static bool IsSavedByDefault(FieldInfo field) => !field.IsDefined(typeof(NotSavedAttribute)) && CanBeSaved(field.FieldType);

    private static bool CanBeSaved(Type type) =>
        type.IsValueType || type == typeof(string) || type.IsAssignableTo(typeof(EngineObject)) || IsRecord(type) ||
        (ItemTypeOf(type) is { } item && CanBeSaved(item));
}
