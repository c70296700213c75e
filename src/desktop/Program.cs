using Kiln;
using Kiln.Desktop;

namespace Keystone.Desktop;

internal static class Program
{
    private const string Name = "keystone";
    private const int DeviceFailure = 1;

    /// <summary>When the program itself began, after the runtime's own start.</summary>
    public static DateTime Started { get; private set; }

    private static int Main(string[] arguments)
    {
        SdlWindow.AskForDriverThread();
#pragma warning disable RS0030 // The process starts before the engine and its clock.
        Started = DateTime.UtcNow;
#pragma warning restore RS0030
        Application.UseInvariantCulture();
        try
        {
            var options = LaunchOptions.Parse(arguments);
            if (options.ShowHelp)
            {
                Console.WriteLine(LaunchOptions.Usage);
                return 0;
            }

            if (options.ConfigFile is { } path)
                ClientConfig.Current = ConfigFile.Read(path);

            // A player at a terminal sees what the scripts print and what went wrong, and finds the rest in the file; a debug build
            // and a program reading the output get every line.
            var isTerminal = !Console.IsOutputRedirected && !Console.IsErrorRedirected;
            using var log = new TerminalLog(
                Console.Out, Console.Error, options.DataFolder, foldsOutput: isTerminal, isQuiet: isTerminal && !ClientConfig.Current.DebugBuild);
            EngineLog.MessageReceived += (message, trace, type) => log.Print(message, trace, type, EngineLog.IsPrinting);
            using var game = new DesktopGame(options);
            game.Run();
            return Application.ExitCode;
        }
        catch (Exception exception) when (exception is UsageException or DeviceException or IOException or UnauthorizedAccessException)
        {
            CommandLine.Complain(Name, exception.Message);
            return exception is UsageException ? CommandLine.BadUsage : DeviceFailure;
        }
    }
}
