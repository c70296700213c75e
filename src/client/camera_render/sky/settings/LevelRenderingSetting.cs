/*
 * Checks the sun on each frame, and on finding it active hides it and starts a routine. That
 * routine switches RenderSettingAuto off and, a frame later, on again, so that it pops its
 * settings and pushes them anew. Disabling this component shows the sun again.
 */
using System.Collections;
using Kiln;
using nimbra;

/// <summary>Keeps the sky's sun hidden while a level is shown, and puts back the level's own settings that the sky overwrote.</summary>
[FixedName]
public sealed class LevelRenderingSetting : Behaviour
{
    public SceneObject? sunLight;
    public bool openFog;

    [FixedName]
    private RenderSettingAuto? renerAuot;

    protected override void OnWake() => renerAuot = GetComponent<RenderSettingAuto>();

    protected override void OnEnable() =>
        sunLight = sunLight.OrNull() ?? SceneObject.Find(nameof(NimbraPro))?.Transform.Find("Sun")?.SceneObject;

    protected override void OnFrame()
    {
        if (openFog)
            Shader.EnableKeyword(NimbraLighting.fogKeyWords);

        // The flag is a request that is used up here, so it must be set again to enable the
        // keyword once more.
        openFog = false;
        if (sunLight.IsMissing() || !sunLight.ActiveSelf)
            return;

        sunLight.SetActive(false);
        StartRoutine(ResetRender());
    }

    protected override void OnDisable() => sunLight.OrNull()?.SetActive(true);

    private IEnumerator ResetRender()
    {
        yield return null;
        renerAuot.OrNull()?.Enabled = false;
        yield return null;
        renerAuot.OrNull()?.Enabled = true;
    }
}
