namespace Tdw2.Requests;

/// <summary>Leaves the zone and keeps the connection.</summary>
public sealed class LogoutRequest() : BaseRequest(RequestType.Logout)
{
    public override void Validate(Tidewire tdw) =>
        Reject("LogoutRequest Error", (tdw.MySelf is null, "You are not logged in at the moment!"));
}
