using System.Text;
using LuaDLL;

namespace Tarn;

/// <summary>
/// Describes a value step by step, as one would push it, and then builds it in a single protected call. That is several times
/// faster than the stack functions for a large table, and input that turns out malformed half-way never touches the interpreter.
/// </summary>
/// <example>
/// <code>
/// using var writer = LuaValueWriter.Rent();
/// writer.Table(0, 1);
/// writer.String("hp"u8);
/// writer.Integer(10);
/// writer.SetField();
/// writer.Push(L);
/// </code>
/// </example>
public sealed class LuaValueWriter : IDisposable
{
    private const int InitialSize = 256;

    // Room for a message of a few megabytes stays with the spare writer; anything larger goes back to the collector.
    private const int MostKeptSteps = 1 << 20;
    private const int MostKeptBytes = 1 << 22;

    private static LuaValueWriter? _spare;

    private Step[] _steps = new Step[InitialSize];
    private byte[] _text = new byte[InitialSize];
    private int _stepCount;
    private int _textLength;
    private int _depth;
    private int _deepest;

    private LuaValueWriter()
    {
    }

    private enum Kind
    {
        Nil,
        Boolean,
        Integer,
        Number,
        String,
        NullPointer,
        Table,
        SetField,
        SetIndex,
        SetMetatable,
    }

    /// <summary>An empty writer; dispose of it to hand it back.</summary>
    public static LuaValueWriter Rent() => Interlocked.Exchange(ref _spare, null) ?? new LuaValueWriter();

    public void Nil() => AddValue(Kind.Nil, 0, 0);

    public void Boolean(bool value) => AddValue(Kind.Boolean, value ? 1 : 0, 0);

    public void Integer(long value) => AddValue(Kind.Integer, 0, value);

    public void Number(double value) => AddValue(Kind.Number, 0, BitConverter.DoubleToInt64Bits(value));

    /// <summary>The light userdata of address 0, which can stand in a table where nil cannot.</summary>
    public void NullPointer() => AddValue(Kind.NullPointer, 0, 0);

    public void String(ReadOnlySpan<byte> bytes)
    {
        bytes.CopyTo(TextRoom(bytes.Length));
        AddString(bytes.Length);
    }

    public void String(ReadOnlySpan<char> text) => AddString(Encoding.UTF8.GetBytes(text, TextRoom(Encoding.UTF8.GetByteCount(text))));

    /// <summary>A new table with room for so many entries. Returns its handle for <see cref="Resize"/>.</summary>
    public int Table(int arrayRoom, int hashRoom)
    {
        AddValue(Kind.Table, arrayRoom, hashRoom);
        return _stepCount - 1;
    }

    /// <summary>Corrects the room of a table whose entries were not counted in advance.</summary>
    public void Resize(int table, int arrayRoom, int hashRoom) => _steps[table] = new Step(Kind.Table, arrayRoom, hashRoom);

    /// <summary>Stores the last two values, key then value, in the table before them.</summary>
    public void SetField() => AddStore(Kind.SetField, 0, taken: 2);

    /// <summary>Stores the last value under an integer key in the table before it.</summary>
    public void SetIndex(long key) => AddStore(Kind.SetIndex, key, taken: 1);

    /// <summary>Gives the last value the metatable that a registry reference stands for.</summary>
    public void SetMetatable(int reference) => AddStore(Kind.SetMetatable, reference, taken: 0);

    /// <summary>Pushes the values that were not stored in a table, which is usually one.</summary>
    public unsafe void Push(IntPtr L)
    {
        fixed (Step* steps = _steps)
        fixed (byte* text = _text)
            Lua.Check(L, Lua.tarn_build(L, steps, _stepCount, text, _deepest));
    }

    public void Dispose()
    {
        (_stepCount, _textLength, _depth, _deepest) = (0, 0, 0, 0);
        if (_steps.Length <= MostKeptSteps && _text.Length <= MostKeptBytes)
            _spare = this;
    }

    private Span<byte> TextRoom(int length)
    {
        if (length > _text.Length - _textLength)
            Array.Resize(ref _text, checked(Math.Max(_text.Length * 2, _textLength + length)));
        return _text.AsSpan(_textLength, length);
    }

    private void AddString(int length)
    {
        AddValue(Kind.String, length, _textLength);
        _textLength += length;
    }

    private void AddValue(Kind kind, int size, long value)
    {
        _deepest = Math.Max(_deepest, ++_depth);
        Add(new Step(kind, size, value));
    }

    private void AddStore(Kind kind, long key, int taken)
    {
        if (_depth <= taken)
            throw new InvalidOperationException("There is no table to store the entry in.");

        _depth -= taken;
        Add(new Step(kind, 0, key));
    }

    private void Add(Step step)
    {
        if (_stepCount == _steps.Length)
            Array.Resize(ref _steps, _stepCount * 2);
        _steps[_stepCount++] = step;
    }

    private readonly record struct Step(Kind Kind, int Size, long Value);
}
