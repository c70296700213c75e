using Kiln;

/// <summary>The handle of a registered timer.</summary>
[FixedName]
public interface ITimer
{
    bool isCompleted { get; }

    bool isCancelled { get; }

    bool isDone { get; }
}
