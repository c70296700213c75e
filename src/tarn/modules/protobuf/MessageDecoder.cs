using System.Runtime.InteropServices;
using System.Text;
using System.Text.Unicode;
using Google.Protobuf.Reflection;
using static Google.Protobuf.WireFormat;

namespace Tarn;

/// <summary>
/// A message's bytes to a script table. The wire may spread a field over the whole message, so each message is first scanned for
/// the occurrences of its fields, and then written field by field.
/// </summary>
internal ref struct MessageDecoder(ReadOnlySpan<byte> bytes, LuaValueWriter writer)
{
    // An empty message takes two bytes on the wire and a table full of defaults here, so the input's size alone bounds nothing.
    private const int MostDefaults = 4_000_000;

    private readonly ReadOnlySpan<byte> _bytes = bytes;

    // A stack: the occurrences of the message being written lie above those of the messages around it.
    private readonly List<Occurrence> _found = [];
    private int _level;
    private int _defaults;

    public void Decode(MessageType type)
    {
        _found.Add(new Occurrence(0, WireType.LengthDelimited, _bytes.Length, (ulong)_bytes.Length));
        WriteMessage(type, new Run(0, 1), isMapEntry: false);
    }

    /// <summary>Writes the message that the occurrences make together; for an entry of a map, its key and its value.</summary>
    private void WriteMessage(MessageType type, Run parts, bool isMapEntry)
    {
        _level++;
        var all = Scan(type, parts);
        if (!isMapEntry)
            writer.Table(0, type.Fields.Length);

        var next = all.Start;
        for (var position = 0; position < type.Fields.Length; position++)
        {
            var start = next;
            while (next < all.End && _found[next].Field == position)
                next++;

            var field = type.Fields[position];
            if (isMapEntry)
                WriteSingle(field, new Run(start, next));
            else
                WriteField(field, field.Oneof is null ? new Run(start, next) : NotOverridden(type, new Run(start, next), all));
        }

        CollectionsMarshal.SetCount(_found, all.Start);
        _level--;
    }

    private readonly Run Scan(MessageType type, Run parts)
    {
        var start = _found.Count;
        var inOrder = true;
        for (var part = parts.Start; part < parts.End; part++)
        {
            var reader = Open(_found[part]);
            reader.CheckLevel(_level);
            while (!reader.AtEnd)
            {
                var (number, wire) = reader.ReadTag();
                var position = type.PositionOf(number);
                if (position < 0 || !type.Fields[position].Takes(wire))
                {
                    reader.Skip(number, wire, _level);
                    continue;
                }

                inOrder &= _found.Count == start || _found[^1].Field <= position;
                var value = reader.ReadValue(wire);
                _found.Add(new Occurrence(position, wire, reader.Position, value));
            }
        }

        if (!inOrder)
            CollectionsMarshal.AsSpan(_found)[start..].Sort(static (a, b) => (a.Field, a.End).CompareTo((b.Field, b.End)));
        return new Run(start, _found.Count);
    }

    /// <summary>What is left of a oneof's member: the occurrences after the last one of any other member.</summary>
    private readonly Run NotOverridden(MessageType type, Run own, Run all)
    {
        for (var i = all.Start; i < all.End && own.Count > 0; i++)
        {
            var (member, rival) = (_found[own.Start].Field, _found[i]);
            if (rival.Field == member || type.Fields[rival.Field].Oneof != type.Fields[member].Oneof)
                continue;

            while (own.Count > 0 && _found[own.Start].End < rival.End)
                own = own with { Start = own.Start + 1 };
        }

        return own;
    }

    private void WriteField(MessageField field, Run run)
    {
        if (run.Count == 0 && field.HasPresence)
            return;
        if (run.Count == 0 && ++_defaults > MostDefaults)
            throw new InvalidDataException("the message is too large");

        writer.String(field.Key);
        if (field.IsMap)
            WriteMap(field, run);
        else if (field.IsRepeated)
            WriteList(field, run);
        else
            WriteSingle(field, run);
        writer.SetField();
    }

    private void WriteMap(MessageField field, Run run)
    {
        writer.Table(0, run.Count);
        for (var i = run.Start; i < run.End; i++)
        {
            WriteMessage(field.Message, new Run(i, i + 1), isMapEntry: true);
            writer.SetField();
        }
    }

    private void WriteList(MessageField field, Run run)
    {
        var table = writer.Table(0, 0);
        var count = 0;
        for (var i = run.Start; i < run.End; i++)
        {
            if (_found[i].Wire == field.Wire)
            {
                WriteSingle(field, new Run(i, i + 1));
                writer.SetIndex(++count);
                continue;
            }

            for (var packed = Open(_found[i]); !packed.AtEnd; writer.SetIndex(++count))
                WriteNumber(field.Type, packed.ReadValue(field.Wire));
        }

        writer.Resize(table, count, 0);
    }

    /// <summary>Occurrences of a message merge; of any other value the last counts, and none gives the default.</summary>
    private void WriteSingle(MessageField field, Run run)
    {
        var last = run.Count > 0 ? _found[run.End - 1] : default;
        if (field.Type == FieldType.Message)
            WriteMessage(field.Message, run, isMapEntry: false);
        else if (field.Wire == WireType.LengthDelimited)
            WriteBytes(_bytes[(last.End - (int)last.Value)..last.End], field.Type == FieldType.String);
        else
            WriteNumber(field.Type, last.Value);
    }

    private readonly void WriteBytes(ReadOnlySpan<byte> value, bool isText)
    {
        if (isText && !Utf8.IsValid(value))
            writer.String(Encoding.UTF8.GetString(value));
        else
            writer.String(value);
    }

    private readonly void WriteNumber(FieldType type, ulong bits)
    {
        if (type == FieldType.Bool)
            writer.Boolean(bits != 0);
        else if (type == FieldType.Float)
            writer.Number(BitConverter.UInt32BitsToSingle((uint)bits));
        else if (type == FieldType.Double)
            writer.Number(BitConverter.UInt64BitsToDouble(bits));
        else
            writer.Integer(IntegerOf(type, bits));
    }

    private static long IntegerOf(FieldType type, ulong bits) => type switch
    {
        FieldType.Int32 or FieldType.SFixed32 or FieldType.Enum => (int)bits,
        FieldType.UInt32 => (uint)bits,
        FieldType.SInt32 => (int)((uint)bits >> 1) ^ -(int)(bits & 1),
        FieldType.SInt64 => (long)(bits >> 1) ^ -(long)(bits & 1),
        _ => (long)bits,
    };

    private readonly WireReader Open(Occurrence delimited) => new(_bytes, delimited.End - (int)delimited.Value, (int)delimited.Value);

    /// <summary>One value on the wire: the bits of a number, or the length of the bytes before <paramref name="End"/>.</summary>
    private readonly record struct Occurrence(int Field, WireType Wire, int End, ulong Value);

    /// <summary>Neighbouring occurrences.</summary>
    private readonly record struct Run(int Start, int End)
    {
        public int Count => End - Start;
    }
}
