/*
 * Sends the stored record and click texts of a notification as one request, and empties the push
 * cache when MessageFactory hands it the reply.
 */
using Kiln;
using Tdw2.Entities.Data;
using Tdw2.Requests;

/// <summary>Reports a clicked notification. Any reply, an error too, clears the stored click.</summary>
[FixedName]
public sealed class PushRecordMessage : BaseMessage
{
    public static PushRecordMessage Instance = null!;

    public PushRecordMessage() => Instance = this;

    public override string GetMsgId() => "push.record";

    protected override IRequest CSSetData(object?[] args)
    {
        // The first argument must be this class's own Request; another type fails the cast.
        var request = (Request)args[0]!;
        var payload = new TDWObject();
        payload.PutUtfString("pushRecordData", request.record);
        payload.PutUtfString("pushClickData", request.click);
        return new ExtensionRequest(GetMsgId(), Tracked(payload));
    }

    protected override void CSHandleResponse(ITDWObject message) => PushManager.Instance.clearPushCache();

    public sealed class Request
    {
        /// <summary>
        /// Both texts start empty rather than null, since both keys are put without a check.
        /// </summary>
        public string record = "";
        public string click = "";
    }
}
