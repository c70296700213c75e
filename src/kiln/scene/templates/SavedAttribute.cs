namespace Kiln;

/// <summary>
/// On a property or a non-public field: templates can set it and copies inherit it, as they do public fields.
/// On a class: it is a record that saved members can hold, filled and copied member by member.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Class)]
public sealed class SavedAttribute : Attribute;
