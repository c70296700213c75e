using Tdw2.Core;

/// <summary>Hears what happens to connection lines.</summary>
public interface INetManager
{
    bool OnConnection(INetProxy proxy, BaseEvent e);
    void OnConnectionLost(string? reason, INetProxy proxy);
    void OnLogout(BaseEvent e);
    void OnLogin(BaseEvent e);
    void OnLoginError(BaseEvent e);
}
