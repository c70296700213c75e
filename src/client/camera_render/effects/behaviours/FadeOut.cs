using Kiln;
using Kiln.Tweening;

/// <summary>Fades a mesh out some time after it is enabled, and makes it opaque again when it is disabled.</summary>
[FixedName]
public sealed class FadeOut : Behaviour
{
    public float delayTime = 0.5f;
    public float duringTime = 0.5f;

    [FixedName]
    private MeshRenderer? meshRender;

    public void DoFadeOut() => meshRender.OrNull()?.Material.TweenAlpha(0, duringTime);

    protected override void OnWake() => meshRender = GetComponentInChildren<MeshRenderer>();

    protected override void OnEnable() => CallLater(DoFadeOut, delayTime);

    protected override void OnDisable()
    {
        CancelCalls();
        if (meshRender.OrNull()?.Material is not { } material)
            return;

        material.KillTweens();
        material.Color = material.Color.WithAlpha(1);
    }
}
