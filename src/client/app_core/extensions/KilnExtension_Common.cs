using Kiln;

/// <summary>
/// Everyday helpers on values and scene objects, which scripts call as methods of what they extend. The number conversions never
/// throw: what they cannot read is 0.
/// </summary>
[FixedName]
public static partial class KilnExtension_Common;
