namespace Tarn;

/// <summary>The groups of native types that share their rules for crossing the stack.</summary>
internal enum ValueKind
{
    Any,
    Boolean,
    Integer,
    Float,
    Decimal,
    Pointer,
    Text,
    Bytes,
    Enum,
    Nullable,
    Struct,
    Table,
    Function,

    /// <summary><see cref="LuaBase"/> itself: a table or a function.</summary>
    Reference,
    Delegate,
    Array,
    List,
    Map,
    Interface,

    /// <summary><see cref="System.Type"/>, for which a class table may stand.</summary>
    TypeObject,
    Class,
}
