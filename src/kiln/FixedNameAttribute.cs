namespace Kiln;

/// <summary>
/// This spelling is fixed by scripts or content, which look it up as it stands: keep it, whatever .NET naming would say.
/// On a type it fixes the spellings of the members that scripts see. Our own names follow .NET naming and go unmarked.
/// </summary>
[AttributeUsage(AttributeTargets.All & ~AttributeTargets.Assembly & ~AttributeTargets.Module, Inherited = false)]
public sealed class FixedNameAttribute : Attribute;
