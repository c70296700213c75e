using Kiln;

namespace Keystone.Reference;

internal static class Program
{
    private const string Name = "reference";
    private const int Failed = 1;

    private const string Usage = """
        Usage: reference [options]

        Writes the reference of everything that scripts can call, as Markdown pages and as annotations for the Lua language server,
        from the binding that this program was built with.

          --out DIR   the folder to write (default docs/reference); its other files are removed
          --check     write nothing, and fail when the folder differs from what would be written
          --help      show this
        """;

    internal static int Main(string[] args)
    {
        Application.UseInvariantCulture();
        var folder = Path.Combine("docs", "reference");
        var check = false;
        try
        {
            var line = new CommandLine(args);
            while (line.TryTake(out var option))
            {
                if (CommandLine.IsHelp(option))
                {
                    Console.WriteLine(Usage);
                    return 0;
                }

                switch (option)
                {
                    case "--out": folder = line.Value(option); break;
                    case "--check": check = true; break;
                    default: throw CommandLine.Unknown(option);
                }
            }
        }
        catch (UsageException error)
        {
            CommandLine.Complain(Name, error.Message);
            return CommandLine.BadUsage;
        }

        var files = ScriptReference.Render();
        if (!check)
        {
            ScriptReference.Write(files, folder);
            Console.WriteLine($"{files.Count} files written to {folder}.");
            return 0;
        }

        var differences = ScriptReference.Differences(files, folder);
        if (differences.Count == 0)
            return 0;

        CommandLine.Complain(Name, $"{folder} is not what the binding gives; run the reference tool to write it again. It differs in:\n"
            + string.Join('\n', differences));
        return Failed;
    }
}
