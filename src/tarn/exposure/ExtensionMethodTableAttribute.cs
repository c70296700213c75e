namespace Tarn;

/// <summary>
/// Marks the static class whose <c>Build()</c> gives the extension-method map, in the order that the scripts rely on. Without one,
/// the map holds the extension methods of the exposed classes, grouped by the type they extend.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class ExtensionMethodTableAttribute : Attribute;
