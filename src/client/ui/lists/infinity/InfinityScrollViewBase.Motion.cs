/*
 * Moves the content to a target, or slides cells back by one to close a gap. A timed move and a
 * slide share _coroutine, so starting either stops the other. A timed move leaves rendering to the
 * scroll rectangle's change events, while a slide holds that back through isMove and binds the
 * entering cell itself. Sliding shifts objects but leaves their indices as they were.
 */
using System.Collections;
using Kiln;

// Motion: sliding and tweening to a cell, and bringing the next cells in.
public abstract partial class InfinityScrollViewBase
{
    private static readonly WaitForEndOfFrame EndOfFrame = new();

    private Routine? _coroutine;
    [FixedName]
    private bool isMove;

    /// <summary>Stops a move or a slide where it is.</summary>
    public virtual void StopLocateCoroutine()
    {
        // A stopped slide does not reach its own reset of isMove, and without this one
        // OnScrollChange would go on ignoring scrolls.
        StopRoutine(_coroutine);
        (_coroutine, isMove) = (null, false);
    }

    protected void MoveContent(Vector2 target, float delay, bool isForce)
    {
        if (delay > 0)
        {
            StopLocateCoroutine();
            _coroutine = StartRoutine(TweenMoveToPos(rectTransform.AnchoredPosition, target, delay));
        }
        else
        {
            rectTransform.AnchoredPosition = target;
            UpdateRender(isForce);
        }
    }

    protected void StartSlide(int index, float delay)
    {
        StopLocateCoroutine();
        _coroutine = StartRoutine(TweenUpdateToPoss(index, delay));
    }

    private IEnumerator TweenMoveToPos(Vector2 from, Vector2 to, float delay)
    {
        yield return EndOfFrame;
        for (var elapsed = Time.DeltaTime; elapsed < delay; elapsed += Time.DeltaTime)
        {
            rectTransform.AnchoredPosition = Vector2.Lerp(from, to, elapsed / delay);
            yield return EndOfFrame;
        }

        // The loop ends before the full delay is applied, so the target is set exactly here.
        rectTransform.AnchoredPosition = to;
        _coroutine = null;
    }

    private IEnumerator TweenUpdateToPoss(int index, float delay)
    {
        isMove = true;
        var entering = BringInNextCell();
        yield return EndOfFrame;
        for (var elapsed = Time.DeltaTime; elapsed < delay; elapsed += Time.DeltaTime)
        {
            // Each step starts from where the object now is, so progress compounds: steps at a
            // quarter and then half of the delay bring it 25% and then 62.5% of the way.
            for (var cell = Math.Max(index, inOverlaps.First); cell < inOverlaps.End; cell++)
            {
                var isShown = cell == entering || IsVisible(inOverlaps, cell);
                if (isShown && (GetInfinityItem(cell) ?? Bind(cell))?.Transform is RectTransform item)
                    item.AnchoredPosition = Vector2.Lerp(item.AnchoredPosition, GetItemAnchoredPos(cell - 1), elapsed / delay);
            }

            yield return EndOfFrame;
        }

        _coroutine = null;
        // Frees and hides the object of the closed gap, without a call to onDestroy.
        GetInfinityItem(index - 1)?.Rect = null;
        GameEntry.Event?.Fire(EventId.OnTaskForceRefreshFinish);
        isMove = false;
    }

    /// <summary>Binds the cell after the last visible one, which a slide pulls into view, and returns its index.</summary>
    private int BringInNextCell()
    {
        var next = lastKey + 1;
        if (next >= CellCount)
            return -1;

        // The slide's loop stops at the run's end, so the run must take in this cell. As lastKey
        // stays, a second slide before the next render does not count it twice.
        if (next >= inOverlaps.End)
            inOverlaps = new CellRun(inOverlaps.Count > 0 ? inOverlaps.First : next, next + 1, inOverlaps.Count + 1);

        if (GetInfinityItem(next) is null && Bind(next) is { } item)
        {
            UpdateItemTransformPos((RectTransform)item.Transform, next);
            onUpdate?.Invoke(item.SceneObject, next, inOverlaps.Count);
        }

        return next;
    }
}
