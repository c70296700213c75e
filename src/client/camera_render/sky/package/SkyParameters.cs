namespace nimbra;

/// <summary>What the parts of the sky tell each other. A value raises its event only when it changes.</summary>
internal sealed class SkyParameters
{
    public event Action? PrecomputeChanged;
    public event Action? AtmosphereChanged;

    /// <summary>The paths of sun, moon or stars have changed.</summary>
    public event Action? TimelineChanged;

    /// <summary>The hour has changed.</summary>
    public event Action? CycleChanged;

    public event Action? LightingChanged;
    public event Action? ProbeRequested;

    /// <summary>The run's parameters. A run starts from none of the last one's values, so that its first value of each is news.</summary>
    public static SkyParameters Current { get; private set; } = new();

    internal static void Reset() => Current = new();

    public float Hour { get; set => Store(ref field, value, CycleChanged); }
    public TimeSettingsMode Mode { get; set => Store(ref field, value, TimelineChanged); }
    public DefaultTimelineSettings SunAndMoon { get; set => Store(ref field, value, TimelineChanged); }
    public RealisticTimelineSettings LocationAndDate { get; set => Store(ref field, value, TimelineChanged); }
    public NightMode NightMode { get; set => Store(ref field, value, TimelineChanged); }
    public PrecomputeSettings Precompute { get; set => Store(ref field, value, PrecomputeChanged); }
    public (float Mie, float MieG, float Ground, float Altitude) Atmosphere { get; set => Store(ref field, value, AtmosphereChanged); }
    public bool IsHdr { get; set => Store(ref field, value, AtmosphereChanged); }
    public float Exposure { get; set => Store(ref field, value, LightingChanged); }

    public void RequestProbe() => ProbeRequested?.Invoke();

    public void RemoveAllListeners() =>
        PrecomputeChanged = AtmosphereChanged = TimelineChanged = CycleChanged = LightingChanged = ProbeRequested = null;

    private static void Store<T>(ref T stored, T value, Action? changed)
    {
        if (EqualityComparer<T>.Default.Equals(stored, value))
            return;

        stored = value;
        changed?.Invoke();
    }
}
