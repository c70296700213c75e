using Microsoft.CodeAnalysis;

namespace Keystone.Analyzers;

/// <summary>
/// What the analyzers share: how a rule is described, and how they read the marks and the shape of a member. The binding's generator
/// compiles this file too, so that both read a mark the same way.
/// </summary>
internal static class Rules
{
    public const string FixedName = "FixedNameAttribute";
    public const string Ignored = "IgnoredAttribute";
    public const string Saved = "SavedAttribute";

    public static DiagnosticDescriptor Describe(string id, string title, string message) =>
        new(id, title, message, "Naming", DiagnosticSeverity.Warning, isEnabledByDefault: true);

    /// <summary>Whether the name is spelt as .NET spells a type or a public member.</summary>
    public static bool IsPascal(string name) => name.Length > 0 && char.IsUpper(name[0]) && name.IndexOf('_') < 0;

    /// <summary>Whether the symbol carries the attribute of that name, whichever namespace declares it.</summary>
    public static bool IsMarked(this ISymbol symbol, string attribute) =>
        symbol.GetAttributes().Any(applied => applied.AttributeClass?.Name == attribute);

    /// <summary>Whether the member implements a member of an interface of its type, and so takes its shape from it.</summary>
    public static bool ImplementsInterface(this ISymbol member) =>
        member.ContainingType is { } type
        && type.AllInterfaces.Any(face => face.GetMembers(member.Name).Any(
            candidate => SymbolEqualityComparer.Default.Equals(type.FindImplementationForInterfaceMember(candidate), member)));
}
