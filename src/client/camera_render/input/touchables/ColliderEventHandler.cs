/*
 * Turns an object's physics callbacks into delegate calls, and is registered with the world for
 * them while enabled. All four callbacks share one path: each hands Relay the other object and the
 * two delegates of its kind, and Relay calls at most one of them. The global delegates are static,
 * so one assignment serves all instances and lasts until it is replaced or ResetGlobals runs.
 */
using Kiln;

/// <summary>Passes its object's contacts to the instance's callback or, where that is not set, to the global one.</summary>
[FixedName]
public sealed class ColliderEventHandler : Behaviour
{
    /// <summary>
    /// Only the global callbacks get these two strings; an instance's own callback is given just
    /// the other object.
    /// </summary>
    public string action = "";
    public string param = "";

    // The global callbacks get the own object, the other object, the action and the param.
    public static Action<SceneObject, SceneObject, string, string>? OnCollisionEnterGlobal { get; set; }
    public static Action<SceneObject, SceneObject, string, string>? OnCollisionExitGlobal { get; set; }
    public static Action<SceneObject, SceneObject, string, string>? OnTriggerEnterGlobal { get; set; }
    public static Action<SceneObject, SceneObject, string, string>? OnTriggerExitGlobal { get; set; }

    public Action<SceneObject>? OnCollisionEnterAction { get; set; }
    public Action<SceneObject>? OnCollisionExitAction { get; set; }
    public Action<SceneObject>? OnTriggerEnterAction { get; set; }
    public Action<SceneObject>? OnTriggerExitAction { get; set; }

    internal static void ResetGlobals() =>
        (OnCollisionEnterGlobal, OnCollisionExitGlobal, OnTriggerEnterGlobal, OnTriggerExitGlobal) = (null, null, null, null);

    protected override void OnEnable() => SceneManager.World?.RegisterPhysics(this);

    protected override void OnDisable() => SceneManager.World?.UnregisterPhysics(this);

    protected override void OnCollisionEnter(Collision other) => Relay(other.SceneObject, OnCollisionEnterAction, OnCollisionEnterGlobal);

    protected override void OnCollisionExit(Collision other) => Relay(other.SceneObject, OnCollisionExitAction, OnCollisionExitGlobal);

    protected override void OnTriggerEnter(Collider other) => Relay(other.SceneObject, OnTriggerEnterAction, OnTriggerEnterGlobal);

    protected override void OnTriggerExit(Collider other) => Relay(other.SceneObject, OnTriggerExitAction, OnTriggerExitGlobal);

    private void Relay(SceneObject other, Action<SceneObject>? own, Action<SceneObject, SceneObject, string, string>? global)
    {
        // An own callback replaces the global one instead of adding to it. With neither set the
        // contact is dropped.
        if (own is not null)
            own(other);
        else
            global?.Invoke(SceneObject, other, action, param);
    }
}
