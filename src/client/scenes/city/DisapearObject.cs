/*
 * Lowers the alpha of the renderers found at wake, a little each frame once startEvent is set, and
 * drops each from the list when it has faded. The frame that empties the list also clears the flag
 * and ends the object's part in the scene.
 */
using Kiln;

/// <summary>Fades a piece of scenery out, then switches it off and takes its collider away.</summary>
[FixedName]
public sealed class DisapearObject : Behaviour
{
    private static readonly int BaseColor = Shader.PropertyToId("_BaseColor");

    public bool startEvent;
    public float timeToFade = 1;
    public bool isImmediate;
    public Color destColor = new(1, 1, 1, 0);
    public bool isRootJoint;

    [FixedName]
    private readonly List<Renderer> m_disappearList = [];

    public void StartFadeOut() => startEvent = true;

    protected override void OnWake() => GetComponentsInChildren(includeInactive: false, m_disappearList);

    protected override void OnFrame()
    {
        if (!startEvent || m_disappearList.Count == 0)
            return;

        // The predicate fades as it filters, so each renderer left is faded once a frame. With
        // isImmediate it returns before any material is touched.
        m_disappearList.RemoveAll(renderer => isImmediate || renderer.IsMissing() || Fade(renderer.Material) <= 0);
        if (m_disappearList.Count > 0)
            return;

        startEvent = false;
        SceneObject.SetActive(false);
        Destroy(GetComponentInParent<BoxCollider>());
    }

    /// <returns>The alpha that is left.</returns>
    private float Fade(Material material)
    {
        var color = material.GetColor(BaseColor);
        // With timeToFade 2 and a frame of 0.1 seconds, alpha drops by 0.05.
        color.a = timeToFade > 0 ? color.a - Time.DeltaTime / timeToFade : 0;
        material.SetColor(BaseColor, color);
        return color.a;
    }
}
