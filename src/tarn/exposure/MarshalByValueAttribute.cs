namespace Tarn;

/// <summary>
/// Has a struct cross the stack packed into a userdata, without boxing. The members, each a number or another such struct, give
/// both the layout and the keys of the table that a script may pass instead.
/// </summary>
[AttributeUsage(AttributeTargets.Assembly, AllowMultiple = true)]
public sealed class MarshalByValueAttribute(Type type, params string[] members) : Attribute
{
    public Type Type => type;

    public IReadOnlyList<string> Members => members;
}
