namespace Tarn;

/// <summary>Writes type names as scripts know them: dots throughout, and generic arguments as C# has them.</summary>
internal static class TypeNames
{
    private static readonly Dictionary<Type, string> ShortNames = new()
    {
        [typeof(bool)] = "bool",
        [typeof(byte)] = "byte",
        [typeof(sbyte)] = "sbyte",
        [typeof(char)] = "char",
        [typeof(short)] = "short",
        [typeof(ushort)] = "ushort",
        [typeof(int)] = "int",
        [typeof(uint)] = "uint",
        [typeof(long)] = "long",
        [typeof(ulong)] = "ulong",
        [typeof(float)] = "float",
        [typeof(double)] = "double",
        [typeof(decimal)] = "decimal",
        [typeof(string)] = "string",
        [typeof(object)] = "object",
    };

    public static string FullNameOf(Type type) =>
        type.IsArray ? ArgumentName(type.GetElementType()!) + "[]" : Qualified(type, type.GenericTypeArguments);

    /// <summary>The type behind a name such as "int"; null for any other name.</summary>
    public static Type? FromShortName(string name) => ShortNames.FirstOrDefault(pair => pair.Value == name).Key;

    private static string ArgumentName(Type type) => ShortNames.GetValueOrDefault(type) ?? FullNameOf(type);

    // A nested type carries the arguments of the types around it before its own.
    private static string Qualified(Type type, Type[] arguments)
    {
        var inherited = Math.Min(type.DeclaringType?.GetGenericArguments().Length ?? 0, arguments.Length);
        var owner = type.IsNested ? Qualified(type.DeclaringType!, arguments[..inherited]) : type.Namespace;
        var name = type.Name.Split('`')[0];
        if (arguments.Length > inherited)
            name += $"<{string.Join(", ", arguments[inherited..].Select(ArgumentName))}>";
        return owner is null ? name : $"{owner}.{name}";
    }
}
