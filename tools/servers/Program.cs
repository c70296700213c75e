using System.Runtime.InteropServices;
using System.Text.Json;
using Kiln;

namespace Keystone.Servers;

internal static class Program
{
    private const string Usage = """
        Runs stand-ins for the game's servers on the loopback interface, until standard input closes or a signal arrives.

          --write-config FILE   where to write the client settings that name the stand-ins (required)
          --base-config FILE    client settings to start from
          --content DIR         the content server's folder, as the packer writes it
          --world FILE          the sample's cities and routes
          --game-port N         a fixed port in place of a free one
          --web-port N          likewise for the web services
        """;

    private static readonly string[] Known = ["write-config", "base-config", "content", "world", "game-port", "web-port"];

    private static readonly JsonSerializerOptions Json = new(LenientJson.Settings) { WriteIndented = true };

    private static int Main(string[] args)
    {
        Kiln.Application.UseInvariantCulture();
        try
        {
            var options = new ConfigurationBuilder().AddCommandLine(args).Build();
            var keys = options.AsEnumerable().Select(entry => entry.Key);
            if ((PassedOver(args) ?? keys.FirstOrDefault(key => !Known.Contains(key, StringComparer.OrdinalIgnoreCase))) is { } unknown)
            {
                Console.Error.WriteLine($"Unknown option: {unknown}\n{Usage}");
                return 2;
            }

            if (options["write-config"] is not { } configPath)
            {
                Console.Error.WriteLine(Usage);
                return 2;
            }

            var baseConfig = options["base-config"] is { } path
                ? JsonSerializer.Deserialize<ClientConfig>(File.ReadAllText(path), Json)
                : null;
            using var servers = new StandInServers(options.Get<StandInOptions>() ?? new StandInOptions());
            RunUntilToldToStop(() =>
            {
                WriteConfig(configPath, servers.Configure(baseConfig ?? new ClientConfig()));
                Console.WriteLine($"Game server on port {servers.Game.Port}, web services at {servers.WebAddress}");
            });
            return 0;
        }
        catch (Exception e)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
    }

    /// <summary>
    /// The first argument that the command line's reader would pass over without a word: one with a single dash, a word that is no
    /// option's value, or an option at the end with none. Null when there is none.
    /// </summary>
    internal static string? PassedOver(IReadOnlyList<string> args)
    {
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            if (arg.Contains('='))
                continue;
            if (!(arg.StartsWith("--", StringComparison.Ordinal) || arg.StartsWith('/')) || ++i == args.Count)
                return arg;
        }

        return null;
    }

    // Whoever starts the servers waits for this file, so it has to appear whole.
    private static void WriteConfig(string path, ClientConfig config) =>
        SafeFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(config, Json));

    private static void RunUntilToldToStop(Action announce)
    {
        var signalled = new TaskCompletionSource();
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        announce();
        Task.WaitAny(signalled.Task, Task.Run(() => Console.OpenStandardInput().CopyTo(Stream.Null)));

        void Stop(PosixSignalContext signal)
        {
            signal.Cancel = true;
            signalled.TrySetResult();
        }
    }
}
