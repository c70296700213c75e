namespace Tarn;

/// <summary>
/// Has the generator write a wrap for a type. Listing a static class also makes its extension methods instance methods of the types
/// they extend, and the delegate types in the wrapped members get their call stubs.
/// </summary>
[AttributeUsage(AttributeTargets.Assembly, AllowMultiple = true)]
public sealed class ExposeAttribute(Type type) : Attribute
{
    public Type Type => type;

    /// <summary>The names of members to leave out.</summary>
    public string[] Except { get; set; } = [];
}
