using Tdw2.Exceptions;

namespace Tdw2.Util;

/// <summary>How much a peer can make the client hold.</summary>
internal static class WireLimits
{
    /// <summary>The largest packet body, as sent and once inflated.</summary>
    public const int MaxPacketBytes = 256 * 1024 * 1024;

    /// <summary>How deep objects and arrays may nest, in every codec and converter. The outermost one is at depth 1.</summary>
    public const int MaxDepth = 1000;

    public static void CheckDepth(int depth)
    {
        if (depth > MaxDepth)
            throw new TDWCodecError($"Typed data is nested deeper than {MaxDepth} levels");
    }
}
