/*
 * Expands a printf-style format with values read directly from the script stack. vsprintf copies
 * the literal text, lets FormatField.Read parse each field, and has Convert write the value.
 * NextIndex hands out stack slots in order, so the conversions must run from left to right. The
 * output builder and the decoding buffer are static and reused, so only one call may run at a
 * time.
 */
using System.Text;
using Kiln;
using LuaDLL;
using Tarn;

/// <summary>A printf-style formatter whose arguments are the values on the script stack, from index 3 on.</summary>
[FixedName]
public sealed class StringFormat
{
    /// <summary>
    /// In a call such as label:SetLocalTextFormat(formatId, ...), the label and the id take the
    /// first two slots.
    /// </summary>
    private const int FirstArgument = 3;

    private static readonly StringBuilder _sb = new(160);
    private static char[] _decoded = new char[80];

    private IntPtr _state;
    [FixedName]
    private int cur_arg;

    public string vsprintf(string? format)
    {
        (_state, cur_arg) = (GameEntry.Lua.Env!.L, FirstArgument);
        _sb.Clear();
        var rest = format.AsSpan();
        while (rest.IndexOf('%') is var percent and >= 0)
        {
            _sb.Append(rest[..percent]);
            rest = rest[(percent + 1)..];
            var field = FormatField.Read(ref rest);
            // A format that ends before a conversion letter yields a bare "%": "50%" stays as it
            // is, and the flags or width of an unfinished field are dropped.
            if (rest.IsEmpty)
                return _sb.Append('%').ToString();

            Convert(rest[0], field);
            rest = rest[1..];
        }

        return _sb.Append(rest).ToString();
    }

    /// <summary>
    /// Missing or unsuitable numbers count as 0. "%%" and unknown letters take no argument; the
    /// latter are written back after a "%", without their flags and width.
    /// </summary>
    private void Convert(char conversion, FormatField field)
    {
        switch (conversion)
        {
            case 'c': field.AppendText(_sb, [(char)(NextInteger() ?? 0)]); break;
            case 's': field.AppendText(_sb, field.Cut(NextText())); break;
            case 'd' or 'i': field.AppendSigned(_sb, NextInteger() ?? 0); break;
            case 'u': field.AppendUnsigned(_sb, (ulong)(NextInteger() ?? 0), 10); break;
            case 'o': field.AppendUnsigned(_sb, (ulong)(NextInteger() ?? 0), 8); break;
            case 'x' or 'X': field.AppendUnsigned(_sb, (ulong)(NextInteger() ?? 0), 16, upperCase: conversion == 'X'); break;
            case 'f': field.AppendFixedPoint(_sb, NextIndex() is { } index ? Lua.lua_tonumber(_state, index) : 0); break;
            case '@': _sb.Append(NextInteger() is { } id ? LuaStringLookupTable.Get((int)id) : ""); break;
            case '#': _sb.Append(NextInteger() is { } key ? GameEntry.Localization.GetString((int)key) : ""); break;
            case '%': _sb.Append('%'); break;
            default: _sb.Append('%').Append(conversion); break;
        }
    }

    // A format can ask for more values than there are, and the interpreter must not be asked about slots far above the top.
    private int? NextIndex() => cur_arg <= Lua.lua_gettop(_state) ? cur_arg++ : null;

    /// <summary>
    /// A value that is not an integer still uses up its slot, so later conversions keep their own
    /// arguments.
    /// </summary>
    private long? NextInteger() => NextIndex() is { } index && Lua.lua_isinteger(_state, index) ? Lua.lua_toint64(_state, index) : null;

    /// <summary>
    /// For a string the span points into _decoded and holds only until the next call, so it must be
    /// appended first.
    /// </summary>
    private ReadOnlySpan<char> NextText()
    {
        var index = NextIndex();
        if (index is null || Lua.lua_type(_state, index.Value) != LuaTypes.LUA_TSTRING)
            return (index is null ? null : Lua.lua_tostring(_state, index.Value)) ?? "<NULL>";

        var bytes = Lua.lua_tospan(_state, index.Value);
        // UTF-8 never decodes to more chars than it has bytes, so the byte count is room enough.
        if (_decoded.Length < bytes.Length)
            _decoded = new char[bytes.Length];

        return _decoded.AsSpan(0, Encoding.UTF8.GetChars(bytes, _decoded));
    }
}
