using Keystone.Analyzers;
using Microsoft.CodeAnalysis;

namespace Tarn.Generator;

/// <summary>Which members scripts can reach. The reflection binding applies the same rules at run time.</summary>
internal static class MemberRules
{
    private const string Engine = "Kiln";

    /// <summary>Whether a value of the type can be put on the stack at all.</summary>
    public static bool CanCross(this ITypeSymbol type) =>
        type is not (IPointerTypeSymbol or IFunctionPointerTypeSymbol or { IsRefLikeType: true })
        && (type is not IArrayTypeSymbol array || array.ElementType.CanCross());

    public static bool IsPrimitive(this ITypeSymbol type) => type.SpecialType
        is >= SpecialType.System_Boolean and <= SpecialType.System_UInt64
        or SpecialType.System_Single or SpecialType.System_Double or SpecialType.System_IntPtr or SpecialType.System_UIntPtr;

    public static bool IsVisible(this ISymbol member) => member.DeclaredAccessibility == Accessibility.Public
        && !member.GetAttributes().Any(attribute => attribute.AttributeClass?.Name == nameof(ObsoleteAttribute));

    /// <summary>Whether everything that the method takes and gives can cross.</summary>
    /// <summary>
    /// Whether the name is spelt as .NET would have it, or says that its spelling is fixed: marked so on itself or on a type around
    /// it, or saved in content. A script that looks a name up breaks when it is renamed, so a spelling that a tidy reader would
    /// change carries the mark. Names from assemblies that cannot mark them (the base library's) are taken as they are.
    /// </summary>
    public static bool HasFixedSpelling(this ISymbol symbol)
    {
        if (Rules.IsPascal(symbol.Name) || symbol is IMethodSymbol { MethodKind: not MethodKind.Ordinary }
            || !CanMark(symbol.ContainingAssembly))
            return true;

        for (var marked = symbol; marked is not null; marked = marked.ContainingType)
        {
            if (marked.IsMarked(Rules.FixedName) || marked.IsMarked(Rules.Saved))
                return true;
        }

        return false;

        static bool CanMark(IAssemblySymbol? assembly) =>
            assembly is not null && (assembly.Name == Engine || assembly.Modules.Any(
                module => module.ReferencedAssemblySymbols.Any(referenced => referenced.Name == Engine)));
    }

    public static bool HasCrossingSignature(this IMethodSymbol method) =>
        !method.TypeArguments.Any(argument => argument is ITypeParameterSymbol)
        && method is { RefKind: RefKind.None, IsVararg: false }
        && method.ReturnType.CanCross()
        && method.Parameters.All(parameter => parameter.Type.CanCross());

    public static bool IsCallable(this IMethodSymbol? method) =>
        method is { IsInitOnly: false } and not { IsStatic: true, IsAbstract: true } && method.IsVisible() && method.HasCrossingSignature();

    public static bool IsRest(this IParameterSymbol parameter) => parameter is { IsParams: true, Type: IArrayTypeSymbol };

    /// <summary>Whether the parameter's final value is one of the results.</summary>
    public static bool IsResult(this IParameterSymbol parameter) => parameter.RefKind is RefKind.Ref or RefKind.Out;

    /// <summary>A fluent method such as <c>T Pause&lt;T&gt;(this T tween) where T : Tween</c> is a method of its constraint.</summary>
    public static IMethodSymbol CloseOverReceiver(this IMethodSymbol method) =>
        method.Arity == 1
        && method.Parameters[0].Type is ITypeParameterSymbol { HasConstructorConstraint: false, ConstraintTypes.Length: 1 } receiver
        && receiver.ConstraintTypes[0] is INamedTypeSymbol { TypeKind: TypeKind.Class } constraint
        && !constraint.TypeArguments.Any(argument => argument is ITypeParameterSymbol)
            ? method.Construct(constraint)
            : method;
}
