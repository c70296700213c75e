namespace Kiln.Tweening;

/// <summary>What a <see cref="TweenAnimation"/> changes.</summary>
public enum TweenKind
{
    Position,
    LocalPosition,
    EulerAngles,
    LocalEulerAngles,
    Scale,
    Color,
    Alpha,
    PunchPosition,
    PunchRotation,
    PunchScale,
    ShakePosition,
    ShakeRotation,
    ShakeScale,
}

/// <summary>A tween that is set up on a template. It holds still while its object is inactive.</summary>
public sealed class TweenAnimation : Behaviour
{
    public TweenKind Kind;

    /// <summary>The end value of a pose, or the strength of a punch or a shake.</summary>
    public Vector3 EndValue;

    /// <summary>The end value of a colour or an alpha, on the first component of the object that has a "Color".</summary>
    public Color EndColor = Color.White;

    public float Duration = 1;
    public float Delay;
    public Ease Ease = Ease.OutQuad;

    /// <summary>Replaces the ease when it has keys.</summary>
    public AnimationCurve EaseCurve = new();

    public int Loops = 1;
    public LoopType LoopType;
    public int Vibrato = 10;
    public bool IsFrom;
    public bool IsRelative;
    public bool IgnoreTimeScale;
    public bool AutoPlay = true;
    public EngineEvent OnComplete = new();

    /// <summary>Made when the component is first enabled, and kept for playing again.</summary>
    public Tween? Tween { get; private set; }

    public void Play() => Tween?.Play();

    public void PlayForwards() => Tween?.PlayForwards();

    public void PlayBackwards() => Tween?.PlayBackwards();

    public void Pause() => Tween?.Pause();

    public void Rewind() => Tween?.Rewind();

    public void Restart() => Tween?.Restart();

    public void Complete() => Tween?.Complete();

    public void Kill() => Tween?.Kill();

    /// <summary>Replaces the tween with one made from the present settings.</summary>
    public void Rebuild()
    {
        Kill();
        var tweener = Create();
        Tween = tweener.SetDelay(Delay).SetLoops(Loops, LoopType).SetUpdate(IgnoreTimeScale).SetAutoKill(false)
            .SetLink(SceneObject, LinkMode.HoldWhileInactive).OnComplete(() => OnComplete.Invoke());
        if (Kind < TweenKind.PunchPosition)
        {
            _ = EaseCurve.Length > 0 ? tweener.SetEase(EaseCurve) : tweener.SetEase(Ease);
            _ = IsFrom ? tweener.From(IsRelative) : tweener.SetRelative(IsRelative);
        }

        if (!AutoPlay)
            Pause();
    }

    protected override void OnEnable()
    {
        if (Tween is null)
            Rebuild();
    }

    protected override void OnDestroy() => Kill();

    private Tweener Create() => Kind switch
    {
        TweenKind.Position => Transform.TweenPosition(EndValue, Duration),
        TweenKind.LocalPosition => Transform.TweenLocalPosition(EndValue, Duration),
        TweenKind.EulerAngles => Transform.TweenEulerAngles(EndValue, Duration, RotateMode.Full),
        TweenKind.LocalEulerAngles => Transform.TweenLocalEulerAngles(EndValue, Duration, RotateMode.Full),
        TweenKind.Scale => Transform.TweenScale(EndValue, Duration),
        TweenKind.Color => TweenColor(),
        TweenKind.Alpha => TweenColor().SetAxes(Axes.Alpha),
        TweenKind.PunchPosition => Transform.PunchPosition(EndValue, Duration, Vibrato),
        TweenKind.PunchRotation => Transform.PunchRotation(EndValue, Duration, Vibrato),
        TweenKind.PunchScale => Transform.PunchScale(EndValue, Duration, Vibrato),
        TweenKind.ShakePosition => Transform.ShakePosition(EndValue, Duration, Vibrato),
        TweenKind.ShakeRotation => Transform.ShakeRotation(EndValue, Duration, Vibrato),
        _ => Transform.ShakeScale(EndValue, Duration, Vibrato),
    };

    private Tweener TweenColor()
    {
        foreach (var component in GetComponents<Component>())
        {
            if (AnimatedMember.Find(component.GetType(), nameof(Color)) is { } color)
                return new Tweener(() => color.Get(component), value => color.Set(component, value), EndColor, Duration).On(component);
        }

        throw new InvalidOperationException($"'{Name}' has no component with a colour to tween.");
    }
}
