/*
 * Parses the arguments, plays the soak and turns the outcome into an exit code: 0 for help or a
 * run from which Play returns no entries, Failed when it returns at least one.
 */
using Kiln;
using Kiln.Desktop;

namespace Keystone.Soak;

internal static class Program
{
    internal const string Name = "soak";
    private const int Failed = 1;

    private static int Main(string[] arguments)
    {
        Application.UseInvariantCulture();
        try
        {
            var options = SoakOptions.Parse(arguments);
            if (options.ShowHelp)
            {
                Console.WriteLine(SoakOptions.Usage);
                return 0;
            }

            return new SoakRun(options).Play().Count == 0 ? 0 : Failed;
        }
        catch (UsageException exception)
        {
            CommandLine.Complain(Name, exception.Message);
            return CommandLine.BadUsage;
        }
        catch (Exception exception) when (exception is DeviceException or IOException)
        {
            // Device and I/O failures end here; other exceptions, usage errors aside, leave Main
            // unhandled.
            CommandLine.Complain(Name, $"FAILED: {exception.Message}");
            return Failed;
        }
    }
}
