namespace Kiln;

/// <summary>A moment of a clip at which a method is called, by name, on the components of the animated object.</summary>
[Saved]
public sealed class AnimationEvent
{
    public float Time;
    public string FunctionName = "";

    /// <summary>Passed to a method that takes a text.</summary>
    public string StringParameter = "";

    /// <summary>Passed to a method that takes an integer.</summary>
    public int IntParameter;

    internal void SendTo(SceneObject target)
    {
        // The components as they are now: the object keeps a new list when one is added or removed.
        foreach (var component in target.Components)
        {
            // An event named "Play" or "Stop" is meant for the game's components, not for the player that raised it.
            if (component is not Behaviour receiver || receiver is AnimationPlayer || receiver.IsDestroyed)
                continue;
            if (!NamedMethod.TryCall(receiver, FunctionName, StringParameter))
                NamedMethod.TryCall(receiver, FunctionName, IntParameter);
        }
    }
}
