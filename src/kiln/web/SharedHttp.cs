namespace Kiln.Web;

/// <summary>
/// The process's one HTTP client, for the engine's web requests and the game's background calls alike. It has no time-out of its
/// own: each caller brings one, on whichever clock it keeps. It follows redirects and keeps no cookies. It asks for no compression,
/// so that a body comes as the file is, with its length: a download checks both. A web request whose sender asks for compression
/// undoes it itself. It renews a pooled connection after five minutes, so that a moved address is found again.
/// </summary>
public static class SharedHttp
{
#pragma warning disable RS0030 // This is the one client that every other caller uses.
    public static HttpClient Client { get; } = new(new SocketsHttpHandler
    {
        AllowAutoRedirect = true,
        PooledConnectionLifetime = TimeSpan.FromMinutes(5),
        UseCookies = false,
    })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };
#pragma warning restore RS0030
}
