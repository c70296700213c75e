namespace Keystone;

/// <summary>The languages that the support service has.</summary>
internal enum SupportLanguage
{
    English, Bulgarian, ChineseSimplified, ChineseTraditional, Czech, Danish, Dutch, Finnish, French, German, Greek, Hungarian, Indonesian,
    Italian, Japanese, Korean, Norwegian, Polish, Portuguese, Romanian, Russian, Spanish, Swedish, Turkish, Vietnamese,
}

/// <summary>How a request to the support service ended. The status names the reason of a failure.</summary>
internal readonly record struct SupportResult(bool Success, string Status = "");

/// <summary>The customer-support service's client, as the platform layer offers it. Its tasks may finish on any thread.</summary>
internal interface ISupportService
{
    Task<SupportResult> Initialize(string channelId, SupportLanguage language);
    Task<SupportResult> LogIn(string? token);
    void LogOut();
    void SetConversationFields(Dictionary<string, object> fields);
    void SetConversationTags(List<string> tags);
    void ShowMessaging();
    void ShowHome();
    Task<int> CountUnreadMessages();
}
