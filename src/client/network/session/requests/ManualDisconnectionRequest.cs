namespace Tdw2.Requests;

/// <summary>Tells the server that the client leaves on purpose, so that it need not hold the session.</summary>
public sealed class ManualDisconnectionRequest() : BaseRequest(RequestType.ManualDisconnection);
