using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Tarn.Generator;

namespace Keystone.Reference;

/// <summary>
/// What the binding exposes, read from the built binding with the generator's own model, so that the reference says exactly what the
/// wraps do.
/// </summary>
internal sealed class BindingSurface
{
    private const string BindingAssembly = "Keystone.LuaBinding";

    private static readonly IEqualityComparer<ITypeSymbol> TypeComparer = SymbolEqualityComparer.Default;

    private BindingSurface(Surface surface, Compilation compilation)
    {
        Surface = surface;
        Compilation = compilation;
        Wrapped = surface.Wrapped.ToDictionary(type => (ITypeSymbol)type.Symbol, type => type, TypeComparer);
    }

    public Surface Surface { get; }

    public Compilation Compilation { get; }

    /// <summary>The wrapped types, by symbol.</summary>
    public IReadOnlyDictionary<ITypeSymbol, WrappedType> Wrapped { get; }

    /// <summary>Reads the binding that this program was built with, and every assembly that it runs on, with their summaries.</summary>
    public static BindingSurface Load()
    {
        var paths = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator);
        var references = paths.Select(path => (MetadataReference)MetadataReference.CreateFromFile(
            path, documentation: File.Exists(Path.ChangeExtension(path, ".xml"))
                ? new DocumentationFile(Path.ChangeExtension(path, ".xml"))
                : null)).ToList();
        var compilation = CSharpCompilation.Create("Reference", references: references);
        var binding = references.Select(compilation.GetAssemblyOrModuleSymbol).OfType<IAssemblySymbol>()
            .First(assembly => assembly.Name == BindingAssembly);

        // The generator has reported its findings when the binding was built.
        return new BindingSurface(new Surface(binding, _ => { }), compilation);
    }

    /// <summary>The nearest base type that has a wrap, whose members scripts reach through this one.</summary>
    public WrappedType? WrappedBaseOf(WrappedType type)
    {
        for (var baseType = type.Symbol.BaseType; baseType is not null; baseType = baseType.BaseType)
        {
            if (Wrapped.TryGetValue(baseType, out var wrapped))
                return wrapped;
        }

        return null;
    }
}
