namespace Kiln;

/// <summary>An operation needed an object that has been destroyed.</summary>
public sealed class MissingObjectException(EngineObject target)
    : InvalidOperationException($"The {target.GetType().Name} \"{target.Name}\" has been destroyed.");
