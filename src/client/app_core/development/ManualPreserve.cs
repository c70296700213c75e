/// <summary>A marker for build tools.</summary>
public sealed class ManualPreserve;
