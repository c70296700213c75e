/*
 * Forwards UI events to delegates that scripts set on the object's listener, which Get finds or
 * adds. Each event override calls its delegate with this component's SceneObject, and an unset
 * delegate means the event is dropped. Only onUpdateSelect has no event behind it: OnFrame polls
 * for it.
 */
using Kiln;
using Kiln.UI;

/// <summary>Hands an object's UI events to the scripts. Drags come with the pointer's position and its last movement.</summary>
[FixedName]
public sealed class UIEventListener : EventTrigger
{
    /// <summary>
    /// A plain delegate field: assigning it replaces the earlier handlers, while += keeps them.
    /// </summary>
    public Action<SceneObject>? onClick;
    public Action<SceneObject>? onDown;
    public Action<SceneObject>? onEnter;
    public Action<SceneObject>? onExit;
    public Action<SceneObject>? onUp;
    public Action<SceneObject>? onSelect;
    public Action<SceneObject>? onUpdateSelect;
    public Action<SceneObject, Vector2, Vector2>? onDrag;
    public Action<SceneObject, Vector2, Vector2>? onEndDrag;
    public Action<SceneObject, Vector2, Vector2>? onBeginDrag;

    /// <summary>The object's listener, which is added if it has none.</summary>
    public static UIEventListener Get(SceneObject go) => go.GetComponent<UIEventListener>() ?? go.AddComponent<UIEventListener>();

    /// <summary>
    /// Neither this nor the overrides below call the base, so EventTrigger's own handling of these
    /// events does not run.
    /// </summary>
    public override void OnPointerClick(PointerEventData eventData) => onClick?.Invoke(SceneObject);

    public override void OnPointerDown(PointerEventData eventData) => onDown?.Invoke(SceneObject);

    public override void OnPointerEnter(PointerEventData eventData) => onEnter?.Invoke(SceneObject);

    public override void OnPointerExit(PointerEventData eventData) => onExit?.Invoke(SceneObject);

    public override void OnPointerUp(PointerEventData eventData) => onUp?.Invoke(SceneObject);

    public override void OnSelect(BaseEventData eventData) => onSelect?.Invoke(SceneObject);

    public override void OnDrag(PointerEventData eventData) => onDrag?.Invoke(SceneObject, eventData.Position, eventData.Delta);

    public override void OnEndDrag(PointerEventData eventData) => onEndDrag?.Invoke(SceneObject, eventData.Position, eventData.Delta);

    public override void OnBeginDrag(PointerEventData eventData) => onBeginDrag?.Invoke(SceneObject, eventData.Position, eventData.Delta);

    protected override void OnFrame()
    {
        // Fires in every frame in which this object is the selected one. The delegate is tested
        // first, so a listener without it never asks the event system.
        if (onUpdateSelect is not null && EventSystem.Current.CurrentSelected == SceneObject)
            onUpdateSelect(SceneObject);
    }
}
