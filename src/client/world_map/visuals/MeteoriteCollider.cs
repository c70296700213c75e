/*
 * Registers with the world's physics while enabled and waits for a contact. The contact places the
 * effect, stops the animator and starts a timer, whose Hide restores the animator and switches the
 * object off.
 */
using Kiln;

/// <summary>A falling meteorite: on contact it shows its impact, freezes, and is gone half a second later.</summary>
public sealed class MeteoriteCollider : Behaviour
{
    [FixedName]
    private const float hideTime = 0.5f;

    [Saved] internal Transform? _effect;
    [Saved] internal Animator? _anim;
    [FixedName]
    private ITimer? hideTimer;
    private Action? _hide;

    protected override void OnEnable() => SceneManager.World?.RegisterPhysics(this);

    protected override void OnDisable()
    {
        SceneManager.World?.UnregisterPhysics(this);
        // A timer still held means the object was disabled while frozen, so the animator gets its
        // speed back for the next use.
        if (hideTimer != null)
            Unfreeze();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // Another contact restarts the half second, leaving one timer pending.
        GameEntry.Timer.CancelTimer(hideTimer);
        if (_effect.Exists())
        {
            _effect.Position = Transform.Position;
            _effect.SceneObject.SetActive(true);
            _effect.LookAt(other.Transform);
        }

        _anim?.Speed = 0;
        hideTimer = GameEntry.Timer.RegisterTimer(hideTime, _hide ??= Hide);
    }

    private void Hide()
    {
        Unfreeze();
        SceneObject.SetActive(false);
    }

    private void Unfreeze()
    {
        GameEntry.Timer.CancelTimer(hideTimer);
        hideTimer = null;
        _anim?.Speed = 1;
    }
}
