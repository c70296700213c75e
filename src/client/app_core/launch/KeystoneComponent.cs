using Kiln;

/// <summary>A component that announces itself to <see cref="GameEntry"/> when it wakes.</summary>
public abstract class KeystoneComponent : Behaviour
{
    protected override void OnWake() => GameEntry.RegisterComponent(this);
}
