using Microsoft.CodeAnalysis;

namespace Tarn.Generator;

/// <summary>Writes the Lua binding of the types that the compiled assembly lists in its attributes.</summary>
[Generator]
public sealed class BindingGenerator : IIncrementalGenerator
{
    public void Initialize(IncrementalGeneratorInitializationContext context) =>
        context.RegisterSourceOutput(context.CompilationProvider, Generate);

    private static void Generate(SourceProductionContext context, Compilation compilation)
    {
        var surface = new Surface(compilation.Assembly, context.ReportDiagnostic);
        var values = new ValueCode(surface);

        // One file for each wrap, so that the compiler works on them side by side.
        foreach (var type in surface.Wrapped)
            context.AddSource(type.WrapName, new WrapEmitter(type, values).Emit());
        foreach (var contract in surface.Interfaces)
            context.AddSource(BridgeEmitter.NameOf(contract), BridgeEmitter.EmitInterfaceBridge(contract));

        context.AddSource("DelegateBridge_Wrap", BridgeEmitter.EmitDelegateBridge(surface));
        context.AddSource("CopyByValue_Gen", CopyByValueEmitter.Emit(surface));
        context.AddSource("ObjectTranslator_Gen", MarshallerEmitter.Emit(surface));
        context.AddSource("StaticLuaCallbacks_Wrap", GlobalsEmitter.EmitArrayHooks(surface));
        context.AddSource("Tarn_Gen_Initer_Register__", GlobalsEmitter.EmitRegistration(surface));
        context.AddSource("InternalGlobals_Gen", GlobalsEmitter.EmitGlobals(surface));
    }
}
