/*
 * Samples a set of curves and gradients at the timeline's hour and hands the results to the sun,
 * the render settings and the shaders. OnWake finds the timeline, the rain's anchor and the colour
 * adjustments; Init then applies a level's settings. While IsTimePass is set, OnFrame recomputes
 * the light each frame; otherwise ApplyLevel computes it once, at noon. Publish, hooked to the
 * pipeline while the component is enabled, sends the latest values before a camera renders. The
 * fog and weather code shares m_gradientTime, IsTimePass and target.
 */
using Kiln;
using Kiln.Rendering;

namespace nimbra;

/// <summary>Turns the time of day into sunlight, ambient light and fog, publishes them to the shaders, and runs the weather.</summary>
[FixedName]
public sealed partial class NimbraLighting : Behaviour
{
    public GlobalRenderingSetting? renderConfig;

    /// <summary>Follows its curve for the scripts to read; no light takes it.</summary>
    public float lightIntensity;

    /// <summary>
    /// UpdateLighting overwrites this and the colours below from their curves and gradients, so
    /// lasting edits belong there.
    /// </summary>
    public float bakeLightIntensity;
    public float decalIntensity = 1;
    public float decalHeight = 1;
    /// <summary>
    /// Curves are keyed by hour, gradients by the share of the day from 0 to 1.
    /// </summary>
    public AnimationCurve lightIntensityCurve = AllDay(0);
    public Color lightColor = Color.White;
    public Gradient lightGradientColor = new();
    public AnimationCurve bakeMap_lightIntensityCurve = AllDay(0);
    public Color bakeMap_lightColor = Color.White;
    public Gradient bakeMap_lightGradientColor = new();
    public AnimationCurve hero_lightIntensityCurve = AllDay(0);
    public Color hero_lightColor = Color.White;
    public Gradient hero_lightGradientColor = new();
    public Color rainSkyColor = Color.White;
    public Gradient rainSkyGradientColor = new();
    public float ambientIntensity = 1;
    public AnimationCurve ambientIntensityCurve = AllDay(1);
    public Color ambientSkyColor = Color.White;
    public Color equatorSkyColor = Color.White;
    public Color groundSkyColor = Color.White;
    public Gradient ambientSkyGradientColor = new();
    public Gradient equatorSkyGradientColor = new();
    public Gradient groundSkyGradientColor = new();
    public float lightSpeed = 1;

    /// <summary>Exposure added to the whole picture, for lightning.</summary>
    public float flashIntensity;

    public bool IsLevel;

    public static int int_decal_intensity = Shader.PropertyToId("global_decal_intensity");

    // The shaders read it under exactly this spelling.
    public static int int_decal_height = Shader.PropertyToId("glocal_decal_height");

    private const int Sunrise = 6;
    private const float Noon = (int)DayTime.Noon;

    private static readonly int BakedColorId = Shader.PropertyToId("_LightColor1");
    private static readonly int BakedIntensityId = Shader.PropertyToId("_LightIntensity1");
    private static readonly int HeroColorId = Shader.PropertyToId("_LightColor2");
    private static readonly int HeroIntensityId = Shader.PropertyToId("_LightIntensity2");
    private static readonly int TimelineId = Shader.PropertyToId("_Timeline");

    [Saved] private bool IsTimePass;
    [FixedName]
    private NimbraTimeline? skyTimeLine;
    /// <summary>
    /// Share of the day at the last UpdateLighting; the fog gradient is read at it too.
    /// </summary>
    [FixedName]
    private float m_gradientTime;
    [FixedName]
    private float m_timeline;
    [FixedName]
    private float heroLighIntensity;
    [FixedName]
    private Light? sunLight;
    private ColorAdjustments? _colorAdjustments;

    /// <summary>
    /// Without a timeline it is noon for good.
    /// </summary>
    private float Hour => skyTimeLine?.Timeline ?? Noon;
    /// <summary>
    /// Looks for the child again whenever the cached light is gone; null if there is no such child.
    /// </summary>
    private Light? SunLight => sunLight = sunLight.OrNull() ?? Transform.Find("Sun")?.GetComponent<Light>();

    /// <summary>Takes the settings of a level, or of the first level when it has none.</summary>
    public void Init(int levelID)
    {
        // With no configuration or an empty list, the present settings stay.
        var levels = renderConfig?.infoList ?? [];
        if ((levels.Find(level => level.LevelID == levelID) ?? levels.FirstOrDefault()) is { } chosen)
            ApplyLevel(chosen.fog);

        RefreshFogColor();
    }

    /// <summary>Works out the lighting for the present hour. A hidden sun leaves everything as it is.</summary>
    public void UpdateLighting()
    {
        // Only the object's active flag counts: a light disabled through _UseSun still lets the
        // colours follow the hour.
        if (SunLight is not { SceneObject.ActiveSelf: true } sun)
            return;

        float hour = Hour;
        float share = m_gradientTime = hour / NimbraTimeline.HoursPerDay;
        lightIntensity = lightIntensityCurve.Evaluate(hour);
        sun.Color = lightColor = lightGradientColor.Evaluate(share);
        ambientSkyColor = ambientSkyGradientColor.Evaluate(share);
        equatorSkyColor = equatorSkyGradientColor.Evaluate(share);
        groundSkyColor = groundSkyGradientColor.Evaluate(share);
        rainSkyColor = rainSkyGradientColor.Evaluate(share);
        bakeMap_lightColor = bakeMap_lightGradientColor.Evaluate(share);
        bakeLightIntensity = bakeMap_lightIntensityCurve.Evaluate(hour);
        heroLighIntensity = hero_lightIntensityCurve.Evaluate(hour);
        hero_lightColor = hero_lightGradientColor.Evaluate(share);
        // Rises from 0 at hour 0 to 1 at noon and falls again: at one and a half times noon it is
        // 2 - 1.5 = 0.5.
        m_timeline = hour <= Noon ? hour / Noon : 2 - hour / Noon;
        ApplyAmbientLight();
    }

    /// <summary>
    /// Hour 5.9 is night and 6 is not, as Sunrise itself is excluded.
    /// </summary>
    public bool isNight() => Hour is < Sunrise or >= (int)DayTime.Night;

    /// <summary>0 with the sun overhead, 1 once it is well below the horizon.</summary>
    public float NightTimeBrightness() => 1 - NimbraSun.DayBrightness;

    /// <summary>
    /// Linear and not clamped: 5 from 0..10 to 10..20 gives 5 * 10 / 10 + 10 = 15, and 15 gives 25.
    /// fromMin and fromMax must differ, or it divides by zero.
    /// </summary>
    public float MapValue(float value, float fromMin, float fromMax, float toMin, float toMax) =>
        (value - fromMin) * (toMax - toMin) / (fromMax - fromMin) + toMin;

    protected override void OnWake()
    {
        skyTimeLine = GetComponent<NimbraTimeline>();
        target = Transform.Find("ActorFlow")?.SceneObject;
        RefreshFogColor();
        _colorAdjustments = GetComponentInChildren<Volume>()?.Profile?.Get<ColorAdjustments>();
    }

    /// <summary>
    /// Paired with OnDisable, so that re-enabling does not subscribe twice.
    /// </summary>
    protected override void OnEnable() => RenderPipeline.BeforeCamera += Publish;

    protected override void OnStart() => TurnFogOn();

    protected override void OnFrame()
    {
        // Runs before RefreshFogColor so that the fog colour uses this frame's m_gradientTime.
        if (IsTimePass)
            UpdateLighting();

        RefreshFogColor();
        _colorAdjustments?.PostExposure = flashIntensity;
    }

    protected override void OnDisable()
    {
        RenderPipeline.BeforeCamera -= Publish;
        // Shader globals outlast the component, so neutral values are left behind for whatever
        // still reads them.
        PublishBakedLight(Color.White, intensity: 1, daylight: 1);
    }

    protected override void OnDestroy()
    {
        // The keyword is global too and would stay on after this object is gone.
        Shader.DisableKeyword(fogKeyWords);
        EndRain();
    }

    private static AnimationCurve AllDay(float value) => AnimationCurve.Constant(0, NimbraTimeline.HoursPerDay, value);

    private static void PublishBakedLight(Color color, float intensity, float daylight)
    {
        Shader.SetGlobalColor(BakedColorId, color);
        Shader.SetGlobalFloat(BakedIntensityId, intensity);
        Shader.SetGlobalFloat(TimelineId, daylight);
    }

    private void ApplyLevel(GlobalRenderingSetting.FogInfo level)
    {
        TakeFog(level);
        IsTimePass = level._IsTimePass;
        SunLight?.Enabled = level._UseSun;
        RenderPipeline.DownsampleDepthCopy = level._DownLoadCopyDepth;
        Camera.Main?.RenderShadows = level._UseShadowMap;
        if (IsTimePass)
            return;

        // OnFrame will not update a level whose time stands still, so the hour is set first and
        // the light computed from it here.
        skyTimeLine?.Timeline = Noon;
        UpdateLighting();
    }

    private void Publish([Ignored] Camera camera)
    {
        if (useFog)
            PublishFog();

        PublishBakedLight(bakeMap_lightColor, bakeLightIntensity, m_timeline);
        Shader.SetGlobalColor(HeroColorId, hero_lightColor);
        Shader.SetGlobalFloat(HeroIntensityId, heroLighIntensity);
        Shader.SetGlobalFloat(int_decal_intensity, decalIntensity);
        Shader.SetGlobalFloat(int_decal_height, decalHeight);
        // Applied again here so that anything else that wrote to the render settings since the
        // last update is overruled.
        ApplyAmbientLight();
    }

    private void ApplyAmbientLight()
    {
        RenderSettings.AmbientIntensity = ambientIntensity;
        RenderSettings.AmbientMode = AmbientMode.Trilight;
        RenderSettings.AmbientSkyColor = ambientSkyColor;
        RenderSettings.AmbientEquatorColor = equatorSkyColor;
        RenderSettings.AmbientGroundColor = groundSkyColor;
    }
}
