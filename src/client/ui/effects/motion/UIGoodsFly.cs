using Kiln;
using Kiln.Tweening;
using Kiln.UI;

/// <summary>A reward's icon, which jumps aside and then flies along a curve to that reward's place on the main screen.</summary>
[FixedName]
public sealed class UIGoodsFly : Behaviour
{
    private const string MainScreen = "UIResource/UIMain/safeArea/";
    private const string ResourceBar = "topLayer/ResourceBar/";
    private const string TestTargetName = "Garbage_3444";
    private const float HopTime = 0.2f;

    public Image? img;
    public Text? txt;
    public Transform? targetRoot;

    /// <summary>Where the jump leads, from the icon. With zero it leads to a random place.</summary>
    public Vector3 customPosOffset;

    public bool isDisableRangeStartPos;
    public float middleValue = 0.5f;
    public Vector3 controlPointOffset = new(0, 300, 0);
    public float doMoveTime = 0.2f;
    public float moveTime = 1;
    public AnimationCurve firstCurve = new();
    public AnimationCurve secondCurve = new();
    public AnimationCurve thirdCurve = new();

    /// <summary>The reward type that flies to the search button.</summary>
    public int SearchFlyType = 999;

    /// <summary>For testing: records <see cref="oldPos"/> and <see cref="targetPos"/>.</summary>
    public bool isRun;

    /// <summary>For testing: goes back to <see cref="oldPos"/>.</summary>
    public bool isReset;

    public Vector3 oldPos;
    public Vector3 targetPos;
    public float minSize = -100;
    public float maxSize = 100;

    public static Vector3 Bezier2(Vector3 startPos, Vector3 controlPos, Vector3 endPos, float t) =>
        FlightPath.Quadratic(startPos, controlPos, endPos, t);

    public static Vector3 Bezier3(Vector3 startPos, Vector3 controlPos1, Vector3 controlPos2, Vector3 endPos, float t) =>
        FlightPath.Cubic(startPos, controlPos1, controlPos2, endPos, t);

    public void DoAnimForLua(float minRange, float maxRange, int rewardType, string? pic, int num, Vector3 destPos, Action? onComplete) =>
        DoAnim(minRange, maxRange, rewardType, pic, num, destPos, onComplete);

    public void DoAnim(float minRange, float maxRange, int rewardType, string? pic, int num, Vector3 destPos, Action? onComplete)
    {
        txt.OrNull()?.Text = $"+{num}";
        DoAnim(minRange, maxRange, rewardType, pic, destPos, onComplete);
    }

    /// <summary>Flies to <paramref name="destPos"/> or, if that is zero, to the reward's icon; then fires <c>RewardItemAdd</c>.</summary>
    public void DoAnim(float minRange, float maxRange, int rewardType, string? pic, Vector3 destPos, Action? onComplete)
    {
        targetRoot = GameEntry.UIContainer.OrNull()?.Find(MainScreen + IconOf(rewardType));
        var dest = destPos == Vector3.Zero && targetRoot is not null ? targetRoot.Position : destPos;
        if (img.Exists() && !string.IsNullOrEmpty(pic))
        {
            img.LoadSprite(pic);
            img.Color = Color.White;
        }

        var start = Transform.Position + JumpOffset(minRange, maxRange);
        Tweens.Sequence()
            .Append(Transform.TweenPosition(start, doMoveTime).SetEase(firstCurve))
            .Insert(doMoveTime, Flight(start, dest).SetEase(secondCurve))
            .SetLink(SceneObject)
            .OnComplete(() =>
            {
                GameEntry.Event?.Fire(EventId.RewardItemAdd, rewardType);
                onComplete?.Invoke();
            });
    }

    /// <summary>A flight between two points that starts with a small push towards the destination.</summary>
    public void DoAnim([Ignored] float minRange, [Ignored] float maxRange, Vector3 destPos, Vector3 startPos, Action? onComplete)
    {
        var push = new Vector3(Rng.Range(0, 3), Rng.Range(0, 3), Rng.Range(0, 3));
        HopAndFly(startPos + Vector3.Scale(((destPos - startPos) with { y = 0 }).Normalized, push), destPos, onComplete);
    }

    /// <summary>A flight between two points that starts with a small random hop.</summary>
    public void DoAnimBox([Ignored] float minRange, [Ignored] float maxRange, Vector3 startPos, Vector3 destPos, Action? onComplete) =>
        HopAndFly(startPos + new Vector3(Rng.Range(-3, 3), Rng.Range(0, 3), Rng.Range(-3, 3)), destPos, onComplete);

    protected override void OnFrame()
    {
        if (isRun)
            (oldPos, targetPos) = (Transform.Position, SceneObject.Find(TestTargetName)?.Transform.Position ?? targetPos);

        if (isReset)
            Transform.Position = oldPos;

        isRun = isReset = false;
    }

    // A reused icon must not draw a streak from its old place.
    protected override void OnDisable()
    {
        foreach (var trail in GetComponentsInChildren<TrailRenderer>(includeInactive: !SceneObject.ActiveInHierarchy))
            trail.Clear();
    }

    private static string ResourceSlot(int slot) => $"{ResourceBar}{slot}/root/resourceIcon";

    private string IconOf(int rewardType) => rewardType switch
    {
        0 or 1 => ResourceSlot(rewardType),
        19 => ResourceSlot(11),
        20 => ResourceSlot(14),
        21 => ResourceSlot(12),
        9 => "showObj/PowerIcon",
        15 => ResourceBar + "goldObj/goldIcon",
        30 => ResourceBar + "UIEnergySlider/Icon",
        _ when rewardType == SearchFlyType => "leftLayer/playerObj/SearchBtn/SearchIcon",
        _ => "showObj/GoodsIcon",
    };

    private Vector3 JumpOffset(float minRange, float maxRange) =>
        isDisableRangeStartPos ? Vector3.Zero
        : customPosOffset == Vector3.Zero ? new Vector3(Rng.Range(minRange, maxRange), Rng.Range(minRange, maxRange), 0)
        : customPosOffset;

    private Tween Flight(Vector3 start, Vector3 dest) => Transform.TweenFlight(start, dest, middleValue, controlPointOffset, moveTime);

    private void HopAndFly(Vector3 start, Vector3 dest, Action? onComplete) => Tweens.Sequence()
        .Append(Transform.TweenPosition(start, HopTime))
        .Append(Flight(start, dest))
        .SetEase(secondCurve)
        .SetLink(SceneObject)
        .OnComplete(onComplete);
}
