using Microsoft.CodeAnalysis;

namespace Tarn.Generator;

/// <summary>Writes the functions that pack a struct into a data area, unpack it again, and read it from a script table.</summary>
internal static class CopyByValueEmitter
{
    private const int LargestFloatGroup = 4;

    private static readonly (string Type, string Kind, string NativeType)[] Numbers =
    [
        ("byte", "int8_t", "byte"),
        ("sbyte", "int8_t", "byte"),
        ("short", "int16_t", "short"),
        ("ushort", "int16_t", "short"),
        ("int", "int32_t", "int"),
        ("uint", "int32_t", "int"),
        ("long", "int64_t", "long"),
        ("ulong", "int64_t", "long"),
        ("float", "float", "float"),
        ("double", "double", "double"),
    ];

    public static string Emit(Surface surface)
    {
        var code = new CodeWriter();
        using (code.Open("public static class CopyByValue_Gen"))
        {
            EmitNumbers(code);
            foreach (var packed in surface.Structs)
            {
                if (packed.Members.Count is > 1 and <= LargestFloatGroup
                    && packed.Members.All(m => m.Type.SpecialType == SpecialType.System_Single))
                    EmitFloatGroup(code, packed);
                else
                    EmitComposite(code, packed);
                EmitTableReader(code, packed);
            }
        }

        return code.ToString();
    }

    private static string PackHeader(string type) => $"public static bool Pack(IntPtr buff, int offset, {type} field)";

    private static string UnPackHeader(string type) => $"public static bool UnPack(IntPtr buff, int offset, out {type} field)";

    private static void EmitNumbers(CodeWriter code)
    {
        foreach (var (type, kind, native) in Numbers)
        {
            code.Line($"{PackHeader(type)} => Lua.tarn_pack_{kind}(buff, offset, ({native})field);");
            code.Block(
                UnPackHeader(type),
                $"var done = Lua.tarn_unpack_{kind}(buff, offset, out var bits);",
                $"field = ({type})bits;",
                "return done;");
        }

        code.Line($"{PackHeader("decimal")} => Lua.tarn_pack_decimal(buff, offset, field);");
        code.Block(
            UnPackHeader("decimal"),
            "var done = Lua.tarn_unpack_decimal(buff, offset, out var scale, out var sign, out var high, out var low);",
            "field = new decimal((int)low, (int)(low >> 32), high, (sign & 0x80) != 0, scale);",
            "return done;");
    }

    private static void EmitFloatGroup(CodeWriter code, PackedStruct packed)
    {
        var type = packed.Symbol.Code();
        var names = packed.Members.Select(member => member.Member.Identifier()).ToList();
        var fields = string.Join(", ", names.Select(name => $"field.{name}"));
        var locals = names.Select((_, position) => $"m{position}").ToList();
        var outputs = string.Join(", ", locals.Select(local => $"out var {local}"));
        code.Line($"{PackHeader(type)} => Lua.tarn_pack_float{names.Count}(buff, offset, {fields});");
        code.Block(
            UnPackHeader(type),
            "field = default;",
            $"if (!Lua.tarn_unpack_float{names.Count}(buff, offset, {outputs})) return false;",
            $"({fields}) = ({string.Join(", ", locals)});",
            "return true;");
    }

    // Members are assigned one by one, because a setter may have its say: a ray's normalises the direction.
    private static void EmitComposite(CodeWriter code, PackedStruct packed)
    {
        var type = packed.Symbol.Code();
        var packs = packed.Members.Select(member => $"Pack(buff, offset + {member.Offset}, field.{member.Member.Identifier()})");
        code.Line($"{PackHeader(type)} => {string.Join(" && ", packs.DefaultIfEmpty("true"))};");
        using (code.Open(UnPackHeader(type)))
        {
            code.Line("field = default;");
            foreach (var (member, memberType, offset) in packed.Members)
            {
                code.Line($"if (!UnPack(buff, offset + {offset}, out {memberType.Code()} m{offset})) return false;");
                code.Line($"field.{member.Identifier()} = m{offset};");
            }

            code.Line("return true;");
        }
    }

    private static void EmitTableReader(CodeWriter code, PackedStruct packed)
    {
        using (code.Open($"public static void UnPack(ObjectTranslator translator, IntPtr L, int idx, out {packed.Symbol.Code()} val)"))
        {
            code.Lines("val = default;", "using var stack = new StackGuard(L);");
            foreach (var (member, type, _) in packed.Members)
            {
                code.Line($"if (Utils.LoadField(L, idx, \"{member.Name}\"))");
                code.Line($"    val.{member.Identifier()} = {ValueCode.Read(type, "stack.Top + 1")};");
                code.Line("Lua.lua_pop(L, 1);");
            }
        }
    }
}
