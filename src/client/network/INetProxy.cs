using Kiln;
using Tdw2.Requests;

/// <summary>The state of a connection line.</summary>
[FixedName]
public enum ProxyStatus { init, connecting, connected, connectError }

/// <summary>A connection line to one game-server address.</summary>
[FixedName]
public interface INetProxy
{
    string proxyName { get; }
    bool IsConnected { get; }
    bool IsConnecting { get; }
    bool IsPingPongTimeOut { get; }
    ProxyStatus Status { get; }

    void Connect();
    void Disconnect();
    void Send(IRequest request);
    void Send(byte[] data, int dataLen);
    void SyncPingPong(int time);
    void UpdateTidewireClient();
}
