/*
 * Sends the advertising id as a request with a single field; it has no reply handling of its own.
 */
using Kiln;
using Tdw2.Entities.Data;
using Tdw2.Requests;

/// <summary>Binds the device's advertising id to the account.</summary>
[FixedName]
public sealed class UserBindGaidMessage : BaseMessage
{
    public static UserBindGaidMessage Instance = null!;

    public UserBindGaidMessage() => Instance = this;

    public override string GetMsgId() => "bind.gaid";

    protected override IRequest CSSetData(object?[] args)
    {
        var request = (Request)args[0]!;
        var payload = Tracked(new TDWObject());
        payload.PutUtfString("gaid", request.gaid);
        return new ExtensionRequest(GetMsgId(), payload);
    }

    public sealed class Request
    {
        /// <summary>
        /// Starts empty rather than null, because CSSetData puts it without a check.
        /// </summary>
        public string gaid = "";
    }
}
