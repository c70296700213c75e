using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml.Linq;
using Microsoft.CodeAnalysis;
using Tarn.Generator;

namespace Keystone.Reference;

/// <summary>What the two forms of the reference say alike: summaries, groups, default values and the kinds of members.</summary>
internal static partial class Describe
{
    /// <summary>The class whose extension methods take the id of a registered text in place of the text.</summary>
    public const string StringLookup = "KilnExtension_StringLookup";

    public const string GlobalGroup = "global";

    /// <summary>The page that a type is on: its namespace, or the global one.</summary>
    public static string GroupOf(ITypeSymbol type)
    {
        var space = type.ContainingNamespace;
        return space is null || space.IsGlobalNamespace ? GlobalGroup : space.ToDisplayString();
    }

    /// <summary>How scripts reach the class table.</summary>
    public static string ScriptPath(ITypeSymbol type)
    {
        var name = type.FullName();
        var generic = name.IndexOf('<');
        if (generic < 0)
            return "CS." + name;

        var owner = name[..generic].LastIndexOf('.');
        return $"CS.{name[..owner]}[\"{name[(owner + 1)..]}\"]";
    }

    public static string KindOf(INamedTypeSymbol type) => type.TypeKind switch
    {
        TypeKind.Enum => "enumeration",
        TypeKind.Interface => "interface",
        TypeKind.Struct => "struct",
        TypeKind.Delegate => "delegate",
        _ when type.IsStatic => "static class",
        _ when type.IsAbstract => "abstract class",
        _ => "class",
    };

    /// <summary>The summary of a member's documentation as one line of Markdown, or an empty text.</summary>
    public static string Summary(ISymbol symbol)
    {
        var xml = (symbol.OriginalDefinition).GetDocumentationCommentXml(CultureInfo.InvariantCulture);
        if (string.IsNullOrWhiteSpace(xml))
            return "";

        XElement document;
        try
        {
            document = XElement.Parse(xml);
        }
        catch (System.Xml.XmlException)
        {
            return "";
        }

        var summary = document.Element("summary");
        return summary is null ? "" : Spaces().Replace(Flatten(summary), " ").Trim();
    }

    /// <summary>A parameter's default value as a script writes it.</summary>
    public static string DefaultOf(IParameterSymbol parameter)
    {
        var value = parameter.ExplicitDefaultValue;
        if (parameter.Type.TypeKind == TypeKind.Enum && value is not null)
        {
            var member = parameter.Type.GetMembers().OfType<IFieldSymbol>().FirstOrDefault(field => Equals(field.ConstantValue, value));
            return member is null ? Literal(value) : $"{parameter.Type.Name}.{member.Name}";
        }

        return Literal(value);
    }

    public static string Literal(object? value) => value switch
    {
        null => "nil",
        bool flag => flag ? "true" : "false",
        string text => Names.Quoted(text),
        char character => ((int)character).ToString(CultureInfo.InvariantCulture),
        float number => number.ToString("R", CultureInfo.InvariantCulture),
        double number => number.ToString("R", CultureInfo.InvariantCulture),
        IFormattable number => number.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };

    /// <summary>Where an overload comes from, when it is not the type's own method.</summary>
    public static string? OriginOf(WrappedType type, Overload overload)
    {
        var owner = overload.Method.ContainingType;
        if (SymbolEqualityComparer.Default.Equals(owner, type.Symbol))
            return null;

        return owner.Name == StringLookup ? $"string-id form, from {owner.FullName()}" : $"extension from {owner.FullName()}";
    }

    /// <summary>The enumeration's values in declaration order.</summary>
    public static IEnumerable<IFieldSymbol> ValuesOf(INamedTypeSymbol enumeration) =>
        enumeration.GetMembers().OfType<IFieldSymbol>().Where(field => field.HasConstantValue);

    /// <summary>Fields that the class table holds as they were when the type was registered.</summary>
    public static bool IsConstant(IFieldSymbol field) => field is { IsConst: true } or { IsStatic: true, IsReadOnly: true };

    public static bool IsReadable(IPropertySymbol property) => property.GetMethod.IsCallable();

    public static bool IsWritable(IPropertySymbol property) => property.SetMethod.IsCallable();

    private static string Flatten(XElement element) => string.Concat(element.Nodes().Select(node => node switch
    {
        XText text => text.Value,
        XElement { Name.LocalName: "see" or "seealso" } reference => reference.Attribute("cref")?.Value is { } cref
            ? $"`{ShortName(cref)}`"
            : reference.Attribute("langword")?.Value is { } word ? $"`{word}`" : Flatten(reference),
        XElement { Name.LocalName: "paramref" or "typeparamref" } name => $"`{name.Attribute("name")?.Value}`",
        XElement { Name.LocalName: "c" } code => $"`{code.Value}`",
        XElement inner => Flatten(inner),
        _ => "",
    }));

    private static string ShortName(string cref)
    {
        var name = cref.Length > 2 && cref[1] == ':' ? cref[2..] : cref;
        var arguments = name.IndexOf('(');
        name = arguments < 0 ? name : name[..arguments];
        var parts = name.Split('.');
        return parts.Length > 1 && cref.StartsWith("T:", StringComparison.Ordinal) ? parts[^1] : string.Join('.', parts.TakeLast(2));
    }

    [GeneratedRegex(@"\s+")]
    private static partial Regex Spaces();
}
