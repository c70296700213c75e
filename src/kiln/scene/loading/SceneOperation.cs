namespace Kiln;

/// <summary>A scene that is being loaded or unloaded.</summary>
public sealed class SceneOperation : AsyncOperation
{
    private const float HeldProgress = 0.9f;

    private readonly Action _work;

    internal SceneOperation(Action work) => _work = work;

    /// <summary>While false, the load waits at a progress of 0.9.</summary>
    public bool AllowSceneActivation { get; set; } = true;

    internal bool IsReady()
    {
        Progress = HeldProgress;
        return AllowSceneActivation;
    }

    internal void Run()
    {
        try
        {
            _work();
        }
        finally
        {
            Complete();
        }
    }
}
