/*
 * Checks its scene object at each step until that is done, then runs func, or fails if the load
 * did.
 */
using Kiln;

namespace Cairnhold;

/// <summary>A function that waits for a scene object's instance.</summary>
[FixedName]
public sealed class SceneObjectAction(SceneObject sceneObject, string key) : Operation
{
    public Action<SceneObject>? func;

    public SceneObject sceneObject { get; } = sceneObject;

    public string key { get; } = key;

    protected override void Update()
    {
        if (!sceneObject.isDone)
            return;

        if (sceneObject.isError)
        {
            Finish("view not exists.");
            return;
        }

        // Removed before the call, so a func that uses RunAction under the same key gets a new
        // action.
        sceneObject.actions.Remove(key);
        func?.Invoke(sceneObject);
        Finish();
    }
}
