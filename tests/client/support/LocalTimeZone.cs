namespace Keystone.Tests;

/// <summary>Sets the process's time zone for as long as it lives.</summary>
internal sealed class LocalTimeZone : IDisposable
{
    private readonly string? _before = Environment.GetEnvironmentVariable("TZ");

    public LocalTimeZone(string id) => Set(id);

    public void Dispose() => Set(_before);

    private static void Set(string? id)
    {
        Environment.SetEnvironmentVariable("TZ", id);
        TimeZoneInfo.ClearCachedData();
    }
}
