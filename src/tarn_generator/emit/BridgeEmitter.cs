using Microsoft.CodeAnalysis;

namespace Tarn.Generator;

/// <summary>Writes what carries a native call into the scripts: the delegates' call stubs, and interfaces over script tables.</summary>
internal static class BridgeEmitter
{
    public static string NameOf(INamedTypeSymbol contract) => contract.Key() + "Bridge";

    public static IEnumerable<ISymbol> MembersOf(INamedTypeSymbol contract) =>
        contract.AllInterfaces.Prepend(contract).SelectMany(type => type.GetMembers()).Where(member => member.IsAbstract);

    public static string EmitDelegateBridge(Surface surface)
    {
        var code = new CodeWriter();
        var table = new List<string>();
        using (code.Open("public sealed class DelegateBridge_Wrap(int reference, LuaEnv luaenv) : DelegateBridge(reference, luaenv)"))
        {
            code.Line("public static DelegateBridge __Create(int reference, LuaEnv luaenv) => new DelegateBridge_Wrap(reference, luaenv);");

            // Delegate types of one signature share a stub.
            var stubs = 0;
            foreach (var group in surface.Delegates.GroupBy(type => Signature(type.DelegateInvokeMethod!, "")))
            {
                var stub = $"__Gen_Delegate_Imp{stubs++}";
                EmitCall(code, group.First().DelegateInvokeMethod!, stub, "this");
                table.AddRange(group.Select(type => $"if (type == typeof({type.Code()})) return new {type.Code()}({stub});"));
            }

            code.Block("public override Delegate GetDelegateByType(Type type)", [.. table, "return null;"]);
        }

        return code.ToString();
    }

    public static string EmitInterfaceBridge(INamedTypeSymbol contract)
    {
        var code = new CodeWriter(CodeWriter.WrapNamespace);
        var name = NameOf(contract);
        using (code.Open($"public sealed class {name}(int reference, LuaEnv luaenv) : LuaBase(reference, luaenv), {contract.Code()}"))
        {
            code.Line($"public static LuaBase __Create(int reference, LuaEnv luaenv) => new {name}(reference, luaenv);");
            foreach (var method in MembersOf(contract).Cast<IMethodSymbol>())
                EmitCall(code, method, method.Identifier(), $"this, \"{method.Name}\"");
        }

        return code.ToString();
    }

    private static string Signature(IMethodSymbol method, string name)
    {
        var parameters = method.Parameters.Select(parameter => $"{Modifier(parameter)}{parameter.Type.Code()} p{parameter.Ordinal}");
        return $"{method.ReturnType.Code()} {name}({string.Join(", ", parameters)})";
    }

    private static string Modifier(IParameterSymbol parameter) => parameter.RefKind switch
    {
        RefKind.None => parameter.IsRest() ? "params " : "",
        RefKind.Ref => "ref ",
        RefKind.Out => "out ",
        _ => "in ",
    };

    /// <summary>The script returns the result first, then the values of the out and by-reference parameters.</summary>
    private static void EmitCall(CodeWriter code, IMethodSymbol method, string name, string callee)
    {
        var outputs = method.Parameters.Where(MemberRules.IsResult).ToList();
        var first = method.ReturnsVoid ? 0 : 1;
        using (code.Open($"public {Signature(method, name)}"))
        {
            code.Line($"using var call = new LuaCall({callee});");
            code.Line($"call.MakeRoom({method.Parameters.Length});");
            foreach (var input in method.Parameters.Where(parameter => parameter.RefKind != RefKind.Out))
                code.Line($"call.{(input.IsRest() ? "WithEach" : "With")}(p{input.Ordinal});");
            code.Line($"call.Run({first + outputs.Count});");
            code.Lines(outputs.Select((output, position) => $"p{output.Ordinal} = call.Result<{output.Type.Code()}>({first + position});"));
            if (!method.ReturnsVoid)
                code.Line($"return call.Result<{method.ReturnType.Code()}>(0);");
        }
    }
}
