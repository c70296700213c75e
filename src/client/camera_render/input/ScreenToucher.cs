using Kiln;
using Kiln.UI;

namespace Framework.Utils.KilnEx;

/// <summary>Puts every finger's down, move, up and click on the event bus: once always, and once more when not over the UI.</summary>
[FixedName]
public sealed class ScreenToucher : Behaviour
{
    /// <summary>The largest squared distance, in pixels, between the down and the up of a click.</summary>
    public const float CLICK_JUDGE = 200;

    /// <summary>The event system that is asked what is over the UI; the current one when unset.</summary>
    public EventSystem? eventSystem;

    private readonly Dictionary<int, Vector2> _pointerDownPosi = [];
    private readonly Dictionary<int, Vector2> _pointerDownPosiIgnoreUI = [];
    private readonly Dictionary<int, Vector2> _tempMovePosi = [];

    public bool AddPointerDownRecord(int pointerId, Vector2 pointerPosi) => _pointerDownPosi.TryAdd(pointerId, pointerPosi);

    public bool AddPointerDownIgnoreUIRecord(int pointerId, Vector2 pointerPosi) => _pointerDownPosiIgnoreUI.TryAdd(pointerId, pointerPosi);

    public void AddTempMoveRecord(int pointerId, Vector2 pointerPosi) => _tempMovePosi[pointerId] = pointerPosi;

    public void RemoveTempMoveRecord(int pointerId) => _tempMovePosi.Remove(pointerId);

    public void RemovePointerDownRecord(int pointerId)
    {
        _pointerDownPosi.Remove(pointerId);
        _pointerDownPosiIgnoreUI.Remove(pointerId);
    }

    /// <summary>Forgets the downs, so that fingers still on the screen report theirs again.</summary>
    public void Clear()
    {
        _pointerDownPosi.Clear();
        _pointerDownPosiIgnoreUI.Clear();
    }

    public void CallTouchDownEvent(int pointerId, Vector2 pointerPosi) => Fire(EventId.SCREEN_TOUCH_DOWN, pointerId, pointerPosi);

    public void CallTouchDownIgnoreUIEvent(int pointerId, Vector2 pointerPosi) =>
        Fire(EventId.SCREEN_TOUCH_DOWN_IGNORE_UI, pointerId, pointerPosi);

    public void CallTouchMoveEvent(int pointerId, Vector2 pointerPosi, Vector2 deltaPosi) =>
        Fire(EventId.SCREEN_TOUCH_MOVE, pointerId, pointerPosi, deltaPosi);

    public void CallTouchUpEvent(int pointerId, Vector2 pointerPosi)
    {
        Fire(EventId.SCREEN_TOUCH_UP_IGNORE_UI, pointerId, pointerPosi);
        if (!IsPointerOverUIObject(pointerId, pointerPosi))
            Fire(EventId.SCREEN_TOUCH_UP, pointerId, pointerPosi);
    }

    public void CallTouchClickEvent(int pointerId, Vector2 pointerPosi)
    {
        if (!_pointerDownPosiIgnoreUI.TryGetValue(pointerId, out var downAt) || (pointerPosi - downAt).SqrMagnitude > CLICK_JUDGE)
            return;

        Fire(EventId.SCREEN_TOUCH_CLICK_IGNORE_UI, pointerId, pointerPosi);
        bool stillDown = _pointerDownPosi.ContainsKey(pointerId) && _pointerDownPosiIgnoreUI.ContainsKey(pointerId);
        if (stillDown && !IsPointerOverUIObject(pointerId, pointerPosi))
            Fire(EventId.SCREEN_TOUCH_CLICK, pointerId, pointerPosi);
    }

    /// <summary>Asks about the finger; the position is not used.</summary>
    public bool IsPointerOverUIObject(int fingerID, [Ignored] Vector2 screenPosition) =>
        (eventSystem ?? EventSystem.Current).IsPointerOverUI(fingerID);

    /// <summary>Tests the place itself, for when the test by finger is in doubt.</summary>
    public bool IsPointerOverUIObject(Vector2 screenPosition)
    {
        bool hit = Input.IsOverUi(screenPosition);
        if (hit)
            EngineLog.Warning("The UI event system's own pointer test is not working: a ray found UI under the pointer.");
        return hit;
    }

    protected override void OnFrame()
    {
        for (int i = 0; i < Input.TouchCount; i++)
            Handle(Input.GetTouch(i));
    }

    private static void Fire(EventId id, int pointerId, Vector2 position, Vector2 delta = default) =>
        GameEntry.Event?.Fire(id, new TouchInfo(pointerId, position, delta));

    // The first frame of a touch reports nothing: the UI has not yet seen the finger then.
    private void Handle(Touch touch)
    {
        var (finger, position) = (touch.FingerId, touch.Position);
        switch (touch.Phase)
        {
            case TouchPhase.Stationary:
                ReportDown(finger, position);
                break;
            case TouchPhase.Moved:
                ReportDown(finger, position);
                ReportMove(finger, position);
                break;
            case TouchPhase.Ended:
                CallTouchUpEvent(finger, position);
                CallTouchClickEvent(finger, position);
                Forget(finger);
                break;
            case TouchPhase.Canceled:
                Forget(finger);
                break;
        }
    }

    private void ReportDown(int finger, Vector2 position)
    {
        if (!AddPointerDownIgnoreUIRecord(finger, position))
            return;

        AddTempMoveRecord(finger, position);
        CallTouchDownIgnoreUIEvent(finger, position);
        if (!IsPointerOverUIObject(finger, position) && AddPointerDownRecord(finger, position))
            CallTouchDownEvent(finger, position);
    }

    private void ReportMove(int finger, Vector2 position)
    {
        if (!_tempMovePosi.TryGetValue(finger, out var last))
            return;

        CallTouchMoveEvent(finger, position, position - last);
        AddTempMoveRecord(finger, position);
    }

    private void Forget(int finger)
    {
        RemovePointerDownRecord(finger);
        RemoveTempMoveRecord(finger);
    }
}
