/*
 * Pulls tokens from a forward-only reader and writes the matching values to a rented writer, which
 * is pushed once the whole text has been accepted. ReadValue chooses by the current token and
 * recurses through ReadObject and ReadArray. On entry the reader must stand on a value's first
 * token, and on return it stands on its last. Failures leave Decode as InvalidDataException.
 */
using System.Buffers;
using System.Text.Json;
using LuaDLL;

namespace Tarn;

/// <summary>JSON text to a script value. Whole numbers that fit 64 bits become integers.</summary>
internal ref struct JsonDecoder(ReadOnlySpan<byte> text, LuaValueWriter writer, int arrayMark)
{
    private Utf8JsonReader _reader = new(text, new JsonReaderOptions { MaxDepth = JsonModule.MostLevels });

    public static int Decode(IntPtr L, int arrayMark)
    {
        if (Lua.lua_type(L, 1) != LuaTypes.LUA_TSTRING)
            throw new InvalidDataException("a string is expected");

        var text = Lua.lua_tospan(L, 1);
        using var writer = LuaValueWriter.Rent();
        var decoder = new JsonDecoder(text, writer, arrayMark);
        try
        {
            decoder.ReadDocument();
        }
        catch (JsonException e)
        {
            var reason = e.Message.Split(" LineNumber:")[0];
            throw new InvalidDataException($"at offset {OffsetOf(text, e.LineNumber ?? 0) + e.BytePositionInLine}: {reason}");
        }
        catch (Exception e) when (e is InvalidOperationException or FormatException)
        {
            // These exceptions carry no position, so the start of the current token stands in for
            // it.
            throw new InvalidDataException($"at offset {decoder._reader.TokenStartIndex}: {e.Message}");
        }

        writer.Push(L);
        return 1;
    }

    private static int OffsetOf(ReadOnlySpan<byte> text, long line)
    {
        var offset = 0;
        for (; line > 0; line--)
            offset += text[offset..].IndexOf((byte)'\n') + 1;
        return offset;
    }

    private void ReadDocument()
    {
        _reader.Read();
        ReadValue();

        // Throws if anything but white space follows.
        _reader.Read();
    }

    private void ReadValue()
    {
        switch (_reader.TokenType)
        {
            case JsonTokenType.StartObject:
                ReadObject();
                break;
            case JsonTokenType.StartArray:
                ReadArray();
                break;
            case JsonTokenType.String:
                ReadString();
                break;
            // 3.0 and 1e2 fail TryGetInt64 just as numbers beyond 64 bits do, and become floats in
            // the next case.
            case JsonTokenType.Number when _reader.TryGetInt64(out var integer):
                writer.Integer(integer);
                break;
            case JsonTokenType.Number:
                var number = _reader.GetDouble();
                writer.Number(double.IsFinite(number) ? number : throw new FormatException("The number is too large."));
                break;
            case JsonTokenType.Null:
                // A nil would drop the key or leave a hole in the array.
                writer.NullPointer();
                break;
            default:
                writer.Boolean(_reader.GetBoolean());
                break;
        }
    }

    private void ReadObject()
    {
        var table = writer.Table(0, 0);
        var count = 0;
        for (; _reader.Read() && _reader.TokenType != JsonTokenType.EndObject; count++)
        {
            ReadString();
            _reader.Read();
            ReadValue();
            writer.SetField();
        }

        writer.Resize(table, 0, count);
    }

    private void ReadArray()
    {
        var table = writer.Table(0, 0);
        var count = 0;
        while (_reader.Read() && _reader.TokenType != JsonTokenType.EndArray)
        {
            ReadValue();
            writer.SetIndex(++count);
        }

        writer.Resize(table, count, 0);
        // Elements show by their keys that a table is an array; without the mark, [] would encode
        // as {}.
        if (count == 0)
            writer.SetMetatable(arrayMark);
    }

    private readonly void ReadString()
    {
        if (!_reader.ValueIsEscaped)
        {
            writer.String(_reader.ValueSpan);
            return;
        }

        var unescaped = ArrayPool<byte>.Shared.Rent(_reader.ValueSpan.Length);
        writer.String(unescaped.AsSpan(0, _reader.CopyString(unescaped)));
        ArrayPool<byte>.Shared.Return(unescaped);
    }
}
