using System.Runtime.InteropServices;
using System.Text.Json;
using Kiln;

namespace Keystone.Servers;

internal static class Program
{
    private const string Name = "servers";
    private const int Failed = 1;

    private const string Usage = """
        Usage: servers --write-config FILE [options]

        Runs stand-ins for the game's servers on the loopback interface, until standard input closes or a signal arrives.

          --write-config FILE   where to write the client settings that name the stand-ins (required)
          --base-config FILE    client settings to start from
          --content DIR         the content server's folder, as the packer writes it
          --world FILE          the sample's cities and routes
          --saved FILE          where the game server keeps what the player built, from one run to the next
          --game-port N         a fixed port in place of a free one
          --web-port N          likewise for the web services
          --help                show this
        """;

    private static readonly JsonSerializerOptions Written = new() { WriteIndented = true };

    private static int Main(string[] args)
    {
        Application.UseInvariantCulture();
        try
        {
            if (Parse(args) is not var (configPath, basePath, options))
            {
                Console.WriteLine(Usage);
                return 0;
            }

            var baseConfig = basePath is { } path ? ConfigFile.Read(path) : null;
            using var servers = new StandInServers(options);
            RunUntilToldToStop(() =>
            {
                WriteConfig(configPath, servers.Configure(baseConfig ?? new ClientConfig()));
                Console.WriteLine($"Game server on port {servers.Game.Port}, web services at {servers.WebAddress}");
            });
            return 0;
        }
        catch (UsageException e)
        {
            CommandLine.Complain(Name, e.Message);
            return CommandLine.BadUsage;
        }
        catch (Exception e)
        {
            CommandLine.Complain(Name, e.Message);
            return Failed;
        }
    }

    /// <summary>Where to write the settings, the settings to start from, and how to run; null when the usage text is asked for.</summary>
    internal static (string ConfigPath, string? BasePath, StandInOptions Options)? Parse(IEnumerable<string> args)
    {
        var line = new CommandLine(args);
        var (configPath, basePath, options) = ((string?)null, (string?)null, new StandInOptions());
        while (line.TryTake(out var name))
        {
            if (CommandLine.IsHelp(name))
                return null;

            switch (name)
            {
                case "--write-config":
                    configPath = line.Value(name);
                    break;
                case "--base-config":
                    basePath = line.Value(name);
                    break;
                case "--content":
                    options = options with { Content = line.Value(name) };
                    break;
                case "--world":
                    options = options with { World = line.Value(name) };
                    break;
                case "--saved":
                    options = options with { Saved = line.Value(name) };
                    break;
                case "--game-port":
                    options = options with { GamePort = line.WholeNumber(name, minimum: 0) };
                    break;
                case "--web-port":
                    options = options with { WebPort = line.WholeNumber(name, minimum: 0) };
                    break;
                default:
                    throw CommandLine.Unknown(name);
            }
        }

        return configPath is { } path
            ? (path, basePath, options)
            : throw new UsageException("--write-config is needed: it names the file that the client settings go to.");
    }

    // Whoever starts the servers waits for this file, so it has to appear whole.
    private static void WriteConfig(string path, ClientConfig config) =>
        SafeFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(config, Written));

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
