namespace Kiln;

/// <summary>Holds a routine until this frame has been drawn.</summary>
public sealed class WaitForEndOfFrame;
