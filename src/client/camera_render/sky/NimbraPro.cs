/*
 * Feeds the sky shaders and draws the stars. OnWake creates the materials and hands the atmosphere
 * to SkyParameters.Current; OnStart settles the sampling mode, precomputes the scattering and sets
 * the shader keywords. Each frame then takes colour and exposure from the timeline, publishes the
 * globals, pushes the atmosphere again and draws the stars if they can be seen. The precomputed
 * scattering, SkyParameters.Current and the skybox are shared, so OnDestroy releases them only
 * while this sky is still the current instance.
 */
using Kiln;

namespace nimbra;

/// <summary>The sky renderer: publishes what the sky's shaders need for the present hour, and draws the stars.</summary>
[FixedName]
public sealed class NimbraPro : Behaviour
{
    /// <summary>
    /// The sky that woke last; OnDestroy clears it only if it still points to the sky being
    /// destroyed.
    /// </summary>
    public static NimbraPro? instance;

    public float mieScattering = 1;
    public float sunAnisotropyFactor = 0.76f;
    public float sunSize = 1;
    public bool disableSunDisk;
    /// <summary>
    /// FollowTime overwrites this and cloundExposure when there is a timeline; without one the
    /// values set here are used.
    /// </summary>
    public Color skyColor;
    public Gradient skyGradientColor = new();
    public float cloundExposure;
    public AnimationCurve cloundExposureCurve = AnimationCurve.Constant(0, NimbraTimeline.HoursPerDay, 0);
    public NightSkySettings nightSky = new();
    public OtherSkySettings other = new();
    public PrecomputeSettings precomputeParams = new();
    public Material? SkyboxMaterial;
    public Shader? starShader;
    public bool showStar;

    private const string PrecomputeShader = "Hidden/NimbraPro/Precompute";
    private const string MobileSkyShader = "NimbraPro/NimbraboxPro_Mobile";
    private const string StarsShader = "Hidden/NimbraPro/Stars";

    // The night fade at which the stars begin to show; at or below it the stars' shader hides them all.
    private const float StarsFadeIn = 0.3f;

    private static readonly int ExposureId = Shader.PropertyToId("_NimbraExposure");
    private static readonly int MieGId = Shader.PropertyToId("_NimbraMieG");
    private static readonly int MieScaleId = Shader.PropertyToId("_NimbraMieScale");
    private static readonly int SunId = Shader.PropertyToId("_SunDirSize");
    private static readonly int MoonId = Shader.PropertyToId("_MoonDirSize");
    private static readonly int NightId = Shader.PropertyToId("_NimbraNightParams");
    private static readonly int ColorId = Shader.PropertyToId("_NimbraColor");
    private static readonly int InnerCoronaId = Shader.PropertyToId("_MoonInnerCorona");
    private static readonly int OuterCoronaId = Shader.PropertyToId("_MoonOuterCorona");
    private static readonly int GroundOffsetId = Shader.PropertyToId("_NimbraGroundOffset");
    private static readonly int AltitudeScaleId = Shader.PropertyToId("_NimbraAltitudeScale");
    private static readonly int MediumExposureId = Shader.PropertyToId("_NimbraExposure_Mediump");
    private static readonly int MediumNightId = Shader.PropertyToId("_NimbraNightParams_Mediump");
    private static readonly int OceanId = Shader.PropertyToId("_NimbraSkyboxOcean");
    private static readonly int StarIntensityId = Shader.PropertyToId("_StarIntensity");

    [Saved] private Mesh? m_StarsMesh = null;
    [FixedName]
    private NimbraTimeline? skyTimeLine;
    [FixedName]
    private Material? m_PrecomputeMaterial;
    /// <summary>
    /// Null without a star shader, and then no stars are drawn.
    /// </summary>
    [FixedName]
    private Material? m_uStarsMaterial;

    /// <summary>Stands in for a template that has no star mesh, and goes with this sky.</summary>
    private Mesh? _builtStars;

    /// <summary>Works out again what depends only on the atmosphere's make-up.</summary>
    public void UpdatePrecomputeData() => Scattering.Precompute(precomputeParams, m_PrecomputeMaterial);

    protected override void OnWake()
    {
        // The materials must exist before the handler is attached, as UpdatePrecomputeData uses
        // one.
        m_PrecomputeMaterial = HiddenMaterial(Shader.Find(PrecomputeShader));
        m_uStarsMaterial = HiddenMaterial(starShader);
        if (RenderTextureUtils.SupportsRenderToARGBHalf())
            SkyParameters.Current.PrecomputeChanged += UpdatePrecomputeData;

        PushAtmosphere();
        instance = this;
    }

    protected override void OnStart()
    {
        // Must come before the precompute and the keywords below, since both depend on the sample
        // setting.
        if (SkyboxMaterial?.Shader?.Name == MobileSkyShader)
            precomputeParams.inscatterAltitudeSample = AltitudeSamples.X1;

        if (RenderTextureUtils.SupportsRenderToARGBHalf())
            UpdatePrecomputeData();

        // A skybox that is already set is kept.
        RenderSettings.Skybox ??= SkyboxMaterial;
        (SkyParameters.Current.NightMode, SkyParameters.Current.IsHdr) = (nightSky.nightMode, other.HDRMode);
        // Read once here: later changes to these three settings do not reach the keywords.
        Shader.SetKeyword("NIMBRA_HDR_MODE", other.HDRMode);
        Shader.SetKeyword("NIMBRA_MULTISAMPLE", precomputeParams.inscatterAltitudeSample != AltitudeSamples.X1);
        Shader.SetKeyword("NIMBRA_SUNDISK", !disableSunDisk);
    }

    protected override void OnFrame()
    {
        // Comes first, so that the colour and exposure sent below belong to the present hour.
        FollowTime();
        float nightFade = PublishGlobals();
        // The moon's rotation turns the stars here only in a scene without a timeline.
        if (NimbraTimeline.instance == null && NimbraMoon.instance is { } moon)
            StarField.Turn(moon.Transform.Rotation);

        SkyboxMaterial?.SetInt(OceanId, other.disableSkyboxOcean ? 0 : 1);
        SkyParameters.Current.RequestProbe();
        // Pushed each frame so that settings changed during play reach SkyParameters.
        PushAtmosphere();
        // The stars' own shader fades them in from a night fade of 0.3, and leaves every star off the screen before that: by day their
        // 10,000 vertices would be worked out for no pixel at all. Another star shader may show them at any hour.
        if (showStar && m_uStarsMaterial != null && RenderTextureUtils.SupportsRenderToARGBHalf()
            && (m_uStarsMaterial.Shader?.Name != StarsShader || (nightFade > StarsFadeIn && nightSky.starIntensity > 0)))
            DrawStars(m_uStarsMaterial);
    }

    protected override void OnDestroy()
    {
        Destroy(m_PrecomputeMaterial);
        Destroy(m_uStarsMaterial);
        Destroy(_builtStars);
        // Removing a handler that was never attached does nothing, so the half-float check of
        // OnWake is not repeated.
        SkyParameters.Current.PrecomputeChanged -= UpdatePrecomputeData;

        // A sky that has been replaced leaves its successor alone.
        if (instance != this)
            return;

        Scattering.Release();
        SkyParameters.Current.RemoveAllListeners();
        // A skybox set by something else is left in place.
        if (RenderSettings.Skybox == SkyboxMaterial)
            RenderSettings.Skybox = null;

        instance = null;
    }

    private static Material? HiddenMaterial(Shader? shader) =>
        shader.Exists() ? new Material(shader) { HideFlags = HideFlags.HideAndDontSave } : null;

    private void FollowTime()
    {
        // Looked up until found, so a timeline added later is picked up.
        skyTimeLine ??= GetComponent<NimbraTimeline>();
        if (skyTimeLine == null)
            return;

        skyColor = skyGradientColor.Evaluate(skyTimeLine.Timeline / NimbraTimeline.HoursPerDay);
        cloundExposure = cloundExposureCurve.Evaluate(skyTimeLine.Timeline);
    }

    /// <summary>Publishes the sky's globals, and gives how far night has come in, from 0 by day to 1.</summary>
    private float PublishGlobals()
    {
        var (sun, moon, day) = (NimbraSun.DirectionOrDefault, NimbraMoon.DirectionOrDefault, NimbraSun.DayBrightness);
        // The fourth power holds night back until day is nearly gone: brightness 0.5 gives 0.0625
        // and 0.2 gives 0.41, so the stars' threshold of 0.3 is passed at about 0.26.
        float nightFade = Maths.Pow(1 - day, 4);
        // Zero until the moon's y exceeds 0.1, with the height factor full from about 0.42.
        // Daylight counts twice, as factor and as deduction: with a high moon, brightness 0.2
        // gives 0.8 - 0.2 = 0.6, and 0.5 or more gives 0.
        float moonFade = Math.Max(Maths.Clamp01((moon.y - 0.1f) * Maths.PI) * (1 - day) - day, 0);
        var night = new Vector4(nightFade, 1, nightSky.outerSpaceIntensity * nightFade, 0);
        var (inner, outer) = (nightSky.moonInnerCorona, nightSky.moonOuterCorona);

        Shader.SetGlobalFloat(ExposureId, cloundExposure);
        Shader.SetGlobalFloat(MieGId, sunAnisotropyFactor);
        Shader.SetGlobalFloat(MieScaleId, mieScattering);
        Shader.SetGlobalVector(SunId, new Vector4(sun.x, sun.y, sun.z, sunSize));
        Shader.SetGlobalVector(MoonId, new Vector4(moon.x, moon.y, moon.z, nightSky.moonSize));
        Shader.SetGlobalVector(NightId, night);
        Shader.SetGlobalColor(ColorId, skyColor);
        // The alpha is replaced after the fade, so moonFade dims only the colour. It carries an
        // inverse: a setting of 0.5 becomes 800, and the setting must not be 0, which would divide
        // by zero.
        Shader.SetGlobalVector(InnerCoronaId, (inner * moonFade).WithAlpha(400 / inner.a));
        Shader.SetGlobalVector(OuterCoronaId, (outer * (moonFade * 0.25f)).WithAlpha(4 / outer.a));
        Shader.SetGlobalFloat(GroundOffsetId, other.groundOffset * (int)precomputeParams.inscatterAltitudeSample);
        Shader.SetGlobalFloat(AltitudeScaleId, other.altitudeScale);
        // These two repeat the exposure and the night vector under second names, and must stay
        // equal to the first.
        Shader.SetGlobalFloat(MediumExposureId, cloundExposure);
        Shader.SetGlobalVector(MediumNightId, night);
        return nightFade;
    }

    private void PushAtmosphere()
    {
        var sky = SkyParameters.Current;
        sky.Precompute = precomputeParams;
        sky.Atmosphere = (mieScattering, sunAnisotropyFactor, other.groundOffset, other.altitudeScale);
        sky.Exposure = cloundExposure;
    }

    private void DrawStars(Material material)
    {
        material.SetFloat(StarIntensityId, nightSky.starIntensity);
        // The template's mesh wins; otherwise one is built on the first draw and kept until
        // OnDestroy.
        var stars = m_StarsMesh.OrNull() ?? (_builtStars ??= StarField.Build());
        Graphics.DrawMesh(stars, Matrix4x4.Identity, material, Layers.Default, castShadows: false);
    }
}
