using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;

namespace Tarn.Generator;

/// <summary>The three spellings of a type: in code, for scripts, and inside generated names.</summary>
internal static class Names
{
    private static readonly SymbolDisplayFormat ForScripts = new(
        typeQualificationStyle: SymbolDisplayTypeQualificationStyle.NameAndContainingTypesAndNamespaces,
        genericsOptions: SymbolDisplayGenericsOptions.IncludeTypeParameters,
        miscellaneousOptions: SymbolDisplayMiscellaneousOptions.UseSpecialTypes | SymbolDisplayMiscellaneousOptions.ExpandNullable);

    public static string Code(this ITypeSymbol type) => type.ToDisplayString(SymbolDisplayFormat.FullyQualifiedFormat);

    /// <summary>The name that error texts show. Built-in types have their short names only as type arguments.</summary>
    public static string FullName(this ITypeSymbol type) =>
        type.SpecialType == SpecialType.System_Object ? "System.Object" : type.ToDisplayString(ForScripts);

    /// <summary>The full name without its dots; a closed generic type adds its arity and its arguments' keys.</summary>
    public static string Key(this ITypeSymbol type)
    {
        if (type is not INamedTypeSymbol named)
            return type is IArrayTypeSymbol array ? array.ElementType.Key() + "Array" : type.Name;

        var owner = named.ContainingType?.Key() ?? KeyOf(named.ContainingNamespace);
        var arguments = named.Arity == 0 ? "" : $"_{named.Arity}_{string.Concat(named.TypeArguments.Select(Key))}_";
        return owner + named.Name + arguments;
    }

    public static string Identifier(this ISymbol member) =>
        SyntaxFacts.GetKeywordKind(member.Name) == SyntaxKind.None ? member.Name : "@" + member.Name;

    public static string Quoted(string text) => SymbolDisplay.FormatLiteral(text, quote: true);

    private static string KeyOf(INamespaceSymbol space) => space.IsGlobalNamespace ? "" : KeyOf(space.ContainingNamespace) + space.Name;
}
