using System.Net;

namespace Kiln.Web;

/// <summary>
/// The process's one HTTP client, for the engine's web requests and the game's background calls alike. It has no time-out of its
/// own: each caller brings one, on whichever clock it keeps. It keeps no cookies. It asks for no compression, so that a body comes
/// as the file is, with its length: a download checks both; a web request whose sender asks for compression undoes it itself. It renews a pooled connection after five minutes, so that a moved
/// address is found again. Send through <see cref="SendAsync"/>, which follows redirects and holds each hop to the first one's road.
/// </summary>
public static class SharedHttp
{
    /// <summary>How many redirects one exchange follows.</summary>
    public const int MaxRedirects = 10;

#pragma warning disable RS0030 // This is the one client that every other caller uses.
    /// <summary>
    /// The client itself, which follows no redirect: it hands a redirect back as the answer. Only <see cref="SendAsync"/> and tests
    /// that look at the raw answer use it.
    /// </summary>
    internal static HttpClient Client { get; } = new(new SocketsHttpHandler
    {
        AllowAutoRedirect = false,
        PooledConnectionLifetime = TimeSpan.FromMinutes(5),
        UseCookies = false,
    })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    /// <summary>
    /// Sends a request and follows its redirects. A redirect that leaves https, that takes a request for this machine over plain
    /// http to another host, that has no address, or that is one too many, fails the exchange with a
    /// <see cref="RedirectRefusedException"/> that says why: a refused redirect is never taken for the answer.
    /// </summary>
    public static async Task<HttpResponseMessage> SendAsync(
        HttpRequestMessage request, CancellationToken cancellation,
        HttpCompletionOption completion = HttpCompletionOption.ResponseHeadersRead)
    {
        var current = request;
        try
        {
            for (var hops = 0; ; hops++)
            {
                var response = await Client.SendAsync(current, completion, cancellation).ConfigureAwait(false);
                if (!IsRedirect(response.StatusCode))
                    return response;

                using (response)
                {
                    var from = current.RequestUri!;
                    var to = response.Headers.Location is { } location ? new Uri(from, location) : null;
                    if (RefuseRedirect(from, to, hops) is { } refusal)
                        throw new RedirectRefusedException($"The redirect from {from} was refused: {refusal}.");

                    var next = Follow(current, to!, response.StatusCode);
                    if (current != request)
                        current.Dispose();
                    current = next;
                }
            }
        }
        finally
        {
            if (current != request)
                current.Dispose();
        }
    }

    /// <summary>Why a redirect may not be followed, or null. Each hop is held to the road of the one before it.</summary>
    internal static string? RefuseRedirect(Uri from, Uri? to, int hopsSoFar) => to switch
    {
        null => "it gives no address",
        _ when hopsSoFar >= MaxRedirects => $"more than {MaxRedirects} redirects",
        { Scheme: not ("http" or "https") } => $"{to} is neither http nor https",
        { Scheme: "http" } when from.Scheme == "https" => $"{to} is plain http, and the request was for https",
        { Scheme: "http", IsLoopback: false } when from.IsLoopback => $"{to} is plain http to another host than this machine",
        _ => null,
    };

    private static bool IsRedirect(HttpStatusCode code) => code is HttpStatusCode.MultipleChoices
        or HttpStatusCode.MovedPermanently or HttpStatusCode.Found
        or HttpStatusCode.SeeOther or HttpStatusCode.TemporaryRedirect or HttpStatusCode.PermanentRedirect;

    // As browsers do: 307 and 308 repeat the request, the others turn it into a GET. Credentials stay with their host.
    private static HttpRequestMessage Follow(HttpRequestMessage previous, Uri to, HttpStatusCode code)
    {
        var keepsMethod = code is HttpStatusCode.TemporaryRedirect or HttpStatusCode.PermanentRedirect
            || previous.Method == HttpMethod.Head
            || (previous.Method == HttpMethod.Get && code != HttpStatusCode.SeeOther);
        var next = new HttpRequestMessage(keepsMethod ? previous.Method : HttpMethod.Get, to)
        {
            Version = previous.Version,
            VersionPolicy = previous.VersionPolicy,
            Content = keepsMethod ? previous.Content : null,
        };
        var sameOrigin = Uri.Compare(previous.RequestUri, to, UriComponents.SchemeAndServer, UriFormat.Unescaped,
            StringComparison.OrdinalIgnoreCase) == 0;
        foreach (var (name, values) in previous.Headers)
        {
            if (sameOrigin || !(name.Equals("Authorization", StringComparison.OrdinalIgnoreCase)
                || name.Equals("Cookie", StringComparison.OrdinalIgnoreCase)))
                next.Headers.TryAddWithoutValidation(name, values);
        }

        // The content moves to the new request, and must not be disposed with the old one.
        if (keepsMethod)
            previous.Content = null;
        return next;
    }
#pragma warning restore RS0030
}
