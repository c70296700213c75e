namespace Kiln;

/// <summary>The parameter is taken because callers pass it, and has no effect: the member works the same whatever it is.</summary>
[AttributeUsage(AttributeTargets.Parameter, Inherited = false)]
public sealed class IgnoredAttribute : Attribute;
