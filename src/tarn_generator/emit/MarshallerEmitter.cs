/*
 * Generates the static class `ObjectTranslator_Gen`, which holds a Push, Get and Update method for
 * packed structs and for enums. Structs are copied field data that goes through `CopyByValue_Gen`,
 * while enums cross as an `int` with a cached reference. `Emit` writes the methods first and then
 * an `Init` that registers them for `surface.Marshalled`. `Header` and `EmitTypeId` build the
 * names from `Key()`, and `ValueCode` and `GlobalsEmitter` rebuild the same names for their calls.
 */
using Microsoft.CodeAnalysis;

namespace Tarn.Generator;

/// <summary>Writes Push, Get and Update of every type that crosses by value, and the initer that registers them.</summary>
internal static class MarshallerEmitter
{
    public static string Emit(Surface surface)
    {
        var code = new CodeWriter();
        using (code.Open("public static class ObjectTranslator_Gen"))
        {
            foreach (var packed in surface.Structs)
                EmitStruct(code, packed);
            foreach (var enumeration in surface.Enums)
                EmitEnum(code, enumeration);

            // The list here is `Marshalled`, not `Structs` and `Enums`, so a type in it that
            // neither loop above has covered would make `Init` name methods that do not exist.
            code.Block("public static void Init(LuaEnv luaenv, ObjectTranslator translator)", surface.Marshalled.Select(type =>
                $"translator.RegisterPushAndGetAndUpdate<{type.Code()}>("
                + $"translator.Push{type.Key()}, translator.Get{type.Key()}, translator.Update{type.Key()});"));
        }

        return code.ToString();
    }

    private static string PushHeader(ITypeSymbol type) => Header("Push", type, $"{type.Code()} val");

    private static string GetHeader(ITypeSymbol type) => Header("Get", type, $"int index, out {type.Code()} val");

    private static string UpdateHeader(ITypeSymbol type) => Header("Update", type, $"int index, {type.Code()} val");

    /// <summary>
    /// The methods are extensions on the translator: `Init` can bind them as `translator.Push…`,
    /// while other generated code calls them statically with the translator as first argument.
    /// </summary>
    private static string Header(string verb, ITypeSymbol type, string parameters) =>
        $"public static void {verb}{type.Key()}(this ObjectTranslator thiz, IntPtr L, {parameters})";

    /// <summary>Declares the type's id, which is the same in every interpreter, and returns its name.</summary>
    private static string EmitTypeId(CodeWriter code, ITypeSymbol type)
    {
        code.Line($"public static readonly int {type.Key()}_TypeID = ObjectTranslator.TypeIdOf(typeof({type.Code()}));");
        return $"{type.Key()}_TypeID";
    }

    private static void EmitStruct(CodeWriter code, PackedStruct packed)
    {
        var type = packed.Symbol;
        var name = type.FullName();
        var id = EmitTypeId(code, type);
        code.Block(
            PushHeader(type),
            $"if (!CopyByValue_Gen.Pack(thiz.PushStruct(L, {id}, {packed.Size}), 0, val))",
            $"    throw new Exception(\"pack fail fail for {name} ,value=\" + val);");
        // Get has three routes. A table is unpacked by its fields, a userdata is unpacked from its
        // memory at offset 0, and anything else goes to the type's caster. The `?? throw` comes
        // before the cast, since unboxing a null would fail without saying which type and index
        // were wrong.
        code.Block(
            GetHeader(type),
            "var luaType = Lua.lua_type(L, index);",
            "if (luaType == LuaTypes.LUA_TTABLE)",
            "    CopyByValue_Gen.UnPack(thiz, L, index, out val);",
            "else if (luaType != LuaTypes.LUA_TUSERDATA)",
            $"    val = ({type.Code()})(thiz.objectCasters.GetCaster(typeof({type.Code()}))(L, index, null)",
            $"        ?? throw new NullReferenceException(\"no {name} at stack index \" + index + \", got \" + luaType));",
            $"else if (!CopyByValue_Gen.UnPack(thiz.StructAt(L, index, {id}), 0, out val))",
            $"    throw new Exception(\"unpack fail for {name}\");");
        // Update packs into the memory of the value already at the index, so the script's own
        // value changes and nothing is pushed.
        code.Block(
            UpdateHeader(type),
            $"if (!CopyByValue_Gen.Pack(thiz.StructAt(L, index, {id}), 0, val))",
            $"    throw new Exception(\"pack fail for {name} ,value=\" + val);");
    }

    private static void EmitEnum(CodeWriter code, INamedTypeSymbol type)
    {
        var id = EmitTypeId(code, type);
        var cache = $"{type.Key()}_EnumRef";
        // Static field initialisers run in textual order, and this one reads the type id, so
        // `EmitTypeId` has to write its field first.
        code.Lines(
            $"public static readonly int {cache} = ObjectTranslator.EnumRefOf({id});",
            $"{PushHeader(type)} => thiz.PushEnum(L, {id}, {cache}, (int)val);",
            $"{GetHeader(type)} => val = ({type.Code()})thiz.GetEnum(L, index, {id});",
            $"{UpdateHeader(type)} => thiz.UpdateEnum(L, index, {id}, {cache}, (int)val);");
    }
}
