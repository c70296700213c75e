using Kiln;

/// <summary>A damage or healing number that pops up over a soldier and then goes.</summary>
[FixedName]
public sealed class BattleDecBloodTip : Behaviour
{
    private const float ArrivalDistance = 2;
    private const float GlidePerFrame = 0.05f;

    // The labels of the numbers up to this size are made once: a battle shows several a second.
    private const int KeptLabels = 1000;
    private const string LabelCharacters = "+-0123456789";
    private static readonly string?[] Labels = new string?[2 * KeptLabels + 1];

    /// <summary>How many seconds the number lives after its pop begins.</summary>
    public float duringTime;

    public SimpleAnimation? anim;

    /// <summary>
    /// The local position that the number glides towards, how far from it the number last was, and how long it has shown.
    /// </summary>
    public Vector3 newpos;
    public float distance;
    public float time;

    [Saved] private Glyphwright? _num = null;
    [Saved] private float _delay = 0.5f;
    private bool _isShow;
    private bool _isOnce;
    [FixedName]
    private InstanceRequest? _InstanceRequest;
    private Action? _end;
    private bool _hasGlyphs;

    /// <summary>
    /// Shows a number. It goes when it has popped: back through the request that made it, or to the <see cref="GameObjectPool"/>
    /// that it was spawned from.
    /// </summary>
    public void CSShow(object? userData, InstanceRequest? instanceRequest)
    {
        // An end that an earlier show left waiting is not this one's.
        CancelCalls();
        (_InstanceRequest, time) = (instanceRequest, 0);
        if (userData is not Param param)
            return;

        Transform.Position = param.startPos + new Vector3(0, 0.1f, 0);
        (newpos, _isShow, _isOnce) = (Transform.LocalPosition, true, true);
        if (_num.OrNull() is { } label)
        {
            label.text = Label(param.num);

            // All the glyphs that a number can need go into the atlas with the first, and not one by one as a battle goes on.
            if (!_hasGlyphs && label.font.OrNull() is { } font)
            {
                font.RequestCharacters(LabelCharacters, label.quality, label.style);
                _hasGlyphs = true;
            }
        }

        StartPlay();
    }

    public void StartPlay()
    {
        if (!HasArrived() || !_isOnce || (_InstanceRequest == null && !GameObjectPool.IsSpawned(SceneObject)))
            return;

        anim.OrNull()?.Play("showScale");
        _isShow = false;
        CancelCalls();
        CallLater(_end ??= End, duringTime);
    }

    protected override void OnFrame()
    {
        if (!_isShow)
            return;

        time += Time.DeltaTime;
        if (!HasArrived())
        {
            if (time > _delay)
                Transform.LocalPosition = Vector3.Lerp(Transform.LocalPosition, newpos, GlidePerFrame);
        }
        else if (_isOnce)
        {
            StartPlay();
        }
        else
        {
            _isShow = false;
            SceneObject.SetActive(false);
        }
    }

    private static string Label(int num)
    {
        if (Math.Abs((long)num) > KeptLabels)
            return Format(num);

        return Labels[num + KeptLabels] ??= Format(num);

        static string Format(int num) => num > 0 ? $"-{num}" : $"+{-(long)num}";
    }

    // Through the request, or the pool would count the object for ever; either keeps the object for the next number.
    private void End()
    {
        if (_InstanceRequest is { } request)
        {
            _InstanceRequest = null;
            if (request.state != InstanceRequest.State.Destroy)
                request.Destroy();
        }
        else if (GameObjectPool.IsSpawned(SceneObject))
        {
            GameObjectPool.Recycle(SceneObject);
        }
    }

    private bool HasArrived() => (distance = Vector3.Distance(Transform.LocalPosition, newpos)) < ArrivalDistance;

    /// <summary>What to show. A positive number is damage.</summary>
    public sealed class Param
    {
        public Vector3 startPos;
        public int num;
        public string? path;
    }
}
