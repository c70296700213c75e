/*
 * Copies typed game-server data and plain primitive arrays into Lua tables in two phases. Each
 * public overload calls Build, which first records the whole value in a rented LuaValueWriter and
 * only then pushes the result to the Lua stack. While recording, WriteValue picks a form by
 * runtime type, and WriteObject and WriteArray pass their entries to WriteEntry, which comes back
 * to WriteValue for whatever is not a boolean or an integer. The depth travels through these calls
 * as an argument, so a value nested too deep throws during recording.
 */
using System.Globalization;
using Kiln;
using LuaDLL;
using Tarn;
using Tdw2.Entities.Data;
using Tdw2.Util;

/// <summary>
/// Turns typed objects and arrays into a script table, which is left on top of the stack. Data that nests too deep is refused with
/// a codec error before the stack is touched.
/// </summary>
public static class TDWObjectExtention
{
    /// <summary>
    /// Added to an object's entry count when its table is sized: 3 entries ask for 7 hash slots.
    /// </summary>
    private const int SpareHashSlots = 4;

    public static LuaStackTable ToLuaTable(this ITDWObject source, LuaEnv env) => Build(source, env);

    public static LuaStackTable ToLuaTable(this ITDWArray source, LuaEnv env) => Build(source, env);

    public static LuaStackTable ToLuaTable(this bool[] source, LuaEnv env) => Build(source, env);

    public static LuaStackTable ToLuaTable(this short[] source, LuaEnv env) => Build(source, env);

    public static LuaStackTable ToLuaTable(this int[] source, LuaEnv env) => Build(source, env);

    public static LuaStackTable ToLuaTable(this long[] source, LuaEnv env) => Build(source, env);

    public static LuaStackTable ToLuaTable(this float[] source, LuaEnv env) => Build(source, env);

    public static LuaStackTable ToLuaTable(this double[] source, LuaEnv env) => Build(source, env);

    public static LuaStackTable ToLuaTable(this string?[] source, LuaEnv env) => Build(source, env);

    private static LuaStackTable Build(object source, LuaEnv env)
    {
        ArgumentNullException.ThrowIfNull(source);
        using var writer = LuaValueWriter.Rent();
        // The outermost value counts as depth 1. If this throws, the writer is still disposed and
        // nothing has been pushed.
        WriteValue(writer, source, depth: 1);
        // The index must be worked out before the push, as it names the slot the table is about to
        // fill: with 3 values on the stack, the table lands at 4.
        var table = new LuaStackTable(env.L, Lua.lua_gettop(env.L) + 1);
        writer.Push(env.L);
        return table;
    }

    private static void WriteObject(LuaValueWriter writer, ITDWObject source, int depth)
    {
        // Checked before the table is opened, and before any child is visited, so the recursion is
        // bounded by the limit.
        WireLimits.CheckDepth(depth);
        writer.Table(0, source.Size() + SpareHashSlots);
        TDWObject.Traverse(source, (writer, depth), static (state, key, entry) =>
        {
            // NULL is tested first so that an absent value is skipped without the warning that
            // HasScriptForm logs.
            if (entry.Type == TDWDataType.NULL || !HasScriptForm(entry))
                return;

            // The order matters: key, then value, then SetField, which joins the two into the open
            // table.
            state.writer.String(key);
            WriteEntry(state.writer, entry, state.depth);
            state.writer.SetField();
        });
    }

    // Elements without a script form, NULL among them, leave no hole: the scripts walk these arrays with "ipairs".
    private static void WriteArray(LuaValueWriter writer, ITDWArray source, int depth)
    {
        WireLimits.CheckDepth(depth);
        writer.Table(source.Size(), 0);
        // Two counters run here: i follows the source, position only what was written. The
        // elements 5, NULL, 7 end up as 5 at index 1 and 7 at index 2; the size given to the table
        // is thus an upper bound.
        for (int i = 0, position = 1; i < source.Size(); i++)
        {
            var element = source.GetWrappedElementAt(i);
            if (!HasScriptForm(element))
                continue;

            WriteEntry(writer, element, depth);
            writer.SetIndex(position++);
        }
    }

    private static bool HasScriptForm(TDWDataWrapper entry)
    {
        // "and" binds tighter than "or", so this is the range from BOOL to TDW_OBJECT, plus TEXT.
        // The range relies on the declared order of the enum's members.
        if (entry.Type is >= TDWDataType.BOOL and <= TDWDataType.TDW_OBJECT or TDWDataType.TEXT)
            return true;

        EngineLog.Warning($"Unsupport type {entry.Type}");
        return false;
    }

    /// <summary>
    /// Integer types from BYTE to LONG share one path through LongData. Other data goes on one
    /// level deeper, so an object directly inside the root is checked at depth 2; strings and
    /// numbers ignore the depth.
    /// </summary>
    private static void WriteEntry(LuaValueWriter writer, TDWDataWrapper entry, int depth)
    {
        if (entry.Type == TDWDataType.BOOL)
            writer.Boolean(entry.BoolData);
        else if (entry.Type is >= TDWDataType.BYTE and <= TDWDataType.LONG)
            writer.Integer(entry.LongData);
        else
            WriteValue(writer, entry.Data, depth + 1);
    }

    private static void WriteValue(LuaValueWriter writer, object? value, int depth)
    {
        switch (value)
        {
            case string text:
                writer.String(text);
                break;
            // Widening keeps the float's exact value, so 0.1f reaches the scripts as about
            // 0.100000001.
            case float or double:
                writer.Number(Convert.ToDouble(value, CultureInfo.InvariantCulture));
                break;
            case ByteArray bytes:
                writer.String(bytes.Span);
                break;
            case ITDWObject nested:
                WriteObject(writer, nested, depth);
                break;
            case ITDWArray nested:
                WriteArray(writer, nested, depth);
                break;
            case Array elements:
                WritePrimitives(writer, elements);
                break;
            default:
                writer.Nil();
                break;
        }
    }

    private static void WritePrimitives(LuaValueWriter writer, Array elements)
    {
        writer.Table(elements.Length, 0);
        for (var i = 0; i < elements.Length; i++)
        {
            switch (elements)
            {
                case bool[] flags:
                    writer.Boolean(flags[i]);
                    break;
                case short[] shorts:
                    writer.Integer(shorts[i]);
                    break;
                case int[] ints:
                    writer.Integer(ints[i]);
                    break;
                case long[] longs:
                    writer.Integer(longs[i]);
                    break;
                case float[] floats:
                    writer.Number(floats[i]);
                    break;
                case double[] doubles:
                    writer.Number(doubles[i]);
                    break;
                // A null text fails the "when" and falls through to nil. Unlike WriteArray, this
                // method keeps each element at its source index plus one.
                case string?[] texts when texts[i] is { } text:
                    writer.String(text);
                    break;
                default:
                    writer.Nil();
                    break;
            }

            writer.SetIndex(i + 1);
        }
    }
}
