/*
 * Records the calls made to it through the remember delegate and answers from the thread pool.
 * Initialize must have completed with a channel before a login, an unread count or a screen is
 * asked for.
 */
using Kiln;

namespace Keystone.Desktop;

/// <summary>A support service with nobody behind it. It needs a channel to start and a token to log in, and has no screens.</summary>
internal sealed class SimulatedSupport(Action<string, string> remember) : ISupportService
{
    /// <summary>
    /// Written on a pool thread and read from others.
    /// </summary>
    private volatile bool _initialized;

    public Task<SupportResult> Initialize(string channelId, SupportLanguage language)
    {
        remember("Support.Initialize", language.ToString());
        // The flag changes only when the task runs, so callers must await it. An empty channel
        // sets it back to false, even after an earlier success.
        return Task.Run(() => (_initialized = channelId != "") ? new SupportResult(true) : new SupportResult(false, "InvalidChannelId"));
    }

    public Task<SupportResult> LogIn(string? token) => Answer(new SupportResult(!string.IsNullOrEmpty(token)));

    public void LogOut() => remember("Support.LogOut", "");

    public void SetConversationFields(Dictionary<string, object> fields) => remember("Support.Fields", string.Join(',', fields));

    public void SetConversationTags(List<string> tags) => remember("Support.Tags", string.Join(',', tags));

    public void ShowMessaging() => Show("messaging");

    public void ShowHome() => Show("home");

    public Task<int> CountUnreadMessages() => Answer(0);

    /// <summary>
    /// The check runs inside the task, so a missing Initialize shows up when the task is awaited;
    /// Show throws straight at its caller.
    /// </summary>
    private Task<T> Answer<T>(T result) => Task.Run(() =>
    {
        RequireInitialized();
        return result;
    });

    private void Show(string screen)
    {
        RequireInitialized();
        remember("Support.Show", screen);
        EngineLog.Info($"[simulated] The support service would show its {screen} screen now.");
    }

    private void RequireInitialized()
    {
        if (!_initialized)
            throw new InvalidOperationException("The support service has not been initialised.");
    }
}
