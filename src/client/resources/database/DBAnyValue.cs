using Kiln;
using static SQLitePCL.raw;

/// <summary>One value of a row. Its type is SQLite's code, and selects the one member that counts.</summary>
[FixedName]
public struct DBAnyValue
{
    public int type;
    public string? sv;
    public long lv;
    public double fv;
    public bool is_null;

    internal static DBAnyValue Null => new() { type = SQLITE_NULL, is_null = true };

    internal static DBAnyValue Integer(long value) => new() { type = SQLITE_INTEGER, lv = value };

    internal static DBAnyValue Float(double value) => new() { type = SQLITE_FLOAT, fv = value };

    internal static DBAnyValue Text(string? value) => new() { type = SQLITE_TEXT, sv = value ?? "" };
}
