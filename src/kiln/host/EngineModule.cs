namespace Kiln;

/// <summary>
/// The state of one area of the engine. <see cref="Engine.Module{T}"/> makes it on first use, and shutting down drops it.
/// </summary>
internal abstract class EngineModule
{
    /// <summary>Called for every phase of every frame. What it throws is logged.</summary>
    protected internal virtual void Step(FramePhase phase)
    {
    }

    /// <summary>Called after every scene object has been destroyed, the youngest module first.</summary>
    protected internal virtual void Shutdown()
    {
    }
}
