/*
 * Dispatches a gesture by testing whether the object implements the matching handler interface
 * and, if it does, returning that method's answer. Gestures without arguments go through the
 * generic Execute with a static delegate; drags carry positions, so they test and call directly. A
 * null object fails the type test and gives false, just like an object without the handler.
 */
using Kiln;

/// <summary>Hands a gesture to an object. Each call returns whether the object has a handler for it and took it.</summary>
public static class TouchObjectEvent
{
    /// <summary>
    /// The delegate's type argument picks the Execute overload that takes this interface. The
    /// fields below are bound in the same way, so a new gesture of this kind needs an overload as
    /// well as a field.
    /// </summary>
    [FixedName]
    private static readonly EventFunction<ITouchObjectClickHandler> s_ClickHandler = Execute;
    [FixedName]
    private static readonly EventFunction<ITouchObjectDoubleClickHandler> s_DoubleClickHandler = Execute;
    [FixedName]
    private static readonly EventFunction<ITouchObjectBeginLongTabHandler> s_BeginLongTabHandler = Execute;
    [FixedName]
    private static readonly EventFunction<ITouchObjectEndLongTabHandler> s_EndLongTabHandler = Execute;
    [FixedName]
    private static readonly EventFunction<ITouchObjectPointerDownHandler> s_PointerDownHandler = Execute;
    [FixedName]
    private static readonly EventFunction<ITouchObjectPointerUpHandler> s_PointerUpHandler = Execute;

    public delegate bool EventFunction<in T>(T handler);

    public static bool ExecuteClick(ITouchObject? obj) => Execute(obj, s_ClickHandler);

    public static bool ExecuteDoubleClick(ITouchObject? obj) => Execute(obj, s_DoubleClickHandler);

    public static bool ExecuteBeginLongTab(ITouchObject? obj) => Execute(obj, s_BeginLongTabHandler);

    public static bool ExecuteEndLongTab(ITouchObject? obj) => Execute(obj, s_EndLongTabHandler);

    public static bool ExecutePointerDown(ITouchObject? obj) => Execute(obj, s_PointerDownHandler);

    public static bool ExecutePointerUp(ITouchObject? obj) => Execute(obj, s_PointerUpHandler);

    public static bool ExecuteBeginDrag(ITouchObject? obj, Vector3 dragStartPos) =>
        obj is ITouchObjectBeginDragHandler handler && handler.OnBeginDrag(dragStartPos);

    public static bool ExecuteDrag(ITouchObject? obj, Vector3 dragStartPos, Vector3 dragCurrPos) =>
        obj is ITouchObjectDragHandler handler && handler.OnDrag(dragStartPos, dragCurrPos);

    public static bool ExecuteEndDrag(ITouchObject? obj, Vector3 dragStopPos) =>
        obj is ITouchObjectEndDragHandler handler && handler.OnEndDrag(dragStopPos);

    /// <summary>
    /// The functor runs only after the type test, so its handler is not null here. False can mean a
    /// missing handler or one that declined.
    /// </summary>
    public static bool Execute<T>(ITouchObject? obj, EventFunction<T> functor) => obj is T handler && functor(handler);

    public static bool Execute(ITouchObjectClickHandler handler) => handler.OnClick();

    public static bool Execute(ITouchObjectDoubleClickHandler handler) => handler.OnDoubleClick();

    public static bool Execute(ITouchObjectBeginLongTabHandler handler) => handler.OnBeginLongTap();

    public static bool Execute(ITouchObjectEndLongTabHandler handler) => handler.OnEndLongTap();

    public static bool Execute(ITouchObjectPointerDownHandler handler) => handler.OnPointerDown();

    public static bool Execute(ITouchObjectPointerUpHandler handler) => handler.OnPointerUp();

    /// <summary>
    /// Takes the first match in list order and looks at neither Priority nor Distance, so the
    /// caller has to sort beforehand if they should count. Without a match the result is null,
    /// which the Execute methods accept.
    /// </summary>
    public static ITouchObject? GetFirstEventObject<T>(List<ITouchObject> objs) => objs.Find(static obj => obj is T);
}
