using System.Collections.Concurrent;

namespace Keystone.Servers;

/// <summary>The telemetry endpoint and the error webhook. Each keeps the latest bodies that it was sent.</summary>
internal sealed class TelemetryStandIn : IWebStandIn
{
    private const string EventPath = "/ballevent.php";
    private const string WebhookPath = "/webhook/00000000-0000-4000-8000-000000000000";
    private const int MaxKept = 1000;

    /// <summary>The form lines of the events, oldest first.</summary>
    public ConcurrentQueue<string> Events { get; } = new();

    /// <summary>The JSON bodies of the error reports, oldest first.</summary>
    public ConcurrentQueue<string> Reports { get; } = new();

    /// <summary>While set, a post is taken but never answered.</summary>
    public bool Stalls { get; set; }

    public void Map(WebApplication app)
    {
        app.MapPost(EventPath, context => Receive(context, "application/x-www-form-urlencoded", Events));
        app.MapPost(WebhookPath, context => Receive(context, "application/json", Reports));
    }

    public ClientConfig Configure(ClientConfig config, string address) =>
        config with { TelemetryUrl = address + EventPath, ErrorWebhookUrl = address + WebhookPath };

    private async Task Receive(HttpContext context, string contentType, ConcurrentQueue<string> kept)
    {
        if (context.Request.ContentType != contentType)
        {
            context.Response.StatusCode = StatusCodes.Status415UnsupportedMediaType;
            return;
        }

        using var body = new StreamReader(context.Request.Body);
        kept.Enqueue(await body.ReadToEndAsync());
        if (kept.Count > MaxKept)
            kept.TryDequeue(out _);

        if (Stalls)
            await Task.WhenAny(Task.Delay(Timeout.Infinite, context.RequestAborted));
    }
}
