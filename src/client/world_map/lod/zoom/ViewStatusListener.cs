using Kiln;

/// <summary>Tells a callback when its object's renderer comes into the cameras' view or leaves it.</summary>
public sealed class ViewStatusListener : Behaviour
{
    [FixedName]
    private Action<bool>? callback;

    public void SetCallback(Action<bool>? callback) => this.callback = callback;

    protected override void OnBecameVisible() => callback?.Invoke(true);

    protected override void OnBecameInvisible() => callback?.Invoke(false);

    protected override void OnDestroy() => callback = null;
}
