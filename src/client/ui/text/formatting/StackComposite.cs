using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text;
using LuaDLL;
using Tarn;

namespace Keystone;

/// <summary>
/// Fills a composite format, as <c>string.Format</c> reads it, with values straight from the script stack: no boxes, no argument
/// list, and each format read once. Only plain holes are taken, <c>{0}</c> and <c>{0:format}</c>; any other format is left to
/// <c>string.Format</c>.
/// </summary>
internal static class StackComposite
{
    private const int RememberedFormats = 64;

    // The texts of a dictionary come back as the same objects, and are found again by identity; the latest of a slot is kept.
    private static readonly (string? Text, int Holes, Piece[]? Pieces)[] Parsed = new (string?, int, Piece[]?)[RememberedFormats];
    private static readonly Piece[] OnlyForStringFormat = [];

    private static char[] _buffer = new char[256];
    private static int _length;

    /// <summary>
    /// The text with hole n filled by stack index <paramref name="first"/> + n, or empty past <paramref name="last"/>; the text
    /// itself when a value does not take its format. Null for a format with any other kind of hole, or a hole past
    /// <paramref name="holes"/>.
    /// </summary>
    public static string? TryFormat(string text, IntPtr L, int first, int last, int holes)
    {
        var pieces = PiecesOf(text, holes);
        if (pieces == OnlyForStringFormat)
            return null;

        _length = 0;
        try
        {
            foreach (var piece in pieces)
            {
                Append(piece.Literal);
                if (piece.Hole >= 0 && first + piece.Hole <= last)
                    AppendValue(L, first + piece.Hole, piece.Format);
            }
        }
        catch (FormatException)
        {
            return text;
        }

        return new string(_buffer, 0, _length);
    }

    private static Piece[] PiecesOf(string text, int holes)
    {
        ref var remembered = ref Parsed[RuntimeHelpers.GetHashCode(text) & (RememberedFormats - 1)];
        if (!ReferenceEquals(remembered.Text, text) || remembered.Holes != holes)
            remembered = (text, holes, Parse(text, holes) ?? OnlyForStringFormat);
        return remembered.Pieces!;
    }

    /// <summary>Literal text, each followed by a hole; null where the format is not plain.</summary>
    private static Piece[]? Parse(string text, int holes)
    {
        var pieces = new List<Piece>();
        var literal = new StringBuilder();
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (c is '{' or '}' && i + 1 < text.Length && text[i + 1] == c)
            {
                literal.Append(c);
                i++;
                continue;
            }

            if (c == '}')
                return null;
            if (c != '{')
            {
                literal.Append(c);
                continue;
            }

            var (hole, end) = (0, i + 1);
            for (; end < text.Length && char.IsAsciiDigit(text[end]) && hole < holes; end++)
                hole = hole * 10 + text[end] - '0';
            if (end == i + 1 || hole >= holes || end == text.Length || text[end] is not (':' or '}'))
                return null;

            var close = text.IndexOfAny(['{', '}'], end);
            if (close < 0 || text[close] == '{')
                return null;

            var format = text[end] == ':' ? text[(end + 1)..close] : "";
            pieces.Add(new Piece(literal.ToString(), hole, format));
            literal.Clear();
            i = close;
        }

        pieces.Add(new Piece(literal.ToString(), -1, ""));
        return [.. pieces];
    }

    /// <summary>As the value would be passed to <c>string.Format</c>: an int where it fits, else a long, a double, or a text.</summary>
    private static void AppendValue(IntPtr L, int index, string format)
    {
        if (Lua.lua_isinteger(L, index))
        {
            var integer = Lua.lua_toint64(L, index);
            if (integer == (int)integer)
                Append((int)integer, format);
            else
                Append(integer, format);
        }
        else if (Lua.lua_isnumber(L, index))
        {
            Append(Lua.lua_tonumber(L, index), format);
        }
        else if (Lua.lua_type(L, index) == LuaTypes.LUA_TSTRING)
        {
            var bytes = Lua.lua_tospan(L, index);
            Reserve(Encoding.UTF8.GetMaxCharCount(bytes.Length));
            _length += Encoding.UTF8.GetChars(bytes, _buffer.AsSpan(_length));
        }
    }

    private static void Append<T>(T value, string format)
        where T : ISpanFormattable
    {
        int written;
        while (!value.TryFormat(_buffer.AsSpan(_length), out written, format, CultureInfo.InvariantCulture))
            Array.Resize(ref _buffer, _buffer.Length * 2);

        _length += written;
    }

    private static void Append(string literal)
    {
        Reserve(literal.Length);
        literal.CopyTo(_buffer.AsSpan(_length));
        _length += literal.Length;
    }

    private static void Reserve(int more)
    {
        if (_length + more > _buffer.Length)
            Array.Resize(ref _buffer, Math.Max(_buffer.Length * 2, _length + more));
    }

    private readonly record struct Piece(string Literal, int Hole, string Format);
}
