using Microsoft.CodeAnalysis;

namespace Tarn.Generator;

/// <summary>The statements that test and call one overload, with <c>self</c> and the stack top <c>n</c> in scope.</summary>
internal sealed class CallEmitter(Overload overload, ValueCode values, string? operatorSign = null)
{
    private readonly IMethodSymbol _method = overload.Method;

    /// <summary>Whether there are as many arguments as the overload takes, each of the right kind.</summary>
    public string Condition()
    {
        var inputs = overload.Inputs.ToList();
        var before = overload.FirstArgument - 1;
        var least = before + inputs.FindLastIndex(parameter => !parameter.IsOptional && !parameter.IsRest()) + 1;
        var most = before + inputs.Count;
        var count = inputs.Any(MemberRules.IsRest) ? $"n >= {least}" : least == most ? $"n == {most}" : $"n >= {least} && n <= {most}";

        // Of a variable part only the first element is tested.
        var checks = inputs.Select((parameter, position) =>
        {
            var index = overload.FirstArgument + position;
            var check = ValueCode.Check(parameter.IsRest() ? ((IArrayTypeSymbol)parameter.Type).ElementType : parameter.Type, index);
            return index > least ? $"(n < {index} || {check})" : check;
        });
        return string.Join(" && ", checks.Prepend(count));
    }

    /// <summary>Reads the arguments, calls, pushes the results and returns their number plus those pushed before.</summary>
    public List<string> Statements(int pushedBefore = 0)
    {
        var statements = new List<string>();
        var call = Invocation(Arguments(statements));
        var result = _method.MethodKind == MethodKind.Constructor ? _method.ContainingType
            : _method.ReturnsVoid ? null
            : _method.ReturnType;
        var outputs = overload.Parameters.Where(MemberRules.IsResult).ToList();

        statements.Add(result is null ? call + ";" : values.Push(result, call));
        statements.AddRange(outputs.Select(output => values.Push(output.Type, $"p{output.Ordinal}")));
        if (overload.HasInstance && _method is { ContainingType.IsValueType: true, MethodKind: not MethodKind.PropertyGet })
            statements.Add(values.Update(_method.ContainingType, "self"));
        statements.Add($"return {pushedBefore + (result is null ? 0 : 1) + outputs.Count};");
        return statements;
    }

    private static string Read(IParameterSymbol parameter, int index) => parameter switch
    {
        { IsParams: true, Type: IArrayTypeSymbol rest } => $"translator.GetParams<{rest.ElementType.Code()}>(L, {index})",
        { IsOptional: true } => $"n >= {index} ? {ValueCode.Read(parameter.Type, index)} : {ValueCode.DefaultOf(parameter)}",
        _ => ValueCode.Read(parameter.Type, index),
    };

    private List<string> Arguments(List<string> declarations)
    {
        var arguments = new List<string>();
        var index = overload.FirstArgument;
        foreach (var parameter in overload.Parameters)
        {
            var local = $"p{parameter.Ordinal}";
            if (parameter.RefKind == RefKind.Ref)
                declarations.Add($"var {local} = {Read(parameter, index++)};");
            arguments.Add(parameter.RefKind switch
            {
                RefKind.Out => $"out {parameter.Type.Code()} {local}",
                RefKind.Ref => $"ref {local}",
                _ => Read(parameter, index++),
            });
        }

        return arguments;
    }

    private string Invocation(List<string> arguments)
    {
        var owner = _method.ContainingType.Code();
        var list = string.Join(", ", overload.TakesReceiver ? arguments.Prepend("self") : arguments);
        return _method.MethodKind switch
        {
            MethodKind.Constructor => $"new {owner}({list})",
            MethodKind.PropertyGet => $"self[{arguments[0]}]",
            MethodKind.PropertySet => $"self[{arguments[0]}] = {arguments[1]}",
            MethodKind.UserDefinedOperator when arguments.Count == 1 => $"{operatorSign}{arguments[0]}",
            MethodKind.UserDefinedOperator => $"{arguments[0]} {operatorSign} {arguments[1]}",
            _ => $"{(_method.IsStatic ? owner : "self")}.{_method.Identifier()}({list})",
        };
    }
}
