using System.Text;
using Microsoft.CodeAnalysis;
using Tarn.Generator;

namespace Keystone.Reference;

/// <summary>The Markdown pages: an index, and a page for each namespace with every member of every type in it.</summary>
internal sealed class Pages(BindingSurface binding)
{
    public const string Index = "README.md";

    private const string Generated = "Generated from the Lua binding by `tools/reference`; do not edit.";

    private readonly TypeNames _names = new(binding);

    public IEnumerable<(string Path, string Text)> Write()
    {
        var groups = binding.Surface.Wrapped.GroupBy(type => Describe.GroupOf(type.Symbol))
            .OrderBy(group => group.Key, StringComparer.Ordinal)
            .Select(group => (group.Key, Types: group.OrderBy(type => type.Symbol.FullName(), StringComparer.Ordinal).ToList()))
            .ToList();

        yield return (Index, WriteIndex(groups));
        foreach (var (name, types) in groups)
            yield return ($"{name}.md", WriteGroup(name, types));
    }

    private static string Escape(string text) => text.Replace("|", "\\|", StringComparison.Ordinal);

    private static void Table(StringBuilder page, string header, IEnumerable<string> rows)
    {
        var lines = rows.ToList();
        if (lines.Count == 0)
            return;

        page.Append('\n').Append(header).Append('\n').Append(string.Concat(header.Where(c => c == '|').Skip(1).Select(_ => "|---")))
            .Append("|\n");
        lines.ForEach(line => page.Append(line).Append('\n'));
    }

    private string WriteIndex(List<(string Key, List<WrappedType> Types)> groups)
    {
        var page = new StringBuilder();
        page.Append("# Script reference\n\n").Append(Generated).Append("\n\n");
        page.Append("""
            Every type that the binding generates code for, with every member that a script can reach through it. Types that are not
            listed here are still reached by their full name through reflection ([scripting.md](../scripting.md)), by the same rules.

            How to read a member:

            - `CS.Kiln.Vector3(x: number, y: number, z: number)`: the class table is called to construct.
            - `CS.Type.Name(...)`: a static function of the class table; `obj:Name(...)`: a method, called with a colon on an object.
            - `name?: type = default`: an optional parameter and the value it takes when left out; `...: type`: any number of them.
            - `→ a, b`: the results; the first is the return value, the rest are the final values of `out` and `ref` parameters.
            - Overloads are listed in the order the binding tries them; the first whose arguments fit is called. A name with only one
              form reads its arguments without checking them: a missing one is nil, a surplus one is ignored.
            - An *extension* is a function of another class that scripts call as a method of this type. A *string-id form* takes the
              id of a text registered with `CS.LuaStringLookupTable` (`Add(text)` or `Init{[id] = text}`) in place of the text.
            - Properties and fields say `get`, `set` or both; constants are copied into the class table when the type is first used.
            - An event is called as a method: `obj:completed("+", handler)` subscribes, `"-"` with the same function unsubscribes.
            - An enumeration's values are objects: `CS.Kiln.KeyCode.Space`; `CS.Kiln.KeyCode.__CastFrom(32)` or `("Space")` makes one.

            For an editor that completes and checks scripts, the same surface is in [`lua/`](lua/), in the annotation format of the Lua
            language server; [scripting.md](../scripting.md#completion-in-an-editor) tells how to use it.

            """);
        page.Append("\n## Namespaces\n");
        Table(page, "| Namespace | Types |", groups.Select(group => $"| [{group.Key}]({group.Key}.md) | {group.Types.Count} |"));
        page.Append("\n## Types\n");
        var everyType = groups.SelectMany(group => group.Types).OrderBy(type => type.Symbol.FullName(), StringComparer.Ordinal);
        Table(page, "| Type | Kind | Summary |", everyType.Select(type =>
            $"| {_names.Markdown(type.Symbol)} | {Describe.KindOf(type.Symbol)} | {Escape(Describe.Summary(type.Symbol))} |"));

        var stringIds = binding.Surface.Wrapped
            .SelectMany(type => type.Methods.Where(overload => overload.Method.ContainingType.Name == Describe.StringLookup)
                .Select(overload => (Type: type, overload.Method.Name)))
            .Distinct()
            .OrderBy(entry => entry.Type.Symbol.FullName(), StringComparer.Ordinal)
            .ThenBy(entry => entry.Name, StringComparer.Ordinal)
            .ToList();
        page.Append("\n## String-id forms\n\nThese methods also take the id of a registered text in place of the text itself.\n");
        Table(page, "| Type | Methods |", stringIds.GroupBy(entry => entry.Type).Select(group =>
            $"| {_names.Markdown(group.Key.Symbol)} | {string.Join(", ", group.Select(entry => $"`{entry.Name}`"))} |"));
        return page.ToString();
    }

    private string WriteGroup(string name, List<WrappedType> types)
    {
        var page = new StringBuilder();
        page.Add($"# {name}\n\n{Generated} [All namespaces]({Index})\n");
        Table(page, "| Type | Kind | Summary |", types.Select(type =>
            $"| [{type.Symbol.FullName().Replace("<", "&lt;", StringComparison.Ordinal)}](#{TypeNames.Anchor(type.Symbol)}) "
            + $"| {Describe.KindOf(type.Symbol)} | {Escape(Describe.Summary(type.Symbol))} |"));
        foreach (var type in types)
            WriteType(page, type);
        return page.ToString();
    }

    private void WriteType(StringBuilder page, WrappedType type)
    {
        var symbol = type.Symbol;
        var heading = symbol.FullName().Replace("<", "&lt;", StringComparison.Ordinal);
        page.Add($"\n<a id=\"{TypeNames.Anchor(symbol)}\"></a>\n\n## {heading}\n\n");
        page.Add($"`{Describe.ScriptPath(symbol)}` · {Describe.KindOf(symbol)}");
        if (binding.WrappedBaseOf(type) is { } baseType)
            page.Add($" · base [{baseType.Symbol.FullName()}]({TypeNames.LinkOf(baseType.Symbol)})");
        page.Append('\n');
        if (Describe.Summary(symbol) is { Length: > 0 } summary)
            page.Append('\n').Append(summary).Append('\n');

        if (symbol.TypeKind == TypeKind.Enum)
        {
            WriteValues(page, symbol);
            return;
        }

        WriteConstructors(page, type);
        WriteMethods(page, type, statics: true);
        WriteMethods(page, type, statics: false);
        WriteValueMembers(page, type);
        WriteEvents(page, type);
        WriteOperators(page, type);
    }

    private void WriteValues(StringBuilder page, INamedTypeSymbol enumeration)
    {
        page.Add($"\n`{Describe.ScriptPath(enumeration)}.__CastFrom(x)` makes a value from its number or its name.\n");
        Table(page, "| Value | Number | Summary |", Describe.ValuesOf(enumeration).Select(value =>
            $"| `{value.Name}` | {Describe.Literal(value.ConstantValue)} | {Escape(Describe.Summary(value))} |"));
    }

    private void WriteConstructors(StringBuilder page, WrappedType type)
    {
        var constructors = type.Constructors.ToList();
        if (constructors.Count == 0)
        {
            page.Add($"\nNo constructor: calling the class table raises \"{type.Symbol.FullName()} does not have a constructor!\".\n");
            return;
        }

        page.Append("\n**Constructors**, tried in this order:\n\n");
        foreach (var constructor in constructors)
        {
            var overload = new Overload(constructor);
            page.Add($"- `{Describe.ScriptPath(type.Symbol)}`({Inputs(overload)}){Comment(constructor)}\n");
        }
    }

    private void WriteMethods(StringBuilder page, WrappedType type, bool statics)
    {
        var names = type.MethodNames.Where(entry => entry.HasInstance != statics).ToList();
        if (names.Count == 0)
            return;

        page.Append(statics ? "\n**Static functions**\n\n" : "\n**Methods**\n\n");
        var receiver = statics ? Describe.ScriptPath(type.Symbol) + "." : "obj:";
        foreach (var (name, _, overloads) in names)
        {
            if (overloads.Count == 1)
            {
                page.Add($"- {Call(receiver, name, type, overloads[0])}\n");
                continue;
            }

            page.Add($"- `{name}`, {overloads.Count} forms, tried in this order:\n");
            foreach (var overload in overloads)
                page.Add($"  1. {Call(receiver, name, type, overload)}\n");
        }
    }

    private string Call(string receiver, string name, WrappedType type, Overload overload)
    {
        var origin = Describe.OriginOf(type, overload) is { } from ? $" *({from})*" : "";
        return $"`{receiver}{name}`({Inputs(overload)}){Results(overload)}{origin}{Comment(overload.Method)}";
    }

    private string Inputs(Overload overload) => string.Join(", ", overload.Inputs.Select(parameter => parameter switch
    {
        _ when parameter.IsRest() => $"...: {_names.Markdown(((IArrayTypeSymbol)parameter.Type).ElementType)}",
        { IsOptional: true } => $"{parameter.Name}?: {_names.Markdown(parameter.Type)} = `{Describe.DefaultOf(parameter)}`",
        _ => $"{parameter.Name}: {_names.Markdown(parameter.Type)}",
    }));

    private string Results(Overload overload)
    {
        var results = (overload.Method.ReturnsVoid ? [] : new[] { _names.Markdown(overload.Method.ReturnType) })
            .Concat(overload.Parameters.Where(MemberRules.IsResult)
                .Select(parameter => $"{parameter.Name}: {_names.Markdown(parameter.Type)}"))
            .ToList();
        return results.Count == 0 ? "" : " → " + string.Join(", ", results);
    }

    private static string Comment(ISymbol symbol) => Describe.Summary(symbol) is { Length: > 0 } summary ? " — " + summary : "";

    private void WriteValueMembers(StringBuilder page, WrappedType type)
    {
        var rows = type.Properties.Where(property => Describe.IsReadable(property) || Describe.IsWritable(property))
            .Select(property => Row(property, property.Type, Describe.IsReadable(property), Describe.IsWritable(property)))
            .Concat(type.Fields.Where(field => !Describe.IsConstant(field))
                .Select(field => Row(field, field.Type, readable: true, writable: !field.IsReadOnly)));
        var before = page.Length;
        Table(page, "| Property or field | Type | Access | Summary |", rows);
        if (page.Length > before)
            page.Insert(before, "\n**Properties and fields**\n");

        var indexers = type.IndexerAccessors(byText: false).ToList();
        if (indexers.FirstOrDefault() is { } accessor)
        {
            var key = accessor.Parameters[0].Type;
            var element = accessor.MethodKind == MethodKind.PropertyGet ? accessor.ReturnType : accessor.Parameters[1].Type;
            var access = string.Join(
                ", ", indexers.Select(method => method.MethodKind == MethodKind.PropertyGet ? "get" : "set").Distinct());
            page.Add($"\n**Indexer**: `obj[key]`, key {_names.Markdown(key)}, value {_names.Markdown(element)} ({access})\n");
        }

        Table(page, "| Constant | Type | Value | Summary |", type.Fields.Where(Describe.IsConstant).Select(field =>
            $"| `{field.Name}` | {_names.Markdown(field.Type)} | {ValueOf(field)} "
            + $"| {Escape(Describe.Summary(field))} |"));
    }

    private static string ValueOf(IFieldSymbol field) =>
        field.HasConstantValue ? $"`{Escape(Describe.Literal(field.ConstantValue))}`" : "as when first used";

    private string Row(ISymbol member, ITypeSymbol valueType, bool readable, bool writable)
    {
        var access = string.Join(", ", new[] { readable ? "get" : null, writable ? "set" : null }.OfType<string>());
        var place = member.IsStatic ? "static " : "";
        return $"| `{member.Name}` | {Escape(_names.Markdown(valueType))} | {place}{access} | {Escape(Describe.Summary(member))} |";
    }

    private void WriteEvents(StringBuilder page, WrappedType type)
    {
        var events = type.Events.ToList();
        if (events.Count == 0)
            return;

        page.Append("\n**Events**\n\n");
        foreach (var declared in events)
        {
            var receiver = declared.IsStatic ? Describe.ScriptPath(type.Symbol) + "." : "obj:";
            var handler = _names.Markdown(declared.Type);
            page.Add($"- `{receiver}{declared.Name}(\"+\" or \"-\", handler)`, handler {handler}{Comment(declared)}\n");
        }
    }

    private void WriteOperators(StringBuilder page, WrappedType type)
    {
        var signs = new Dictionary<string, string>
        {
            ["op_Addition"] = "+",
            ["op_Subtraction"] = "-",
            ["op_Multiply"] = "*",
            ["op_Division"] = "/",
            ["op_Equality"] = "==",
            ["op_UnaryNegation"] = "-",
        };
        var operators = type.Operators.Where(method => signs.ContainsKey(method.Name)).ToList();
        if (operators.Count == 0)
            return;

        page.Append("\n**Operators**: ");
        page.Append(string.Join("; ", operators.Select(method => method.Parameters.Length == 1
            ? $"`-a` → {_names.Markdown(method.ReturnType)}"
            : $"{_names.Markdown(method.Parameters[0].Type)} `{signs[method.Name]}` {_names.Markdown(method.Parameters[1].Type)} "
                + $"→ {_names.Markdown(method.ReturnType)}")));
        page.Append('\n');
    }
}
