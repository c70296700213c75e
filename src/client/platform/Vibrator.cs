/// <summary>Haptic feedback in four strengths.</summary>
public sealed class Vibrator
{
    public static void SoftImpact() => Play(HapticPreset.SoftImpact);

    public static void LightImpact() => Play(HapticPreset.LightImpact);

    public static void MediumImpact() => Play(HapticPreset.MediumImpact);

    public static void HeavyImpact() => Play(HapticPreset.HeavyImpact);

    /// <summary>
    /// Goes to the host activity directly, not through SDKManager, so it does not depend on
    /// Initialize. Without an activity nothing plays.
    /// </summary>
    private static void Play(HapticPreset preset) => PlatformAndroid.HostActivity?.PlayHaptic(preset);
}
