namespace Kiln;

/// <summary>Holds a routine until a condition is met.</summary>
public sealed class WaitUntil(Func<bool> condition) : KeepWaiting
{
    public override bool ShouldWait => !condition();
}
