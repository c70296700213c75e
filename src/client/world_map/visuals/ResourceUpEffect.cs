using Kiln;

/// <summary>Flies from a building to a target on the screen within a second.</summary>
[FixedName]
public sealed class ResourceUpEffect : Behaviour
{
    private const float DoneSeconds = 0.99f;

    [FixedName]
    private Param? paramData;
    private float _time;
    private Vector3 _startPos;

    public void Init(object? userData)
    {
        Transform.SetParent(WorldScene.Open?.DynamicObjNode);
        Transform.LocalScale = Vector3.One;
        paramData = userData as Param;
        if (paramData == null)
            return;

        _startPos = !paramData.notTrans && Camera.Main is { } camera ? camera.WorldToScreenPoint(paramData.worldPos) : paramData.worldPos;
        _time = 0;
    }

    protected override void OnFrame()
    {
        if (paramData?.target.OrNull() is not { } target)
            return;

        _time += Time.DeltaTime;
        Transform.Position = Vector3.Lerp(_startPos, target.Position, _time);
        if (_time > DoneSeconds)
            paramData.EffectUpDone?.Invoke();
    }

    protected override void OnDisable()
    {
        paramData?.EffectUpDone = null;
        paramData = null;
    }

    /// <summary>One flight.</summary>
    public sealed class Param
    {
        public Vector3 worldPos;
        public Transform? target;
        public ResourceType resType;

        /// <summary>Called on arrival, and every frame after it until the effect is disabled.</summary>
        public Action? EffectUpDone;

        /// <summary>Start at <see cref="worldPos"/> itself rather than at its point on the screen.</summary>
        public bool notTrans;
    }
}
