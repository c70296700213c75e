using System.Text;
using Microsoft.CodeAnalysis;
using Tarn.Generator;

namespace Keystone.Reference;

/// <summary>
/// The same surface as annotation files of the Lua language server, so that an editor completes and checks script code: one file of
/// namespace tables, and one file for each namespace.
/// </summary>
internal sealed class Annotations(BindingSurface binding)
{
    public const string Folder = "lua";

    private static readonly HashSet<string> Keywords =
    [
        "and", "break", "do", "else", "elseif", "end", "false", "for", "function", "goto", "if", "in", "local", "nil", "not", "or",
        "repeat", "return", "then", "true", "until", "while",
    ];

    private static readonly Dictionary<string, string> Metamethods = new()
    {
        ["op_Addition"] = "add",
        ["op_Subtraction"] = "sub",
        ["op_Multiply"] = "mul",
        ["op_Division"] = "div",
    };

    private readonly TypeNames _names = new(binding);

    /// <summary>A parameter name that Lua can take.</summary>
    public static string ParameterName(string name) => Keywords.Contains(name) ? name + "_" : name;

    public IEnumerable<(string Path, string Text)> Write()
    {
        yield return ($"{Folder}/CS.lua", WriteNamespaces());
        var groups = binding.Surface.Wrapped.GroupBy(type => Describe.GroupOf(type.Symbol));
        foreach (var group in groups.OrderBy(group => group.Key, StringComparer.Ordinal))
        {
            var file = Header();
            foreach (var type in group.OrderBy(type => type.Symbol.FullName(), StringComparer.Ordinal))
                WriteType(file, type);
            yield return ($"{Folder}/{group.Key}.lua", file.ToString());
        }
    }

    private static StringBuilder Header() => new("---@meta\n-- Generated from the Lua binding by tools/reference; do not edit.\n");

    private static string Comment(ISymbol symbol) => Describe.Summary(symbol) is { Length: > 0 } summary ? " " + summary : "";

    private static IEnumerable<string> Spaces(ITypeSymbol type)
    {
        var path = new List<string>();
        for (var space = type.ContainingNamespace; space is { IsGlobalNamespace: false }; space = space.ContainingNamespace)
            path.Insert(0, space.Name);
        for (var i = 1; i <= path.Count; i++)
            yield return string.Join('.', path.Take(i));
    }

    private string WriteNamespaces()
    {
        var file = Header();
        file.Append("\n---@class CS\nCS = {}\n");
        var spaces = binding.Surface.Wrapped.SelectMany(type => Spaces(type.Symbol)).Distinct().Order(StringComparer.Ordinal);
        foreach (var space in spaces)
            file.Add($"\n---@class CS.{space}\nCS.{space} = {{}}\n");
        return file.ToString();
    }

    private void WriteType(StringBuilder file, WrappedType type)
    {
        var symbol = type.Symbol;
        var name = TypeNames.ClassName(symbol);
        var parent = binding.WrappedBaseOf(type) is { } baseType ? ": " + TypeNames.ClassName(baseType.Symbol) : "";
        file.Append('\n');
        if (Describe.Summary(symbol) is { Length: > 0 } summary)
            file.Add($"--- {summary}\n");
        file.Add($"---@class {name}{parent}\n");

        if (symbol.TypeKind == TypeKind.Enum)
        {
            foreach (var value in Describe.ValuesOf(symbol))
                file.Add($"---@field {value.Name} {name}{Comment(value)}\n");
            file.Add($"---@field __CastFrom fun(x: integer|string): {name}\n");
            file.Add($"{name} = {{}}\n");
            return;
        }

        foreach (var constructor in type.Constructors)
            file.Add($"---@overload fun({Parameters(new Overload(constructor), withSelf: null)}): {name}\n");
        foreach (var method in type.Operators)
        {
            if (Metamethods.TryGetValue(method.Name, out var metamethod))
            {
                var operand = _names.Annotation(method.Parameters[1].Type);
                file.Add($"---@operator {metamethod}({operand}): {_names.Annotation(method.ReturnType)}\n");
            }
            else if (method.Name == "op_UnaryNegation")
                file.Add($"---@operator unm: {_names.Annotation(method.ReturnType)}\n");
        }

        foreach (var property in type.Properties.Where(property => Describe.IsReadable(property) || Describe.IsWritable(property)))
            file.Add($"---@field {property.Name} {_names.Annotation(property.Type)}{Comment(property)}\n");
        foreach (var field in type.Fields)
            file.Add($"---@field {field.Name} {_names.Annotation(field.Type)}{Comment(field)}\n");
        if (type.IndexerAccessors(byText: false).FirstOrDefault(accessor => accessor.MethodKind == MethodKind.PropertyGet) is { } indexer)
            file.Add($"---@field [{_names.Annotation(indexer.Parameters[0].Type)}] {_names.Annotation(indexer.ReturnType)}\n");

        var table = symbol.IsGenericType ? TypeNames.ClassName(symbol).Replace('.', '_') : name;
        file.Append(symbol.IsGenericType ? $"local {table} = {{}}\n" : $"{name} = {{}}\n");

        foreach (var (method, hasInstance, overloads) in type.MethodNames)
            WriteMethod(file, table, name, method, hasInstance, overloads);
        foreach (var declared in type.Events)
        {
            var handler = _names.Annotation(declared.Type);
            file.Add($"\n---{Comment(declared)}\n---@param operation \"+\"|\"-\"\n---@param handler {handler}\n");
            file.Add($"function {table}{(declared.IsStatic ? "." : ":")}{declared.Name}(operation, handler) end\n");
        }

        // A generic type is reached by its name with its arguments as a text key.
        if (symbol.IsGenericType)
            file.Add($"\n{Describe.ScriptPath(symbol)} = {table}\n");
    }

    private void WriteMethod(StringBuilder file, string table, string self, string method, bool hasInstance, List<Overload> overloads)
    {
        var first = overloads[0];
        file.Append('\n');
        if (Describe.Summary(first.Method) is { Length: > 0 } summary)
            file.Add($"--- {summary}\n");
        foreach (var parameter in first.Inputs)
        {
            var parameterName = parameter.IsRest() ? "..." : ParameterName(parameter.Name) + (parameter.IsOptional ? "?" : "");
            var parameterType = parameter.IsRest() ? ((IArrayTypeSymbol)parameter.Type).ElementType : parameter.Type;
            file.Add($"---@param {parameterName} {_names.Annotation(parameterType, accepted: true)}\n");
        }

        foreach (var result in Results(first))
            file.Add($"---@return {result}\n");
        foreach (var overload in overloads.Skip(1))
        {
            var results = Results(overload).ToList();
            var returns = results.Count == 0 ? "" : ": " + string.Join(", ", results);
            file.Add($"---@overload fun({Parameters(overload, hasInstance ? self : null)}){returns}\n");
        }

        var names = string.Join(", ", first.Inputs.Select(parameter => parameter.IsRest() ? "..." : ParameterName(parameter.Name)));
        file.Add($"function {table}{(hasInstance ? ":" : ".")}{method}({names}) end\n");
    }

    private string Parameters(Overload overload, string? withSelf)
    {
        var parameters = overload.Inputs.Select(parameter => parameter.IsRest()
            ? $"...: {_names.Annotation(((IArrayTypeSymbol)parameter.Type).ElementType, accepted: true)}"
            : $"{ParameterName(parameter.Name)}{(parameter.IsOptional ? "?" : "")}: {_names.Annotation(parameter.Type, accepted: true)}");
        return string.Join(", ", withSelf is null ? parameters : parameters.Prepend($"self: {withSelf}"));
    }

    private IEnumerable<string> Results(Overload overload) =>
        (overload.Method.ReturnsVoid ? [] : new[] { _names.Annotation(overload.Method.ReturnType) })
            .Concat(overload.Parameters.Where(MemberRules.IsResult)
                .Select(parameter => $"{_names.Annotation(parameter.Type)} {ParameterName(parameter.Name)}"));
}
