using Keystone.Desktop;
using Kiln.Desktop;

namespace Keystone.Soak;

internal static class Program
{
    private const int Failed = 1;
    private const int BadUsage = 2;

    private static int Main(string[] arguments)
    {
        Kiln.Application.UseInvariantCulture();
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
            Console.Error.WriteLine($"soak: {exception.Message}");
            return BadUsage;
        }
        catch (Exception exception) when (exception is DeviceException or IOException)
        {
            Console.Error.WriteLine($"soak: FAILED: {exception.Message}");
            return Failed;
        }
    }
}
