namespace Tdw2.Requests;

/// <summary>Asks the server for a sign of life.</summary>
public sealed class PingPongRequest() : BaseRequest(RequestType.PingPong);
