using Microsoft.CodeAnalysis;

namespace Tarn.Generator;

/// <summary>A type that gets a wrap, with the members that the wrap serves.</summary>
internal sealed class WrappedType
{
    private readonly List<ISymbol> _members;

    public WrappedType(INamedTypeSymbol symbol, ICollection<string> except, IEnumerable<IMethodSymbol> extensions)
    {
        Symbol = symbol;
        _members = [.. symbol.GetMembers().Where(member => member.IsVisible() && !except.Contains(member.Name))];

        // The extension methods come after the type's own, as the reflection binding adds them, so that of two overloads that fit
        // equally well the type's own wins.
        Methods = [.. MethodsOfKind(MethodKind.Ordinary).Select(method => new Overload(method))
            .Concat(IndexerAccessors(byText: true).Select(method => new Overload(method)))
            .Concat(extensions.Where(method => !except.Contains(method.Name)).Select(method => new Overload(method)))];
    }

    public INamedTypeSymbol Symbol { get; }

    public string WrapName => Symbol.Key() + "Wrap";

    /// <summary>Methods, extension methods and the accessors of indexers by text, whose key could be a member's name.</summary>
    public IReadOnlyList<Overload> Methods { get; }

    /// <summary>Each name that scripts call, instance or static, with its overloads in the order that the wrap tries them.</summary>
    public IEnumerable<(string Name, bool HasInstance, List<Overload> Overloads)> MethodNames =>
        Methods.GroupBy(overload => (overload.Method.Name, overload.HasInstance))
            .Select(group => (group.Key.Name, group.Key.HasInstance, group.OrderBy(overload => overload.Cost).ToList()));

    /// <summary>In the order declared; a struct's default value comes last.</summary>
    public IEnumerable<IMethodSymbol> Constructors => Symbol.IsAbstract || HasRequiredMembers(Symbol)
        ? []
        : MethodsOfKind(MethodKind.Constructor).OrderBy(constructor => Symbol.IsValueType && constructor.IsImplicitlyDeclared);

    public IEnumerable<IMethodSymbol> Operators => MethodsOfKind(MethodKind.UserDefinedOperator);

    public IEnumerable<IPropertySymbol> Properties => _members.OfType<IPropertySymbol>().Where(property => !property.IsIndexer);

    public IEnumerable<IFieldSymbol> Fields => _members.OfType<IFieldSymbol>().Where(variable => variable.Type.CanCross());

    public IEnumerable<IEventSymbol> Events => _members.OfType<IEventSymbol>();

    /// <summary>The type and the members under whose names scripts reach them.</summary>
    public IEnumerable<ISymbol> Names => new ISymbol[] { Symbol }
        .Concat(Methods.Select(overload => overload.Method))
        .Concat(Properties)
        .Concat(Fields)
        .Concat(Events);

    /// <summary>The types of everything that a script can hand in.</summary>
    public IEnumerable<ITypeSymbol> InputTypes => Methods.Select(overload => overload.Method)
        .Concat(Constructors)
        .Concat(Properties.Select(property => property.SetMethod!).Where(MemberRules.IsCallable))
        .SelectMany(method => method.Parameters.Select(parameter => parameter.Type))
        .Concat(Fields.Where(variable => !variable.IsReadOnly).Select(variable => variable.Type))
        .Concat(Events.Select(declared => declared.Type));

    /// <summary>The getters and setters of the indexers with one key, which is either a text or not.</summary>
    public IEnumerable<IMethodSymbol> IndexerAccessors(bool byText) => _members.OfType<IPropertySymbol>()
        .Where(indexer => indexer.Parameters.Length == 1 && indexer.Parameters[0].Type.SpecialType == SpecialType.System_String == byText)
        .SelectMany(indexer => new[] { indexer.GetMethod!, indexer.SetMethod! })
        .Where(MemberRules.IsCallable);

    private static bool HasRequiredMembers(INamedTypeSymbol? type) => type is not null
        && (type.GetMembers().Any(member => member is IPropertySymbol { IsRequired: true } or IFieldSymbol { IsRequired: true })
            || HasRequiredMembers(type.BaseType));

    // A class of extension methods keeps only its other functions: each extension method is a method of the type that it extends,
    // and one whose type has no wrap (a text, a number, a thread) is not served at all.
    private IEnumerable<IMethodSymbol> MethodsOfKind(MethodKind kind) => _members.OfType<IMethodSymbol>()
        .Where(method => method.MethodKind == kind && !method.IsExtensionMethod && !method.Name.StartsWith("<", StringComparison.Ordinal))
        .Where(MemberRules.IsCallable);
}
