using Kiln;
using Kiln.UI;
using LuaDLL;

/// <summary>
/// Sets texts from a script without an argument list: in <c>label:SetLocalText(key, ...)</c> and
/// <c>label:SetLocalTextFormat(formatId, ...)</c> the key and the values are read straight from the script stack.
/// </summary>
[FixedName]
public static class KilnExtension_LocalText
{
    private const int KeyIndex = 2;
    private const int MostValues = 16;

    [FixedName]
    private static readonly object?[] arrParam = new object?[MostValues];
    private static readonly StringFormat SF = new();

    public static void SetLocalText(this Text target) => target.Text = GetParamString();

    public static void SetLocalText(this InputField target) => target.Text = GetParamString();

    public static void SetLocalText(this NewText target) => target.Text = GetParamString();

    public static void SetLocalText(this NewTxm3DText target) => target.Text = GetParamString();

    public static void SetLocalText(this DistanceFieldText target) => target.Text = GetParamString();

    public static void SetLocalText(this DistanceFieldText3D target) => target.Text = GetParamString();

    public static void SetLocalText(this Glyphwright target) => target.text = GetParamString();

    /// <summary>Formats printf-style, with the format that has an id in <see cref="LuaStringLookupTable"/>.</summary>
    public static void SetLocalTextFormat(this Text target, int formatId) => target.Text = SF.vsprintf(LuaStringLookupTable.Get(formatId));

    /// <summary>The dialog text whose key is at index 2 of the script stack, formatted with up to 14 values after it.</summary>
    public static string GetParamString()
    {
        var state = GameEntry.Lua.Env!.L;
        var top = Lua.lua_gettop(state);
        if (top < KeyIndex)
            return "";

        if (top > MostValues)
            Log.Error("SetLocalText too much params! max count = 0");

        var text = TextOf(state);
        if (top == KeyIndex)
            return text;

        var last = Math.Min(top, MostValues);
        return StackComposite.TryFormat(text, state, KeyIndex + 1, last, arrParam.Length)
            ?? LocalizationManager.Format(text, ReadParameters(state, last));
    }

    private static string TextOf(IntPtr state)
    {
        if (!Lua.lua_isinteger(state, KeyIndex))
            return GameEntry.Localization.TextOf(Lua.lua_tostring(state, KeyIndex) ?? "");

        // A positive key would only be parsed back from its digits.
        var key = Lua.tarn_tointeger(state, KeyIndex);
        return key > 0 ? GameEntry.Localization.TextOf(key) : GameEntry.Localization.TextOf(StringUtils.IntToString(key));
    }

    private static object?[] ReadParameters(IntPtr state, int last)
    {
        Array.Clear(arrParam);
        for (var index = KeyIndex + 1; index <= last; index++)
            arrParam[index - KeyIndex - 1] = ReadParameter(state, index);

        return arrParam;
    }

    private static object ReadParameter(IntPtr state, int index)
    {
        if (!Lua.lua_isinteger(state, index))
            return Lua.lua_isnumber(state, index) ? Lua.lua_tonumber(state, index) : Lua.lua_tostring(state, index) ?? "";

        var integer = Lua.lua_toint64(state, index);
        return integer == (int)integer ? (object)(int)integer : integer;
    }
}
