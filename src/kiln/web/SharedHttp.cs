using System.Net;

namespace Kiln.Web;

/// <summary>
/// The process's one HTTP client, for the engine's web requests and the game's background calls alike. It has no time-out of its
/// own: each caller brings one, on whichever clock it keeps. It follows redirects, undoes the compression that a server applied,
/// keeps no cookies, and renews a pooled connection after five minutes, so that a moved address is found again.
/// </summary>
public static class SharedHttp
{
    public static HttpClient Client { get; } = new(new SocketsHttpHandler
    {
        AllowAutoRedirect = true,
        AutomaticDecompression = DecompressionMethods.All,
        PooledConnectionLifetime = TimeSpan.FromMinutes(5),
        UseCookies = false,
    })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };
}
