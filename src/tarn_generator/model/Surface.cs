/*
 * Reads the assembly's attributes and sorts the types that they name into value structs, callable
 * delegates and interfaces, and wrapped types, handing a diagnostic to the callback for those it
 * cannot take. All the work happens in the constructor, and the properties are its results.
 * Entries parses the attributes of one name into a list of Entry objects, and the Add methods then
 * fill the public lists from them. The steps depend on one another: the extension lookup must
 * exist before the wraps are made, and the listed delegates are added before those that wrapped
 * members bring in.
 */
using Microsoft.CodeAnalysis;

namespace Tarn.Generator;

/// <summary>Everything that the lists expose. A type that is listed twice counts once.</summary>
internal sealed class Surface
{
    private static readonly SymbolEqualityComparer SameSymbol = SymbolEqualityComparer.Default;

    private readonly Action<Diagnostic> _report;
    /// <summary>
    /// Shared by the listed callees and the members of wrapped types, so a delegate type found both
    /// ways is added or reported once, at the entry that brought it first.
    /// </summary>
    private readonly HashSet<ITypeSymbol> _seenDelegates = new(SameSymbol);

    public Surface(IAssemblySymbol assembly, Action<Diagnostic> report)
    {
        // Must be set first, because Entries already reports the entries that it refuses.
        _report = report;
        var exposed = Entries(assembly, "ExposeAttribute");
        // ToLookup runs the query at once, so the lookup is complete when AddWrapped asks it for a
        // type. A type that nothing extends gives an empty sequence, not an exception.
        Extensions = exposed.SelectMany(entry => ExtensionsIn(entry)).ToLookup(method => (ISymbol)method.Parameters[0].Type, SameSymbol!);
        ExtensionTable = TypesIn(assembly.GlobalNamespace)
            .FirstOrDefault(type => type.GetAttributes().Any(attribute => attribute.AttributeClass?.Name == "ExtensionMethodTableAttribute"));

        AddStructs(Entries(assembly, "MarshalByValueAttribute"));
        // Comes before the wraps so that the listed delegate types head the list; AddDelegate
        // keeps the first sighting and its location.
        foreach (var entry in Entries(assembly, "HostsideCallLuaAttribute"))
            AddCallee(entry);
        foreach (var entry in exposed)
            AddWrapped(entry);
    }

    public List<WrappedType> Wrapped { get; } = [];

    public List<PackedStruct> Structs { get; } = [];

    /// <summary>The wrapped enumerations whose values fit a value object.</summary>
    public List<INamedTypeSymbol> Enums { get; } = [];

    /// <summary>The listed delegate types, then those that wrapped members take.</summary>
    public List<INamedTypeSymbol> Delegates { get; } = [];

    public List<INamedTypeSymbol> Interfaces { get; } = [];

    /// <summary>The extension methods of the exposed classes, by the type they extend.</summary>
    public ILookup<ISymbol, IMethodSymbol> Extensions { get; }

    /// <summary>The class that lists the extension-method map itself, if the program has one.</summary>
    public INamedTypeSymbol? ExtensionTable { get; }

    /// <summary>The types with a generated marshaller, in the order of their registration.</summary>
    public IEnumerable<INamedTypeSymbol> Marshalled => Structs.Select(packed => packed.Symbol).Concat(Enums);

    /// <summary>
    /// Walks the namespaces depth first and gives the types that stand directly in them, not those
    /// nested in other types.
    /// </summary>
    private static IEnumerable<INamedTypeSymbol> TypesIn(INamespaceSymbol space) =>
        space.GetTypeMembers().Concat(space.GetNamespaceMembers().SelectMany(TypesIn));

    /// <summary>
    /// The exceptions of the extension class apply here, by method name. Those of the extended type
    /// apply later, in WrappedType, so either list can drop a method.
    /// </summary>
    private static IEnumerable<IMethodSymbol> ExtensionsIn(Entry entry) => entry.Type.GetMembers().OfType<IMethodSymbol>()
        .Where(method => method.IsExtensionMethod && !method.Parameters[0].IsResult() && !entry.Except.Contains(method.Name))
        .Select(MemberRules.CloseOverReceiver)
        .Where(MemberRules.IsCallable);

    /// <summary>
    /// Matches attributes by their simple name. Of a type listed twice under one name the first
    /// entry wins, together with its exceptions and members; the same type may still stand in the
    /// list of another attribute.
    /// </summary>
    private List<Entry> Entries(IAssemblySymbol assembly, string attributeName)
    {
        var entries = new List<Entry>();
        var seen = new HashSet<ITypeSymbol>(SameSymbol);
        foreach (var attribute in assembly.GetAttributes().Where(attribute => attribute.AttributeClass?.Name == attributeName))
        {
            // The compiler itself reports a name that it cannot resolve.
            if (attribute.ConstructorArguments.FirstOrDefault().Value is not INamedTypeSymbol { TypeKind: not TypeKind.Error } type)
                continue;

            var entry = new Entry(type, attribute);
            // An open generic type has no type arguments to generate code for, and a ref struct
            // cannot be boxed.
            if (type.IsUnboundGenericType || type.IsRefLikeType || type.DeclaredAccessibility != Accessibility.Public)
                Refuse(entry, "it must be a public type that can be boxed, with all its type arguments");
            else if (seen.Add(type))
                entries.Add(entry);
        }

        return entries;
    }

    private void AddWrapped(Entry entry)
    {
        if (entry.Type.TypeKind == TypeKind.Delegate)
        {
            AddDelegate(entry.Type, entry.Location);
            return;
        }

        var wrapped = new WrappedType(entry.Type, entry.Except, Extensions[entry.Type]);
        Wrapped.Add(wrapped);
        foreach (var name in wrapped.Names.Where(name => !name.HasFixedSpelling()))
            _report(Diagnostic.Create(Diagnostics.UnmarkedSpelling, entry.Location, $"{name.ContainingType?.Name}.{name.Name}"));
        // An enumeration over byte to uint takes at most 4 bytes and joins Enums. One over long
        // takes 8, so it keeps its wrap but gets no marshaller.
        if (entry.Type.EnumUnderlyingType is { } underlying && PackedStruct.SizeOfNumber(underlying) <= sizeof(int))
            Enums.Add(entry.Type);
        foreach (var input in wrapped.InputTypes.OfType<INamedTypeSymbol>().Where(type => type.TypeKind == TypeKind.Delegate))
            AddDelegate(input, entry.Location);
    }

    private void AddCallee(Entry entry)
    {
        // A delegate type with an unfit signature is reported by AddDelegate under its own
        // diagnostic, not refused as a bad entry.
        if (entry.Type.TypeKind == TypeKind.Delegate)
            AddDelegate(entry.Type, entry.Location);
        else if (entry.Type.TypeKind == TypeKind.Interface && BridgeEmitter.MembersOf(entry.Type).All(IsBridgeable))
            Interfaces.Add(entry.Type);
        else
            Refuse(entry, "it must be a delegate type, or an interface of plain methods");

        static bool IsBridgeable(ISymbol member) =>
            member is IMethodSymbol { MethodKind: MethodKind.Ordinary } method && method.IsCallable();
    }

    private void AddDelegate(INamedTypeSymbol type, Location? location)
    {
        // The type is marked as seen before its signature is judged, so an unfit one is also
        // reported just once.
        if (!_seenDelegates.Add(type))
            return;

        if (type.DelegateInvokeMethod!.HasCrossingSignature())
            Delegates.Add(type);
        else
            _report(Diagnostic.Create(Diagnostics.UnservedDelegate, location, type.FullName()));
    }

    private void AddStructs(List<Entry> entries)
    {
        // ToDictionary throws on a repeated key, which Entries rules out by dropping duplicates.
        // With all the entries at hand, a struct may hold one that is listed after it.
        var listed = entries.ToDictionary(entry => (ISymbol)entry.Type, SameSymbol);
        Structs.AddRange(entries.Select(LayOut));

        // Places the members in the order listed, without padding. An int, then a struct of two
        // floats, then a byte get the offsets 0, 4 and 12, and the size is 13.
        PackedStruct LayOut(Entry entry)
        {
            var packed = new PackedStruct(entry.Type);
            foreach (var name in entry.Members)
            {
                var member = entry.Type.GetMembers(name).FirstOrDefault();
                var type = (member as IFieldSymbol)?.Type ?? (member as IPropertySymbol)?.Type;
                // Size 0 stands for a name that is no field or property, for a type that cannot
                // cross, and for a nested struct none of whose members could be placed.
                var size = type is null ? 0
                    : listed.TryGetValue(type, out var nested) ? LayOut(nested).Size
                    : PackedStruct.SizeOfNumber(type);
                if (size > 0)
                    packed.Add(member!, type!, size);
                else
                    Refuse(entry, $"{name} must be a number or a struct that crosses by value");
            }

            return packed;
        }
    }

    private void Refuse(Entry entry, string reason) =>
        _report(Diagnostic.Create(Diagnostics.BadEntry, entry.Location, entry.Type.FullName(), reason));

    /// <summary>One line of a list.</summary>
    private sealed class Entry(INamedTypeSymbol type, AttributeData attribute)
    {
        public INamedTypeSymbol Type => type;

        public Location? Location => attribute.ApplicationSyntaxReference?.GetSyntax().GetLocation();

        /// <summary>
        /// Takes the texts of all named arguments together, whatever their names, and expects each
        /// to be an array.
        /// </summary>
        public List<string> Except { get; } = Texts(attribute.NamedArguments.Select(argument => argument.Value));

        /// <summary>
        /// The first constructor argument is the type itself, so the names start after it.
        /// </summary>
        public List<string> Members { get; } = Texts(attribute.ConstructorArguments.Skip(1));

        private static List<string> Texts(IEnumerable<TypedConstant> arrays) =>
            [.. arrays.SelectMany(array => array.Values).Select(text => text.Value).OfType<string>()];
    }
}
