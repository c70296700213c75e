namespace Kiln.Web;

/// <summary>Brings the running web requests up to date as each frame begins.</summary>
internal sealed class WebModule : EngineModule
{
    private readonly List<WebRequestOperation> _running = [];

    public void Add(WebRequestOperation operation) => _running.Add(operation);

    protected internal override void Step(FramePhase phase)
    {
        if (phase != FramePhase.BeginFrame)
            return;

        // What a listener sends lands behind the count, and waits for the next frame.
        for (int i = 0, count = _running.Count; i < count; i++)
            _running[i].Publish();
        _running.RemoveAll(static operation => operation.IsDone);
    }

    protected internal override void Shutdown()
    {
        foreach (var operation in _running)
            operation.WebRequest.Abort();
    }
}
