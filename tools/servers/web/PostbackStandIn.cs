using System.Collections.Concurrent;

namespace Keystone.Servers;

/// <summary>The analytics page that hears of clicked notifications.</summary>
internal sealed class PostbackStandIn : IWebStandIn
{
    private const string PostbackPath = "/postback.php";

    /// <summary>The JSON of each postback.</summary>
    public ConcurrentQueue<string> Received { get; } = new();

    public void Map(WebApplication app) => app.MapGet(PostbackPath, (string param) => Received.Enqueue(param));

    public ClientConfig Configure(ClientConfig config, string webAddress) => config with { PostbackUrl = webAddress + PostbackPath };
}
