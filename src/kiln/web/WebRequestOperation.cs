namespace Kiln.Web;

/// <summary>A web request that has been sent. Its priority is only kept for the caller: every request runs as soon as it is sent.</summary>
public sealed class WebRequestOperation : AsyncOperation
{
    internal WebRequestOperation(WebRequest request) => WebRequest = request;

    public WebRequest WebRequest { get; }

    internal void Publish()
    {
        WebRequest.Publish();
        Progress = WebRequest.DownloadProgress;
        if (WebRequest.IsDone)
            Complete();
    }
}
