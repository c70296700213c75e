using Kiln;

/// <summary>A text that waits, slides left to a target, jumps back and waits again.</summary>
[FixedName]
public sealed class ScrollTxtNode : Behaviour
{
    public RectTransform? txtRect;
    public float target = -178;
    public float scrollInterval = 45;
    public float speed = 50;
    public bool canMove;

    /// <summary>Nothing happens while it is false.</summary>
    public bool run;

    [FixedName]
    private float scrollTimer;
    [FixedName]
    private Vector2 originPos;

    /// <summary>Starts a slide without waiting.</summary>
    public void Move() => canMove = true;

    protected override void OnStart() => (scrollTimer, originPos) = (scrollInterval, txtRect?.AnchoredPosition ?? default);

    protected override void OnFrame()
    {
        if (!run || txtRect.IsMissing())
            return;

        if (canMove)
        {
            txtRect.AnchoredPosition -= new Vector2(speed * Time.DeltaTime, 0);
            if (txtRect.AnchoredPosition.x <= target)
                (canMove, scrollTimer, txtRect.AnchoredPosition) = (false, scrollInterval, originPos);
        }
        else if (scrollTimer > 0)
        {
            scrollTimer -= Time.DeltaTime;
            canMove = scrollTimer <= 0;
        }
    }
}
