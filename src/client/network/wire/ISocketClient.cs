using System.Net.Sockets;

namespace Tdw2.Core.Sockets;

/// <summary>The owner of a socket layer.</summary>
internal interface ISocketClient
{
    /// <summary>Called on any thread. The connection stays as it is.</summary>
    void ReportSocketException(string message, SocketError code);
}
