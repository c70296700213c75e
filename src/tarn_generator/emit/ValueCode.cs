/*
 * Builds the C# expressions and statements that move one value between the Lua stack and a typed
 * variable, choosing by the type's `SpecialType`. `Check` tests a stack slot without reading it,
 * `Read` converts it, `Push` puts a result on the stack and `Update` stores a changed struct back.
 * Only `Push` and `Update` depend on the surface, because they prefer the generated marshaller
 * where a type has one. The results are text to paste, so `L` and, in several cases, `translator`
 * must exist where they land.
 */
using System.Globalization;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;

namespace Tarn.Generator;

/// <summary>The code that checks, reads, pushes and writes back a value, with <c>L</c> and <c>translator</c> in scope.</summary>
internal sealed class ValueCode(Surface surface)
{
    /// <summary>
    /// Membership means that `ObjectTranslator_Gen` has methods named after the type's key. Types
    /// outside the set must take the general translator calls.
    /// </summary>
    private readonly HashSet<ITypeSymbol> _marshalled = new(surface.Marshalled, SymbolEqualityComparer.Default);

    /// <summary>
    /// The range relies on the order of `SpecialType`, where `System_Char` to `System_UInt64`
    /// covers the integer types. `System_Decimal` lies outside it and goes to `Assignable`, as
    /// strings do.
    /// </summary>
    public static string Check(ITypeSymbol type, int index) => type.SpecialType switch
    {
        SpecialType.System_Boolean => $"Lua.lua_isboolean(L, {index})",
        >= SpecialType.System_Char and <= SpecialType.System_UInt64 or SpecialType.System_Single or SpecialType.System_Double =>
            $"Lua.lua_type(L, {index}) == LuaTypes.LUA_TNUMBER",
        _ => $"translator.Assignable<{type.Code()}>(L, {index})",
    };

    /// <summary>Reads a value, and refuses one of the wrong kind with a <c>ScriptMistake</c>; nil reads as 0 or null.</summary>
    public static string Read(ITypeSymbol type, object index) => type.SpecialType switch
    {
        SpecialType.System_Boolean => $"Lua.lua_toboolean(L, {index})",
        SpecialType.System_Int32 => $"ScriptArguments.Integer(L, {index})",
        >= SpecialType.System_Char and <= SpecialType.System_UInt64 => $"({type.Code()})ScriptArguments.Int64(L, {index})",
        SpecialType.System_Single or SpecialType.System_Double => $"({type.Code()})ScriptArguments.Double(L, {index})",
        SpecialType.System_String => $"ScriptArguments.String(L, {index})",
        _ when type is IArrayTypeSymbol { ElementType.SpecialType: SpecialType.System_Byte } => $"ScriptArguments.Bytes(L, {index})",
        _ => $"ScriptArguments.Read<{type.Code()}>(translator, L, {index})",
    };

    /// <summary>An optional parameter's default as an expression of exactly its type.</summary>
    public static string DefaultOf(IParameterSymbol parameter) =>
        parameter is { HasExplicitDefaultValue: true, ExplicitDefaultValue: { } value }
            ? $"({parameter.Type.Code()})({Literal(value)})"
            : $"default({parameter.Type.Code()})";

    /// <summary>
    /// The order of the arms matters: `System_UInt64` has its own push, and the range after it
    /// stops at `System_Int64`. Enums have no special type, so a marshalled one reaches the set
    /// test, and a type that fails this test is left to `PushAny`.
    /// </summary>
    public string Push(ITypeSymbol type, string value) => type.SpecialType switch
    {
        SpecialType.System_Boolean => $"Lua.lua_pushboolean(L, {value});",
        SpecialType.System_UInt64 => $"Lua.lua_pushuint64(L, {value});",
        >= SpecialType.System_Char and <= SpecialType.System_Int64 => $"Lua.lua_pushint64(L, {value});",
        SpecialType.System_Single or SpecialType.System_Double => $"Lua.lua_pushnumber(L, {value});",
        SpecialType.System_String => $"Lua.lua_pushstring(L, {value});",
        _ when _marshalled.Contains(type) => $"ObjectTranslator_Gen.Push{type.Key()}(translator, L, {value});",
        _ => $"translator.PushAny(L, {value});",
    };

    /// <summary>Writes the copy of a struct back into the script's value at index 1.</summary>
    public string Update(ITypeSymbol type, string value) => _marshalled.Contains(type)
        ? $"ObjectTranslator_Gen.Update{type.Key()}(translator, L, 1, {value});"
        : $"translator.Update(L, 1, (object){value});";

    /// <summary>
    /// Widening a float to double is exact, so `0.1f` becomes `0.10000000149011612d` and the cast
    /// in `DefaultOf` brings back the same float. NaN and the infinities need names because their
    /// text is no C# literal, and the invariant culture keeps the decimal separator a point.
    /// </summary>
    private static string Literal(object value) => value switch
    {
        float single => Literal((double)single),
        double.NaN => "double.NaN",
        double.PositiveInfinity => "double.PositiveInfinity",
        double.NegativeInfinity => "double.NegativeInfinity",
        double number => number.ToString("R", CultureInfo.InvariantCulture) + "d",
        decimal number => number.ToString(CultureInfo.InvariantCulture) + "m",
        _ => SymbolDisplay.FormatPrimitive(value, quoteStrings: true, useHexadecimalNumbers: false)!,
    };
}
