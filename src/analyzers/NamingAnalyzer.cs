using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Keystone.Analyzers;

/// <summary>
/// Holds our own names to .NET naming. A name that scripts or content fix says so, and is left alone: it carries [FixedName], on
/// itself or (for a script-visible member) on its type, or it is a saved member, whose name content writes. An override takes its
/// name from its base.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class NamingAnalyzer : DiagnosticAnalyzer
{
    public static readonly DiagnosticDescriptor OwnName = Rules.Describe(
        "KS0001",
        "Our own names follow .NET naming",
        "'{0}' should be spelt {1}; if scripts or content fix this spelling, mark it [FixedName]");

    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics => [OwnName];

    public override void Initialize(AnalysisContext context)
    {
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        context.EnableConcurrentExecution();
        context.RegisterSymbolAction(
            AnalyzeMember, SymbolKind.NamedType, SymbolKind.Method, SymbolKind.Property, SymbolKind.Event, SymbolKind.Field);
        context.RegisterSyntaxNodeAction(
            AnalyzeLocal, SyntaxKind.VariableDeclarator, SyntaxKind.SingleVariableDesignation, SyntaxKind.ForEachStatement);
    }

    private static void AnalyzeMember(SymbolAnalysisContext context)
    {
        var symbol = context.Symbol;
        if (symbol.IsImplicitlyDeclared || IsFixed(symbol))
            return;

        if (symbol is IMethodSymbol method)
        {
            if (method.MethodKind is MethodKind.Ordinary or MethodKind.LocalFunction && !method.IsExtern
                && method.ExplicitInterfaceImplementations.IsEmpty && !method.ImplementsInterface())
                Check(context.ReportDiagnostic, method, Case.Pascal);
            if (method.MethodKind is not (MethodKind.PropertyGet or MethodKind.PropertySet or MethodKind.EventAdd or MethodKind.EventRemove)
                && !method.IsOverride && !method.IsExtern && !method.ImplementsInterface())
            {
                foreach (var parameter in method.Parameters.Where(parameter => !IsRecordMember(parameter)))
                    Check(context.ReportDiagnostic, parameter, Case.Camel);
            }

            return;
        }

        if (symbol is IPropertySymbol { IsIndexer: true } || (symbol is IPropertySymbol or IEventSymbol && symbol.ImplementsInterface()))
            return;

        Check(context.ReportDiagnostic, symbol, ExpectedCase(symbol));
    }

    private static void AnalyzeLocal(SyntaxNodeAnalysisContext context)
    {
        var token = context.Node switch
        {
            VariableDeclaratorSyntax { Parent.Parent: LocalDeclarationStatementSyntax or UsingStatementSyntax } declarator =>
                declarator.Identifier,
            VariableDeclaratorSyntax { Parent.Parent: ForStatementSyntax or FixedStatementSyntax } declarator => declarator.Identifier,
            SingleVariableDesignationSyntax designation => designation.Identifier,
            ForEachStatementSyntax loop => loop.Identifier,
            _ => default,
        };
        if (token.RawKind == 0 || token.ValueText is "_" or "" || IsLuaState(token.ValueText, context))
            return;

        // A local constant is spelt as a constant.
        var name = token.ValueText;
        var isConstant = context.Node.Parent?.Parent is LocalDeclarationStatementSyntax { IsConst: true };
        if (!Fits(name, isConstant ? Case.Pascal : Case.Camel) && !(isConstant && Fits(name, Case.Camel)))
            context.ReportDiagnostic(Diagnostic.Create(OwnName, token.GetLocation(), name, Describe(Case.Camel)));
    }

    private enum Case
    {
        Pascal,
        Camel,
        UnderscoreCamel,
        Interface,
    }

    private static Case ExpectedCase(ISymbol symbol) => symbol switch
    {
        INamedTypeSymbol { TypeKind: TypeKind.Interface } => Case.Interface,
        IFieldSymbol { DeclaredAccessibility: Accessibility.Private, IsConst: false, IsStatic: false } => Case.UnderscoreCamel,
        _ => Case.Pascal,
    };

    private static void Check(Action<Diagnostic> report, ISymbol symbol, Case expected)
    {
        if (symbol.IsImplicitlyDeclared || symbol.Name is "_" or "" || symbol.Name.StartsWith("<", StringComparison.Ordinal)
            || (symbol is IParameterSymbol parameter && (IsFixed(parameter) || IsLuaState(parameter))) || Fits(symbol.Name, expected))
            return;

        // A private static field may be spelt either way: as a value of the type or as its state.
        if (symbol is IFieldSymbol { DeclaredAccessibility: Accessibility.Private, IsStatic: true }
            && Fits(symbol.Name, Case.UnderscoreCamel))
            return;

        foreach (var location in symbol.Locations.Where(location => location.IsInSource))
            report(Diagnostic.Create(OwnName, location, symbol.Name, Describe(expected)));
    }

    // The interpreter's state is "L" wherever its C interface is spoken, and the binding speaks it throughout.
    private static bool IsLuaState(IParameterSymbol parameter) => parameter is { Name: "L", Type.SpecialType: SpecialType.System_IntPtr };

    private static bool IsLuaState(string name, SyntaxNodeAnalysisContext context) =>
        name == "L"
        && context.SemanticModel.GetDeclaredSymbol(context.Node) is ILocalSymbol { Type.SpecialType: SpecialType.System_IntPtr };

    private static string Describe(Case expected) => expected switch
    {
        Case.Pascal => "in PascalCase",
        Case.Camel => "in camelCase",
        Case.UnderscoreCamel => "as _camelCase",
        _ => "as I and PascalCase",
    };

    private static bool Fits(string name, Case expected) => expected switch
    {
        Case.Pascal => Rules.IsPascal(name),
        Case.Camel => char.IsLower(name[0]) && name.IndexOf('_') < 0,
        Case.UnderscoreCamel => name.Length > 1 && name[0] == '_' && char.IsLower(name[1]) && name.IndexOf('_', 1) < 0,
        _ => name.Length > 1 && name[0] == 'I' && Rules.IsPascal(name.Substring(1)),
    };

    /// <summary>Whether scripts or content fix the spelling, so that it is not ours to choose.</summary>
    private static bool IsFixed(ISymbol symbol)
    {
        if (symbol is IParameterSymbol parameter)
            return parameter.IsMarked(Rules.FixedName) || (parameter.ContainingSymbol is IMethodSymbol owner && IsFixed(owner));

        if (symbol.IsMarked(Rules.FixedName) || symbol.IsMarked(Rules.Saved) || symbol.IsOverride || symbol.IsExtern)
            return true;

        // A type marked fixed has its script-visible members fixed too, and so have the members of what it encloses.
        for (var owner = symbol.ContainingType; owner is not null; owner = owner.ContainingType)
        {
            if (owner.IsMarked(Rules.FixedName) && IsScriptVisible(symbol))
                return true;
        }

        return false;
    }

    private static bool IsScriptVisible(ISymbol symbol) =>
        symbol.DeclaredAccessibility is Accessibility.Public or Accessibility.Protected or Accessibility.ProtectedOrInternal;

    // A positional record's parameters are its properties too, and are spelt as properties.
    private static bool IsRecordMember(IParameterSymbol parameter) =>
        parameter.ContainingSymbol is IMethodSymbol { MethodKind: MethodKind.Constructor, ContainingType: { IsRecord: true } record }
        && record.GetMembers(parameter.Name).Any(member => member is IPropertySymbol);

}
