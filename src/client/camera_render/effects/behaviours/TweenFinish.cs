using Kiln;
using Kiln.Tweening;

/// <summary>Puts a tweened sprite back as it was, and hides it, ready for its next use.</summary>
public sealed class TweenFinish : Behaviour
{
    [FixedName]
    private Vector3 localScale = Vector3.One;
    [FixedName]
    private TweenAnimation[] animations = [];
    [FixedName]
    private SpriteRenderer? sp;

    public void OnComplete()
    {
        foreach (var animation in animations)
            animation.Pause();

        Transform.LocalScale = localScale;
        sp?.Color = Color.White;
        SceneObject.SetActive(false);
    }

    protected override void OnWake() => (animations, sp) = (GetComponents<TweenAnimation>(), GetComponent<SpriteRenderer>());

    protected override void OnStart() => localScale = Transform.LocalScale;
}
