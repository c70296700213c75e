using Keystone.Servers;

namespace Keystone.Soak;

/// <summary>The stand-in servers, which can be stopped and started again on the same ports, as a deployment would restart them.</summary>
internal sealed class ServerRack(SoakOptions soak) : IDisposable
{
    private StandInOptions _options = new() { Content = soak.Content, World = soak.World };

    public StandInServers? Servers { get; private set; }

    public int Restarts { get; private set; }

    /// <summary>Starts them, and points the client at them. Their keys are new each time; the client reads them when it needs them.</summary>
    public void Start()
    {
        Servers ??= new StandInServers(_options);
        _options = _options with { GamePort = Servers.Game.Port, WebPort = Servers.WebPort };
        ClientConfig.Current = Servers.Configure(new ClientConfig { BuiltInContent = Path.GetFullPath(soak.BuiltIn) });
    }

    public void Stop()
    {
        if (Servers == null)
            return;

        Servers.Dispose();
        Servers = null;
        Restarts++;
    }

    public void Dispose() => Stop();
}
