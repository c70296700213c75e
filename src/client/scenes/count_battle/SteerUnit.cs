using Kiln;

namespace Bm.CountBattle;

/// <summary>One soldier of a crowd, worth some points.</summary>
[FixedName]
public sealed class SteerUnit
{
    public int id;
    public int initPoint;
    public int point;

    /// <summary>Null once the unit has been destroyed.</summary>
    public Circle shape;

    /// <summary>What the forces of the running tick have added up to, in world units a tick.</summary>
    public Vector2 velocity;

    public float sqrMag2Center;

    private SteerDisplay? _display;
    private float _tickTimer;

    internal SteerUnit(int id, int point, Circle shape, SteerDisplay display) =>
        (this.id, initPoint, this.point, this.shape, _display) = (id, point, point, shape, display);

    public event Action? OnDead;

    public Vector2 pos => shape.pos;

    public float radius => shape.radius;

    public Vector3 DisplayPos => _display?.Position ?? Vector3.Zero;

    public bool IsDead { get; private set; }

    internal bool IsAlive => !IsDead && shape is not null;

    public void SetPos(float x, float z) => shape?.SetPos(x, z);

    public void Move(Vector2 v) => shape?.pos += v;

    public void Kill()
    {
        if (IsDead)
            return;

        IsDead = true;
        OnDead?.Invoke();
    }

    /// <summary>Moves a scene object to the display position.</summary>
    public void Sync(SceneObject? sceneObject) => sceneObject.OrNull()?.Transform.Position = DisplayPos;

    public void Update(float dt) => _display?.Update(dt);

    public void Destroy() => (shape, _display, OnDead) = (null!, null, null);

    internal void EndTick(float dt, float height) => _display?.Receive(Planar.At(pos, height), _tickTimer += dt);
}
