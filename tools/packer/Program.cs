/*
 * Reads the command line and either prints the usage, makes a key or runs one pack, then turns the
 * outcome into an exit code. Parse answers null for help and throws UsageException for arguments
 * that do not fit, so Main can tell the three outcomes apart before any work starts. Expected
 * failures of the work itself become a short complaint and the code Failed; other exceptions pass
 * through.
 */
using Kiln;

namespace Keystone.Packer;

internal static class Program
{
    private const string Name = "packer";
    /// <summary>
    /// The exit code when the work fails; arguments that do not fit give CommandLine.BadUsage
    /// instead.
    /// </summary>
    private const int Failed = 1;

    /// <summary>
    /// Parse does not read this text, so an option added there must be added here by hand.
    /// </summary>
    private const string Usage = """
        Usage: packer SOURCE [options]
               packer --make-key FILE

        Packs a folder of content sources. docs/content.md tells how to write them. With neither output, the sources are only
        checked.

          --generated DIR   a second folder of sources, laid out like the first
          --built-in DIR    write the content that ships with the client
          --server DIR      write the folder of a content server
          --cache DIR       keep imported sources here, so that the next run imports only what changed
          --version N       the version of every manifest, in place of those in content.json
          --package NAME    the client's package name, which is part of the server's paths
          --platform NAME   the platform's folder on the server (default Unsupported, which Linux clients ask for)
          --key FILE        sign the version files and manifests with the private key in FILE (PEM)
          --make-key FILE   write a new private key to FILE, print the client setting of its public key, and stop
          --help            show this
        """;

    internal static int Main(string[] args)
    {
        // This comes before any parsing or output, because ManifestWriter formats numbers by the
        // current culture and the bytes must not depend on the machine.
        Application.UseInvariantCulture();
        PackOptions? options;
        try
        {
            options = Parse(args);
        }
        catch (UsageException error)
        {
            CommandLine.Complain(Name, error.Message);
            return CommandLine.BadUsage;
        }

        if (options == null)
        {
            Console.WriteLine(Usage);
            return 0;
        }

        if (options.NewKey is { } keyFile)
            return MakeKey(keyFile);

        // The interpreter that checks the scripts would otherwise announce itself.
        LuaDLL.Lua.RegisterKilnLogger(static (_, _) => { });
        try
        {
            var report = ContentPacker.Pack(options);
            Console.WriteLine($"{report.Sources} sources ({report.SourcesImported} imported) in {report.Bundles} bundles; "
                + $"{report.FilesWritten} files written.");
            return 0;
        }
        catch (Exception error) when (error is PackException or IOException or UnauthorizedAccessException)
        {
            // A PackException may carry several lines, one for each problem. An I/O error can
            // strike after some files are written; a new run compares contents and writes only
            // what still differs.
            CommandLine.Complain(Name, error.Message);
            return Failed;
        }
    }

    private static int MakeKey(string path)
    {
        try
        {
            // The key file is made while this string is built, so a failure prints no setting.
            Console.WriteLine($$"""{ "ContentKey": "{{ContentPacker.MakeKey(path)}}" }""");
            return 0;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The path is put in front because the message for an existing file does not name it.
            CommandLine.Complain(Name, $"{path}: {error.Message}");
            return Failed;
        }
    }

    /// <summary>Null when the usage text is asked for.</summary>
    private static PackOptions? Parse(IEnumerable<string> args)
    {
        var line = new CommandLine(args);
        var options = new PackOptions("");
        while (line.TryTake(out var name))
        {
            // Help ends the parsing at once, so arguments after it are not checked, but a bad one
            // before it is still refused.
            if (CommandLine.IsHelp(name))
                return null;

            // The order of the arms counts: known options come before the arm that refuses
            // whatever else starts with a dash, and the first plain argument becomes the source,
            // so a second is refused. An option given twice keeps its last value.
            options = name switch
            {
                "--generated" => options with { Generated = line.Value(name) },
                "--built-in" => options with { BuiltIn = line.Value(name) },
                "--server" => options with { Server = line.Value(name) },
                "--cache" => options with { Cache = line.Value(name) },
                "--version" => options with { Version = line.WholeNumber(name, minimum: 0) },
                "--package" => options with { PackageName = line.Value(name) },
                "--platform" => options with { Platform = line.Value(name) },
                "--key" => options with { Key = line.Value(name) },
                "--make-key" => options with { NewKey = line.Value(name) },
                ['-', ..] => throw CommandLine.Unknown(name),
                _ when options.Source == "" => options with { Source = name },
                _ => throw CommandLine.Unknown(name),
            };
        }

        // These checks wait for the end of the line, since options and SOURCE may come in either
        // order.
        if (options.NewKey != null)
            return options.Source == "" ? options : throw new UsageException("--make-key makes a key and packs nothing: give no SOURCE.");

        return options.Source != "" ? options : throw new UsageException("SOURCE, the folder of content sources, is missing.");
    }
}
