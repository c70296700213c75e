using System.Collections.Concurrent;
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Microsoft.CodeAnalysis.Diagnostics;
using Microsoft.CodeAnalysis.Operations;
using Microsoft.CodeAnalysis.Text;

namespace Keystone.Analyzers;

/// <summary>
/// A parameter that a member takes and never reads is marked [Ignored], so that a reader knows it is meant; a marked one is
/// never read. An override or an implementation takes what its base gives, and is left alone.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class IgnoredParameterAnalyzer : DiagnosticAnalyzer
{
    public static readonly DiagnosticDescriptor Unmarked = Rules.Describe(
        "KS0002",
        "A parameter that is never read is marked [Ignored]",
        "'{0}' is never read; mark it [Ignored] if callers pass it for nothing, or use it");

    public static readonly DiagnosticDescriptor MarkedButRead = Rules.Describe(
        "KS0003", "A parameter marked [Ignored] is never read", "'{0}' is marked [Ignored] but is read");

    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics => [Unmarked, MarkedButRead];

    public override void Initialize(AnalysisContext context)
    {
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        context.EnableConcurrentExecution();
        context.RegisterOperationBlockStartAction(AnalyzeBody);
    }

    private static void AnalyzeBody(OperationBlockStartAnalysisContext context)
    {
        if (context.OwningSymbol is not IMethodSymbol method || method.Parameters.IsEmpty || IsShapedByOthers(method))
            return;

        var read = new ConcurrentDictionary<IParameterSymbol, bool>(SymbolEqualityComparer.Default);
        context.RegisterOperationAction(
            reference => read[((IParameterReferenceOperation)reference.Operation).Parameter] = true, OperationKind.ParameterReference);
        context.RegisterOperationBlockEndAction(end =>
        {
            foreach (var parameter in method.Parameters)
            {
                var isRead = read.ContainsKey(parameter);
                var isMarked = parameter.IsMarked(Rules.Ignored);
                if (isRead == isMarked && parameter.Name != "_" && StartOf(parameter) is { } location)
                    end.ReportDiagnostic(Diagnostic.Create(isMarked ? MarkedButRead : Unmarked, location, parameter.Name));
            }
        });
    }

    // Where the parameter's declaration starts, attributes and all.
    private static Location? StartOf(IParameterSymbol parameter) =>
        parameter.DeclaringSyntaxReferences.FirstOrDefault()?.GetSyntax() is ParameterSyntax syntax
            ? Location.Create(syntax.SyntaxTree, new TextSpan(syntax.SpanStart, 0))
            : null;

    /// <summary>
    /// Whether the signature is another's to choose (an override, an implementation, a hook for overrides), or the parameters live
    /// beyond the body, as a primary constructor's do.
    /// </summary>
    private static bool IsShapedByOthers(IMethodSymbol method) =>
        method.IsOverride || method.IsVirtual || method.IsAbstract || method.IsExtern || method.IsImplicitlyDeclared
        || method.PartialDefinitionPart is not null
        || method.MethodKind is not (MethodKind.Ordinary or MethodKind.Constructor or MethodKind.LocalFunction)
        || !method.ExplicitInterfaceImplementations.IsEmpty
        || method.DeclaringSyntaxReferences.Any(reference => reference.GetSyntax() is TypeDeclarationSyntax)
        || method.ImplementsInterface();
}
