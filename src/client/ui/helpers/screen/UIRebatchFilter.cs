using Kiln;

/// <summary>A marker that templates may carry. It does nothing by itself.</summary>
public sealed class UIRebatchFilter : Behaviour;
