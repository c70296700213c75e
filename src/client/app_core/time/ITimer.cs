/// <summary>The handle of a registered timer.</summary>
public interface ITimer
{
    bool isCompleted { get; }

    bool isCancelled { get; }

    bool isDone { get; }
}
