namespace Kiln;

/// <summary>Where the engine's time comes from. Any thread may read it.</summary>
public interface IClock
{
    /// <summary>Never goes back. Only differences mean anything.</summary>
    double Seconds { get; }

    DateTime UtcNow { get; }

    /// <summary>Lets the time pass until the next frame, which is due when <see cref="Seconds"/> reads <paramref name="dueAt"/>.</summary>
    void AwaitFrame(double dueAt);
}
