/*
 * Sends one form-encoded line by HTTP POST for PostEventThread, which calls BeginProcess and then
 * blocks in WaitProcessDone before it reuses the shared buffer. Abort may come from another
 * thread, and if it comes before the post begins, the token is already cancelled when the post
 * starts.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text;
using Kiln;
using Kiln.Web;

/// <summary>One telemetry line on its way. The answer is never read, and a failed post is not tried again.</summary>
[SuppressMessage("Design", "CA1001",
    Justification = "Only ever cancelled, never linked nor timed: disposing it would release nothing.")]
internal sealed class PostEventThreadTask(string uri, string param)
{
    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(15);

    private readonly CancellationTokenSource _abort = new();
    /// <summary>
    /// Starts out completed, so WaitProcessDone returns at once when the line was empty or the
    /// request could not be built.
    /// </summary>
    private Task _post = Task.CompletedTask;

    /// <summary>Starts the post. The buffer is in use until <see cref="WaitProcessDone"/> returns.</summary>
    public void BeginProcess(byte[] buffer)
    {
        if (param.Length == 0)
            return;

        try
        {
            // The content wraps the caller's buffer without copying it. A line whose UTF-8 form
            // does not fit makes GetBytes throw, and is logged and dropped.
            var content = new ByteArrayContent(buffer, 0, Encoding.UTF8.GetBytes(param, buffer));
            content.Headers.ContentType = new("application/x-www-form-urlencoded");
            _post = Post(new HttpRequestMessage(HttpMethod.Post, uri) { Content = content });
        }
        catch (Exception error)
        {
            Log.Info("Process excep " + error.Message);
        }
    }

    public void WaitProcessDone() => _post.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing).GetAwaiter().GetResult();

    public void Abort()
    {
        try
        {
            _abort.Cancel();
        }
        catch (Exception error)
        {
            Log.Info("Abort excep " + error.Message);
        }
    }

    private async Task Post(HttpRequestMessage request)
    {
        try
        {
            using var limit = CancellationTokenSource.CreateLinkedTokenSource(_abort.Token);
            // A timeout cancels only the linked source, so it is logged below; an abort fails the
            // filter and ends in WaitProcessDone, which suppresses it.
            limit.CancelAfter(Timeout);
            using var response = await SharedHttp.SendAsync(request, limit.Token).ConfigureAwait(false);
        }
        catch (Exception error) when (!_abort.IsCancellationRequested)
        {
            EngineLog.Info($"GetResponseCallback excep {error.Message}");
        }
    }
}
