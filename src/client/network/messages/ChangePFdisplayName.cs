/*
 * Sends the display name held by GameEntry.Sdk as the new nickname, and on a reply that has
 * newName and no errorMessage writes that name to the Lua player data.
 */
using Tdw2.Entities.Data;
using Tdw2.Requests;

/// <summary>Makes the platform account's display name the player's nickname.</summary>
public sealed class ChangePFdisplayName : BaseMessage
{
    /// <summary>
    /// Set by the constructor, so it is null until an instance has been built.
    /// </summary>
    public static ChangePFdisplayName Instance = null!;

    public ChangePFdisplayName() => Instance = this;

    public override string GetMsgId() => "user.modify.nickName.google";

    protected override IRequest CSSetData(object?[] args)
    {
        PostEventLog.Record("google_signin_c_send");
        var payload = Tracked(new TDWObject());
        // A null display name goes out as empty text.
        payload.PutUtfString("nickName", GameEntry.Sdk.pf_displayname ?? "");
        return new ExtensionRequest(GetMsgId(), payload);
    }

    protected override void CSHandleResponse(ITDWObject message)
    {
        if (message.ContainsKey("errorMessage") || message.GetText("newName") is not { } newName)
            return;
        PostEventLog.Record("google_signin_c_get_" + newName);
        GameEntry.Lua.SetValue("LuaEntry.Player", "nickName", newName);
    }
}
