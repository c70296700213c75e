using System.Net;

namespace Keystone.Servers;

/// <summary>Stand-ins for everything that the client talks to, on the loopback interface. They run from construction to disposal.</summary>
internal sealed class StandInServers : IDisposable
{
    public const string Host = "127.0.0.1";

    private readonly WebApplication _web;

    public StandInServers(StandInOptions? options = null)
    {
        options ??= new StandInOptions();
        Game = new GameServer(options.GamePort);
        if (options.World is { } world)
            new WorldCommands(WorldFile.Read(world), DateTimeOffset.UtcNow.ToUnixTimeMilliseconds(), options.Saved).AddTo(Game);

        Content.Folder = options.Content is { } folder ? Path.GetFullPath(folder) : null;

        _web = BuildWebHost(options.WebPort);
        _web.MapGet("/servers", Directory);
        foreach (var service in WebServices)
            service.Map(_web);
        options.MapMore?.Invoke(_web);

        Task.Run(() => _web.StartAsync()).GetAwaiter().GetResult();
        WebAddress = _web.Urls.Single();
    }

    public GameServer Game { get; }

    public ChatStandIn Chat { get; } = new();

    public PictureStandIn Pictures { get; } = new();

    public PostbackStandIn Postbacks { get; } = new();

    public TelemetryStandIn Telemetry { get; } = new();

    public ContentStandIn Content { get; } = new();

    /// <summary>The key with which the client signs what it sends to a signed service; as long as the client's own.</summary>
    public string SigningKey { get; } = Signatures.RandomHex(38);

    /// <summary>Where the web services are, without a final slash.</summary>
    public string WebAddress { get; }

    public int WebPort => new Uri(WebAddress).Port;

    private IWebStandIn[] WebServices =>
    [
        Chat,
        Pictures,
        Postbacks,
        Telemetry,
        Content,
    ];

    /// <summary>The given settings with every address and shared key turned to these servers.</summary>
    public ClientConfig Configure(ClientConfig config) =>
        WebServices.Aggregate(config with { LoginProof = Game.LoginProof, SigningKey = SigningKey }, (sofar, service) => service.Configure(sofar, WebAddress));

    public void Dispose()
    {
        Game.Dispose();
        Task.Run(async () =>
        {
            // Open websockets and stalled requests are cut, not waited for.
            await _web.StopAsync(new CancellationToken(canceled: true));
            await _web.DisposeAsync();
        }).GetAwaiter().GetResult();
    }

    private static WebApplication BuildWebHost(int port)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel => kestrel.Listen(IPAddress.Loopback, port));
        builder.Services.AddRoutingCore().AddSingleton<IHostLifetime, CallerLifetime>();
        var app = builder.Build();
        app.UseWebSockets();
        return app;
    }

    // Scripts cannot read the client's settings, so they ask here for the addresses that they need themselves.
    private object Directory() => new
    {
        game = new { ip = Host, port = Game.Port },
        chatServerList = WebAddress + ChatStandIn.ServerListPath,
        translate = WebAddress + ChatStandIn.TranslatePath,
        pictures = WebAddress + PictureStandIn.PicturesPath,
    };

    // The default lifetime would take over the signals of whatever process hosts the stand-ins.
    private sealed class CallerLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
