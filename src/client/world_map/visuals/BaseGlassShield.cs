using Kiln;

/// <summary>The dome over a base: it dissolves in and out, and ripples where something hits it.</summary>
public sealed class BaseGlassShield : Behaviour
{
    private const float GlassShieldShowTime = 1;
    private const float GlassShieldHideTime = 1;
    private const float GlassShieldHitShowDuringTime = 3;
    private const float GlassShieldShowMaxValue = 1.2f;
    private const float GlassShieldHideMaxValue = 1.2f;
    private const float GlassShieldHitTime = 1;
    private const float GlassShieldHitMaxValue = 3;
    private const float GlassShieldHitMinValue = -3;

    private static readonly int ShowId = Shader.PropertyToId("_Dissolve_Show");
    private static readonly int DeleteId = Shader.PropertyToId("_Dissolve_Delete");
    private static readonly int RippleId = Shader.PropertyToId("_kuosan_Speed");
    private static readonly int HitPointId = Shader.PropertyToId("_World_Position");

    [Saved] internal Material? _material;
    private State _state;
    private float _time;
    private Action? _hide;

    /// <summary>What the dome is doing.</summary>
    public enum State
    {
        Normal,
        Show,
        Hide,
        Hit,
    }

    /// <summary>Shows the dome, and dissolves it away three seconds later.</summary>
    public void Hit()
    {
        Enter(State.Show);
        _material?.SetFloat(ShowId, 0);
        _material?.SetFloat(DeleteId, GlassShieldHideMaxValue);
        // A delayed call is kept by value, where a timer would be a new object and a closure for every hit.
        CallLater(_hide ??= Hide, GlassShieldHitShowDuringTime);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var point = other.Transform.Position;
        _material?.SetVector(HitPointId, new Vector4(point.x, point.y, point.z, 0));
        Enter(State.Hit);
    }

    protected override void OnFrame()
    {
        if (_state == State.Show)
            Advance(ShowId, 0, GlassShieldShowMaxValue, GlassShieldShowTime);
        else if (_state == State.Hit)
            Advance(RippleId, GlassShieldHitMaxValue, GlassShieldHitMinValue, GlassShieldHitTime);
        else if (_state == State.Hide && Advance(DeleteId, GlassShieldHideMaxValue, 0, GlassShieldHideTime))
            SceneObject.SetActive(false);
    }

    private void Enter(State state) => (_state, _time) = (state, 0);

    private void Hide() => Enter(State.Hide);

    /// <summary>Moves a shader value on, and answers whether it has reached its end.</summary>
    private bool Advance(int property, float from, float to, float seconds)
    {
        _time += Time.DeltaTime;
        _material?.SetFloat(property, Maths.Lerp(from, to, _time / seconds));
        if (_time >= seconds)
            _state = State.Normal;

        return _state == State.Normal;
    }
}
