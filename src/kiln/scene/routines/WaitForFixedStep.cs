namespace Kiln;

/// <summary>Holds a routine until after the next fixed step.</summary>
public sealed class WaitForFixedStep;
