using Microsoft.CodeAnalysis;
using Tarn.Generator;

namespace Keystone.Reference;

/// <summary>How a C# type is named to a script developer: in the pages, with links, and in the editor's annotations.</summary>
internal sealed class TypeNames(BindingSurface binding)
{
    /// <summary>The Lua kind of a value that crosses as a plain Lua value, or null for an object.</summary>
    public static string? LuaKindOf(ITypeSymbol type) => type switch
    {
        { SpecialType: SpecialType.System_Boolean } => "boolean",
        { SpecialType: SpecialType.System_String } => "string",
        { SpecialType: SpecialType.System_Single or SpecialType.System_Double or SpecialType.System_Decimal } => "number",
        { SpecialType: >= SpecialType.System_Char and <= SpecialType.System_UInt64 } => "integer",
        { SpecialType: SpecialType.System_IntPtr or SpecialType.System_UIntPtr } => "integer",
        { SpecialType: SpecialType.System_Object } => "any",
        IArrayTypeSymbol { ElementType.SpecialType: SpecialType.System_Byte } => "string",
        _ => null,
    };

    /// <summary>The class name in the annotations: the script path, with a generic type's arguments folded into the name.</summary>
    public static string ClassName(ITypeSymbol type) => "CS." + type.FullName()
        .Replace(", ", "_", StringComparison.Ordinal)
        .Replace('<', '_')
        .Replace(">", "", StringComparison.Ordinal);

    /// <summary>The page and anchor of a wrapped type, relative to the reference folder.</summary>
    public static string LinkOf(ITypeSymbol type) => $"{Describe.GroupOf(type)}.md#{Anchor(type)}";

    public static string Anchor(ITypeSymbol type) => type.FullName();

    /// <summary>The type in a page: a Lua kind, or the full name, linked when it has a wrap.</summary>
    public string Markdown(ITypeSymbol type)
    {
        if (LuaKindOf(type) is { } kind)
            return kind;
        if (Nullable(type) is { } inner)
            return Markdown(inner) + " or nil";
        if (type is IArrayTypeSymbol array)
            return $"array of {Markdown(array.ElementType)}";
        if (type is INamedTypeSymbol { TypeKind: TypeKind.Delegate } handler && !binding.Wrapped.ContainsKey(type))
            return $"function({string.Join(", ", handler.DelegateInvokeMethod!.Parameters.Select(Parameter))})"
                + (handler.DelegateInvokeMethod.ReturnsVoid ? "" : " → " + Markdown(handler.DelegateInvokeMethod.ReturnType));

        var name = type.FullName().Replace("<", "&lt;", StringComparison.Ordinal);
        return binding.Wrapped.ContainsKey(type) ? $"[{name}]({LinkOf(type)})" : name;

        string Parameter(IParameterSymbol parameter) => $"{parameter.Name}: {Markdown(parameter.Type)}";
    }

    /// <summary>The type in an annotation. What the binding accepts in place of an object is added for a parameter.</summary>
    public string Annotation(ITypeSymbol type, bool accepted = false)
    {
        if (LuaKindOf(type) is { } kind)
            return kind;
        if (Nullable(type) is { } inner)
            return Annotation(inner, accepted) + "?";
        if (type is IArrayTypeSymbol array)
            return Group(Annotation(array.ElementType, accepted)) + "[]";
        if (type is INamedTypeSymbol { TypeKind: TypeKind.Delegate } handler)
            return Function(handler);
        if (!binding.Wrapped.ContainsKey(type))
            return "any";

        var name = ClassName(type);
        return !accepted ? name
            : type.TypeKind == TypeKind.Enum ? $"{name}|integer|string"
            : type.IsValueType || IsCollection(type) ? $"{name}|table"
            : name;
    }

    private static bool IsCollection(ITypeSymbol type) =>
        type.AllInterfaces.Any(contract => contract.Name is "IList" or "IDictionary");

    private static ITypeSymbol? Nullable(ITypeSymbol type) =>
        type is INamedTypeSymbol { OriginalDefinition.SpecialType: SpecialType.System_Nullable_T } nullable
            ? nullable.TypeArguments[0]
            : null;

    private static string Group(string type) =>
        type.Contains('|') || type.StartsWith("fun(", StringComparison.Ordinal) ? $"({type})" : type;

    private string Function(INamedTypeSymbol handler)
    {
        var invoke = handler.DelegateInvokeMethod!;
        var parameters = string.Join(", ", invoke.Parameters.Select(parameter =>
            $"{Annotations.ParameterName(parameter.Name)}: {Annotation(parameter.Type)}"));
        return $"fun({parameters})" + (invoke.ReturnsVoid ? "" : ": " + Annotation(invoke.ReturnType));
    }
}
