namespace Kiln;

/// <summary>Marks a public field as run-time state: templates cannot set it and copies do not inherit it.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotSavedAttribute : Attribute;
