/*
 * Aims the moon's light along the path from SkyPath, and gives other code its direction, or a
 * fixed one while no moon is registered.
 */
using Kiln;

namespace nimbra;

/// <summary>The moon. There is at most one.</summary>
[FixedName]
public sealed class NimbraMoon : SkyBody
{
    public static NimbraMoon? instance;

    internal static Vector3 DirectionOrDefault => instance?.Direction ?? new Vector3(0.03261126f, -0.9445618f, -0.3267102f);

    protected override void OnWake() => instance = this;

    protected override void OnDestroy() => instance = instance == this ? null : instance;

    private protected override Vector3 DirectionOn(SkyPath path) => path.ToMoon;
}
