/*
 * Numbers the types of protocol values; TDWDataWrapper compares these codes as ranges, BOOL to
 * LONG and BOOL to DOUBLE, so their order matters as much as their values.
 */
using Kiln;

namespace Tdw2.Entities.Data;

/// <summary>The code that precedes every value on the wire.</summary>
[FixedName]
public enum TDWDataType
{
    NULL = 0,
    BOOL = 1,
    BYTE = 2,
    SHORT = 3,
    INT = 4,
    LONG = 5,
    FLOAT = 6,
    DOUBLE = 7,
    UTF_STRING = 8,
    BOOL_ARRAY = 9,
    BYTE_ARRAY = 10,
    SHORT_ARRAY = 11,
    INT_ARRAY = 12,
    LONG_ARRAY = 13,
    FLOAT_ARRAY = 14,
    DOUBLE_ARRAY = 15,
    UTF_STRING_ARRAY = 16,
    TDW_ARRAY = 17,
    TDW_OBJECT = 18,
    CLASS = 19,
    TEXT = 20,
}
