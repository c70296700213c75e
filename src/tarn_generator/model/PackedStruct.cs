using Microsoft.CodeAnalysis;

namespace Tarn.Generator;

/// <summary>A struct that crosses by value, and where its members lie in the data area.</summary>
internal sealed class PackedStruct(INamedTypeSymbol symbol)
{
    public INamedTypeSymbol Symbol => symbol;

    public List<(ISymbol Member, ITypeSymbol Type, int Offset)> Members { get; } = [];

    public int Size { get; private set; }

    /// <summary>The bytes that a number of the type takes; 0 for any other type.</summary>
    public static int SizeOfNumber(ITypeSymbol type) => type.SpecialType switch
    {
        SpecialType.System_Byte or SpecialType.System_SByte => sizeof(byte),
        SpecialType.System_Int16 or SpecialType.System_UInt16 => sizeof(short),
        SpecialType.System_Int32 or SpecialType.System_UInt32 or SpecialType.System_Single => sizeof(int),
        SpecialType.System_Int64 or SpecialType.System_UInt64 or SpecialType.System_Double => sizeof(long),
        SpecialType.System_Decimal => sizeof(decimal),
        _ => 0,
    };

    public void Add(ISymbol member, ITypeSymbol type, int size)
    {
        Members.Add((member, type, Size));
        Size += size;
    }
}
