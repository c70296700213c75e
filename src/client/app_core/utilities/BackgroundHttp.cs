namespace Keystone;

/// <summary>The HTTP client of the worker threads. It has no time-out of its own: each caller brings one.</summary>
internal static class BackgroundHttp
{
    public static HttpClient Client { get; } = new() { Timeout = Timeout.InfiniteTimeSpan };
}
