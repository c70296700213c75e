using Kiln;
using Tdw2.Entities.Data;
using Tdw2.Requests;

/// <summary>A command that the client itself builds and handles.</summary>
[FixedName]
public abstract class BaseMessage
{
    private const string ErrorCodeKey = "errorCode";
    private const int TipSeconds = 3;

    /// <summary>Shows the player the error that a reply names.</summary>
    public static void ShowErrorMessage(ITDWObject message)
    {
        var key = message.GetUtfString(ErrorCodeKey) ?? "";
        if (key == "E190003")
            UIUtils.ShowTips("120246", TipSeconds);
        else if (key != "E100173")
            UIUtils.ShowTips(key, TipSeconds, message.GetUtfStringArray("errorPara2") ?? []);
    }

    /// <summary>The command's name.</summary>
    public abstract string GetMsgId();

    public virtual void Handle(ITDWObject message)
    {
        if (message.ContainsKey(ErrorCodeKey))
        {
            if (showErrorCode())
                ShowErrorMessage(message);
            GameEntry.Event.Fire(EventId.ServerError, GetMsgId());
        }

        CSHandleResponse(message);
    }

    /// <summary>Builds the request and sends it on the current line. A failure is only logged.</summary>
    public virtual void Send(params object?[] args)
    {
        try
        {
            GameEntry.Network.Send(CSSetData(args));
        }
        catch (Exception e)
        {
            Log.Error("send msg {0} error, {1}", GetMsgId(), e);
        }
    }

    protected virtual void CSHandleResponse(ITDWObject message)
    {
    }

    protected virtual IRequest CSSetData(object?[] args) => new ExtensionRequest(GetMsgId(), Tracked(new TDWObject()));

    protected virtual bool showErrorCode() => false;

    /// <summary>Adds a fresh "_id" to the payload.</summary>
    private protected TDWObject Tracked(TDWObject payload)
    {
        GameEntry.Network.getFutureManager().Track(GetMsgId(), payload);
        return payload;
    }
}
