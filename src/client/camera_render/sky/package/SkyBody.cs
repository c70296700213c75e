using Kiln;

namespace nimbra;

/// <summary>A light in the sky. While there is a timeline it follows the published hour, and fades out as it sets.</summary>
[FixedName]
public abstract class SkyBody : Behaviour
{
    /// <summary>The light's intensity while the body stands high.</summary>
    public float intensity = 1;

    private const float FullLightHeight = 0.25f;

    private Light? _light;

    /// <summary>Towards the body.</summary>
    public Vector3 Direction => -Transform.Forward;

    protected override void OnEnable()
    {
        _light = GetComponent<Light>();
        SkyParameters.Current.CycleChanged += Follow;
        SkyParameters.Current.TimelineChanged += Follow;
        Follow();
    }

    protected override void OnStart() => Follow();

    protected override void OnDisable()
    {
        SkyParameters.Current.CycleChanged -= Follow;
        SkyParameters.Current.TimelineChanged -= Follow;
    }

    private protected abstract Vector3 DirectionOn(SkyPath path);

    private void Follow()
    {
        if (NimbraTimeline.instance == null)
            return;

        var path = SkyPath.Of(SkyParameters.Current);
        Transform.Rotation = Quaternion.LookRotation(-DirectionOn(path), path.Firmament * Vector3.Forward);
        _light?.Intensity = intensity * Maths.Clamp01(Direction.y / FullLightHeight);
        StarField.Turn(path.Firmament);
    }
}
