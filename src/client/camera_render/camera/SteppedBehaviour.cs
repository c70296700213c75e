using Kiln;

namespace Gearloft;

/// <summary>Forwards the engine's protected hooks, which frees their names for public members that scripts can call.</summary>
public abstract class SteppedBehaviour : Behaviour
{
    protected sealed override void OnWake() => Create();

    protected sealed override void OnFrame() => Step();

    protected sealed override void OnDestroy() => Release();

    private protected abstract void Create();

    private protected abstract void Step();

    private protected abstract void Release();
}
