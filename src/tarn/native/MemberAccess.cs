namespace Tarn;

/// <summary>The four metamethods with which the native library resolves members.</summary>
internal enum MemberAccess
{
    ObjectIndex,
    ObjectNewIndex,
    ClassIndex,
    ClassNewIndex,
}
