using Kiln;

/// <summary>Crows that take off, cawing, when anything comes near.</summary>
public sealed class CrowAnimController : Behaviour
{
    [FixedName]
    private SimpleAnimation[] m_SimpleAnimations = [];

    /// <summary>Crows do not fade; the scripts call this on all scenery alike.</summary>
    public void StartFadeOut()
    {
    }

    protected override void OnWake() => m_SimpleAnimations = GetComponentsInChildren<SimpleAnimation>();

    protected override void OnTriggerEnter(Collider other)
    {
        foreach (var crow in m_SimpleAnimations)
            crow.OrNull()?.Play("run");

        GameEntry.Sound?.PlayEffect("environment/crow");
    }
}
