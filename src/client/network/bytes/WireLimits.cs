using Tdw2.Exceptions;

namespace Tdw2.Util;

/// <summary>How much a peer can make the client hold.</summary>
internal static class WireLimits
{
    /// <summary>The largest packet body as sent.</summary>
    public const int MaxPacketBytes = 256 * 1024 * 1024;

    /// <summary>
    /// The largest packet body once inflated, far above what a reply of the game holds: the scripts' own messages are held to 10 MiB.
    /// Past it a compressed packet is refused, since a peer can claim any size for a few bytes.
    /// </summary>
    public const int MaxInflatedBytes = 32 * 1024 * 1024;

    /// <summary>How deep objects and arrays may nest, in every codec and converter. The outermost one is at depth 1.</summary>
    public const int MaxDepth = 1000;

    public static void CheckDepth(int depth)
    {
        if (depth > MaxDepth)
            throw new TDWCodecError($"Typed data is nested deeper than {MaxDepth} levels");
    }
}
