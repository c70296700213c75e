using Kiln;
using Tdw2.Entities.Data;
using Tdw2.Requests;

/// <summary>Ties the device's push registration to the account.</summary>
[FixedName]
public sealed class FcmTokenMessage : BaseMessage
{
    public static FcmTokenMessage Instance = null!;

    public FcmTokenMessage() => Instance = this;

    public override string GetMsgId() => "change.user.parseid";

    /// <summary>A token text is an id, "|" and a platform; these forms have no id.</summary>
    internal static bool IsBlank(string? token) => token is null or "" or "|" or "|fcm";

    protected override IRequest CSSetData(object?[] args)
    {
        var request = (Request)args[0]!;
        var payload = Tracked(new TDWObject());
        if (!IsBlank(request.token))
            payload.PutUtfString("parseRegisterId", request.token);
        if (!string.IsNullOrEmpty(request.fireabaseAppId))
            payload.PutUtfString("fireabaseAppId", request.fireabaseAppId);
        return new ExtensionRequest(GetMsgId(), payload);
    }

    public sealed class Request
    {
        public string? token;
        public string? fireabaseAppId;
    }
}
