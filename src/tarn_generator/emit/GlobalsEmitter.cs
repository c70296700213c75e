/*
 * Generates three C# sources as text from one `Surface`, which the three entry points only read,
 * each filling its own `CodeWriter`. The sources refer to one another by name: the `Init` written
 * by `EmitGlobals` hands over `Tarn_Gen_Initer_Register__.Init` from `EmitRegistration` and the
 * two hooks from `EmitArrayHooks`. They also name code from other emitters, such as
 * `ObjectTranslator_Gen` from `MarshallerEmitter` and the `__Register` methods from `WrapEmitter`.
 * A name changed on one side alone leaves generated code that does not compile.
 */
using Microsoft.CodeAnalysis;

namespace Tarn.Generator;

/// <summary>Writes what ties the binding to the core: the registration of the wraps, the array hooks and the extension map.</summary>
internal static class GlobalsEmitter
{
    /// <summary>The registration is split only to keep each function small.</summary>
    private const int TypesPerBlock = 51;

    /// <summary>
    /// `Init` and the `wrapInit` blocks share this list, and their bodies use `luaenv` and
    /// `translator` by these names.
    /// </summary>
    private const string IniterParameters = "(LuaEnv luaenv, ObjectTranslator translator)";
    private const string HookParameters = "Type type, IntPtr L, ObjectTranslator translator, object obj";

    private const string ExtensionMap =
        "global::System.Collections.Generic.Dictionary<Type, "
        + "global::System.Collections.Generic.IEnumerable<global::System.Reflection.MethodInfo>>";

    public static string EmitRegistration(Surface surface)
    {
        var code = new CodeWriter(CodeWriter.WrapNamespace);
        // Integer division numbers the blocks: positions 0 to 50 fall in block 0 and 51 to 101 in
        // block 1, so 120 types give blocks of 51, 51 and 18. With no types there are no blocks,
        // and `Init` calls none.
        var blocks = surface.Wrapped.Select((type, position) => (type, position))
            .GroupBy(entry => entry.position / TypesPerBlock, entry => entry.type)
            .ToList();
        using (code.Open("public static class Tarn_Gen_Initer_Register__"))
        {
            using (code.Open($"public static void Init{IniterParameters}"))
            {
                code.Lines(blocks.Select(block => $"wrapInit{block.Key}(luaenv, translator);"));
                code.Lines(surface.Interfaces.Select(contract =>
                    $"translator.AddInterfaceBridgeCreator(typeof({contract.Code()}), {BridgeEmitter.NameOf(contract)}.__Create);"));
            }

            foreach (var block in blocks)
            {
                code.Block(
                    $"private static void wrapInit{block.Key}{IniterParameters}",
                    block.Select(type => $"translator.DelayWrapLoader(typeof({type.Symbol.Code()}), {type.WrapName}.__Register);"));
            }
        }

        return code.ToString();
    }

    public static string EmitArrayHooks(Surface surface)
    {
        var code = new CodeWriter();
        using (code.Open("public static class StaticLuaCallbacks_Wrap"))
        {
            EmitHook(
                $"__tryArrayGet({HookParameters}, int index)",
                type => $"ObjectTranslator_Gen.Push{type.Key()}(translator, L, (({type.Code()}[])obj)[index]);");
            EmitHook(
                $"__tryArraySet({HookParameters}, int array_idx, int obj_idx)",
                type => $"(({type.Code()}[])obj)[array_idx] = translator.Get<{type.Code()}>(L, obj_idx);");
        }

        return code.ToString();

        // The generated tests compare the exact array type. `true` means that the element was read
        // or stored, and `false` that no marshalled type matched, so the element is still
        // untouched.
        void EmitHook(string signature, Func<ITypeSymbol, string> access)
        {
            using (code.Open($"public static bool {signature}"))
            {
                foreach (var type in surface.Marshalled)
                    code.Block($"if (type == typeof({type.Code()}[]))", access(type), "return true;");
                code.Line("return false;");
            }
        }
    }

    public static string EmitGlobals(Surface surface)
    {
        var code = new CodeWriter();
        var parameters = $"out {ExtensionMap} extensionMethodMap, "
            + "out InternalGlobals.TryArrayGet genTryArrayGetPtr, out InternalGlobals.TryArraySet genTryArraySetPtr";
        using (code.Open("public static class InternalGlobals_Gen"))
        using (code.Open($"public static void Init({parameters})"))
        {
            code.Lines(
                "LuaEnv.AddIniter(CSObjectWrap.Tarn_Gen_Initer_Register__.Init);",
                "LuaEnv.AddIniter(ObjectTranslator_Gen.Init);");
            // The map is an `out` parameter of the generated `Init`, so both branches have to
            // write an assignment to it.
            if (surface.ExtensionTable is { } table)
                code.Line($"extensionMethodMap = {table.Code()}.Build();");
            else
                EmitExtensionsByReceiver(code, surface);

            code.Lines(
                "genTryArrayGetPtr = StaticLuaCallbacks_Wrap.__tryArrayGet;",
                "genTryArraySetPtr = StaticLuaCallbacks_Wrap.__tryArraySet;");
        }

        return code.ToString();
    }

    private static void EmitExtensionsByReceiver(CodeWriter code, Surface surface)
    {
        code.Line("extensionMethodMap = new();");
        foreach (var extensions in surface.Extensions)
        {
            var extended = $"typeof({((ITypeSymbol)extensions.Key).Code()})";
            // `Distinct` works on the rendered text and names a class once however many methods it
            // adds: three methods from two classes give two `typeof` expressions. The generated
            // `Add` throws on a repeated key, so a receiver must form a single group.
            var owners = string.Join(", ", extensions.Select(method => $"typeof({method.ContainingType.Code()})").Distinct());
            code.Line($"extensionMethodMap.Add({extended}, ExtensionMethods.Of({extended}, {owners}));");
        }
    }
}
