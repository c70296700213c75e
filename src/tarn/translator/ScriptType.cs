using System.Collections.Concurrent;

namespace Tarn;

/// <summary>What the bridge works out about a native type once for the whole process.</summary>
internal sealed class ScriptType
{
    private static readonly ConcurrentDictionary<Type, ScriptType> Known = new();
    private static readonly Lock Adding = new();
    private static ScriptType[] _byId = new ScriptType[256];

    private ScriptType(Type type, int id)
    {
        Type = type;
        Id = id;
        Kind = KindOf(type);
        AcceptsNil = !type.IsValueType || Kind == ValueKind.Nullable;
    }

    public Type Type { get; }

    /// <summary>The type id, from 1. It is the same in every interpreter, so generated code can keep it in a static.</summary>
    public int Id { get; }

    public ValueKind Kind { get; }

    public bool AcceptsNil { get; }

    /// <summary>The element of an array or list, the value of a map, or what a nullable holds.</summary>
    public ScriptType Element => field ??= Of(Type.GetElementType() ?? Type.GenericTypeArguments[^1]);

    /// <summary>The key of a map.</summary>
    public ScriptType Key => field ??= Of(Type.GenericTypeArguments[0]);

    /// <summary>The name by which scripts and error texts know the type.</summary>
    public string FullName => field ??= TypeNames.FullNameOf(Type);

    // luaL_ref hands out positive registry keys, which leaves the negative ones to the types.
    public int MetatableRef => -2 * Id;

    public int ClassTableRef => MetatableRef - 1;

    public static ScriptType Of<T>() => Cached<T>.Value;

    public static ScriptType WithId(int id) => _byId[id];

    public static ScriptType Of(Type type) => Known.TryGetValue(type, out var known) ? known : Add(type);

    private static ScriptType Add(Type type)
    {
        lock (Adding)
        {
            if (Known.TryGetValue(type, out var known))
                return known;

            var added = new ScriptType(type, Known.Count + 1);
            if (added.Id == _byId.Length)
                Array.Resize(ref _byId, added.Id * 2);
            return Known[type] = _byId[added.Id] = added;
        }
    }

    private static ValueKind KindOf(Type type) => type switch
    {
        { IsEnum: true } => ValueKind.Enum,
        { IsValueType: true } => KindOfValue(type),
        _ when type == typeof(object) => ValueKind.Any,
        _ when type == typeof(string) => ValueKind.Text,
        _ when type == typeof(byte[]) => ValueKind.Bytes,
        _ when type == typeof(LuaTable) => ValueKind.Table,
        _ when type == typeof(LuaFunction) => ValueKind.Function,
        _ when type == typeof(LuaBase) => ValueKind.Reference,
        _ when type == typeof(Type) => ValueKind.TypeObject,
        _ when type.IsAssignableTo(typeof(Delegate)) => ValueKind.Delegate,
        { IsSZArray: true } => ValueKind.Array,
        _ when IsServedBy(type, typeof(List<>), 1) => ValueKind.List,
        _ when IsServedBy(type, typeof(Dictionary<,>), 2) => ValueKind.Map,
        { IsInterface: true } => ValueKind.Interface,
        _ => ValueKind.Class,
    };

    private static ValueKind KindOfValue(Type type) => Type.GetTypeCode(type) switch
    {
        TypeCode.Boolean => ValueKind.Boolean,
        >= TypeCode.Char and <= TypeCode.UInt64 => ValueKind.Integer,
        TypeCode.Single or TypeCode.Double => ValueKind.Float,
        TypeCode.Decimal => ValueKind.Decimal,
        _ when type == typeof(IntPtr) => ValueKind.Pointer,
        _ => Nullable.GetUnderlyingType(type) is null ? ValueKind.Struct : ValueKind.Nullable,
    };

    /// <summary>Whether the type is that collection, or a generic interface of it.</summary>
    private static bool IsServedBy(Type type, Type collection, int arity)
    {
        if (type.GenericTypeArguments.Length != arity)
            return false;

        var definition = type.GetGenericTypeDefinition();
        return definition == collection
            || type.IsInterface && collection.GetInterfaces().Any(i => i.IsGenericType && i.GetGenericTypeDefinition() == definition);
    }

    private static class Cached<T>
    {
        public static readonly ScriptType Value = Of(typeof(T));
    }
}
