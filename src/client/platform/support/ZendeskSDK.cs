/*
 * Passes the game's customer-support calls to the platform's support service through one shared
 * object. Calls that return a task go through Await, which polls the task in a coroutine and hands
 * its outcome to a handler; the rest run directly in Guarded, which writes an exception to the
 * console. hasInit turns true only in OnInitialized, and together with the stored channel id it
 * decides whether OnShowMessage initialises again first.
 */
using System.Collections;
using Keystone.Localization;
using Kiln;

/// <summary>The customer-support client. Callbacks come on the main thread, and only after a success.</summary>
public sealed class ZendeskSDK : Behaviour
{
    private static ZendeskSDK? _inst;
    [FixedName]
    private static bool hasInit;

    private string _channelId = "";
    private Action? _actionInit;
    private Action? _actionLogin;
    private Action<int>? _getUnReadAction;

    /// <summary>
    /// Looked up anew at each use, and throws when there is no host activity or service. Read it
    /// inside a lambda given to Await or Guarded, which catch that.
    /// </summary>
    private static ISupportService Service =>
        PlatformAndroid.HostActivity?.Support ?? throw new InvalidOperationException("The platform has no support service.");

    public static ZendeskSDK GetInst() => _inst ??= new ZendeskSDK();

    /// <summary>Once this has succeeded, further calls do nothing and do not call back.</summary>
    public void OnInitSDK(string? channelId, Action? action)
    {
        if (hasInit)
            return;
        _actionInit = action;
        // Kept for a later retry. Null becomes "", which OnShowMessage takes as nothing to retry
        // with.
        _channelId = channelId ?? "";
        Await(() => Service.Initialize(_channelId, GetLanguage()), OnInitialized, e => Log.Info("Zendesk-Excep{0}", e));
    }

    public void Login(string? jwt, Action? action)
    {
        Log.Info("Zendesk-ToLogin");
        _actionLogin = action;
        Await(LogInAfresh, OnLoggedIn, e => EngineLog.Error(e.ToString()));

        Task<SupportResult> LogInAfresh()
        {
            Service.LogOut();
            return Service.LogIn(jwt);
        }
    }

    public void SetTicketField(Dictionary<string, object> param) => Guarded(() => Service.SetConversationFields(param));

    public void SetTag(List<string> param) => Guarded(() => Service.SetConversationTags(param));

    /// <summary>Opens the messaging screen, after trying again an initialisation that did not succeed.</summary>
    public void OnShowMessage()
    {
        // With "abc" stored and hasInit false, the screen opens only from the retry's callback, so
        // a failed retry shows nothing. With "" it opens at once.
        if (hasInit || _channelId == "")
        {
            ShowMessaging("Zendesk-ToShowMessage");
            return;
        }

        Log.Info("Zendesk-InitAgain");
        OnInitSDK(_channelId, () => ShowMessaging("Zendesk-InitAgain_ToShowMessage"));
    }

    public void OnShowHome() => Guarded(() => Service.ShowHome());

    public void OnGetUnreadCount(Action<int>? action)
    {
        // The handler reads this field when the count arrives, so the latest action gets it.
        _getUnReadAction = action;
        Await(
            () => Service.CountUnreadMessages(),
            count => _getUnReadAction?.Invoke(count),
            e => EngineLog.Error($"Error in GetUnreadMessageCountAsync: {e}"));
    }

    /// <summary>Starts over, as in a new process.</summary>
    internal static void Reset() => (_inst, hasInit) = (null, false);

    // The service names its languages as the game does, but has just the one Portuguese.
    private static SupportLanguage GetLanguage() =>
        (Language)GameEntry.Setting.UserLanguage switch
        {
            Language.PortuguesePortugal => SupportLanguage.Portuguese,
            var language => Enum.TryParse<SupportLanguage>(Enum.GetName(language), out var same) ? same : SupportLanguage.English,
        };

    private static void ShowMessaging(string logLine)
    {
        Log.Info(logLine);
        Guarded(() => Service.ShowMessaging());
    }

    private static void Await<T>(Func<Task<T>> begin, Action<T> onResult, Action<Exception> onFailure)
    {
        // begin runs inside the guard: if it throws before returning a task, neither handler is
        // called.
        Guarded(() => ApplicationLaunch.Instance.StartRoutine(Poll(begin())));

        IEnumerator Poll(Task<T> task)
        {
            while (!task.IsCompleted)
                yield return null;

            // The coroutine outlives the outer guard, so the result handler needs its own. A
            // cancelled task carries no exception, hence the substitute.
            if (task.IsCompletedSuccessfully)
                Guarded(() => onResult(task.Result));
            else
                onFailure(task.Exception?.GetBaseException() ?? new TaskCanceledException());
        }
    }

    private static void Guarded(Action action)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            Console.WriteLine(e);
        }
    }

    private void OnInitialized(SupportResult result)
    {
        // A completed task can still report a refusal; hasInit then stays false, which leaves the
        // retry open.
        if (!result.Success)
        {
            Log.Info("Zendesk-InitError {0}", result.Status);
            return;
        }

        // Set before the callback, so code called from there already sees the finished state.
        hasInit = true;
        Log.Info("Zendesk-InitOK");
        _actionInit?.Invoke();
    }

    private void OnLoggedIn(SupportResult result)
    {
        if (!result.Success || _actionLogin is null)
            return;
        Log.Info("Zendesk-LoginOK");
        _actionLogin();
    }
}
