using Kiln;

namespace nimbra;

/// <summary>The sun. There is at most one.</summary>
[FixedName]
public sealed class NimbraSun : SkyBody
{
    public static NimbraSun? instance;

    internal static Vector3 DirectionOrDefault => instance?.Direction ?? new Vector3(0.321f, 0.766f, -0.557f);

    /// <summary>1 with the sun overhead. Twilight lasts until it is a little below the horizon.</summary>
    internal static float DayBrightness => Maths.Clamp01((DirectionOrDefault.y + 0.2f) / 1.2f);

    protected override void OnWake() => instance = this;

    protected override void OnDestroy() => instance = instance == this ? null : instance;

    private protected override Vector3 DirectionOn(SkyPath path) => path.ToSun;
}
