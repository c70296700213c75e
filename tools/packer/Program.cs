namespace Keystone.Packer;

internal static class Program
{
    private const string Usage = """
        Packs a folder of content sources. docs/content.md tells how to write them.

          packer SOURCE [options]

          --generated DIR   a second folder of sources, laid out like the first
          --built-in DIR    write the content that ships with the client
          --server DIR      write the folder of a content server
          --cache DIR       keep imported sources here, so that the next run imports only what changed
          --version N       the version of every manifest, in place of those in content.json
          --package NAME    the client's package name, which is part of the server's paths
          --platform NAME   the platform's folder on the server (default Unsupported, which Linux clients ask for)

        With neither output, the sources are only checked.
        """;

    internal static int Main(string[] args)
    {
        Kiln.Application.UseInvariantCulture();
        if (Parse(args) is not { } options)
        {
            Console.Error.WriteLine(Usage);
            return args is ["--help"] ? 0 : 2;
        }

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
            Console.Error.WriteLine(error.Message);
            return 1;
        }
    }

    private static PackOptions? Parse(string[] args) => args is [not ['-', ..] and var source, .. var rest]
        ? rest.Chunk(2).Aggregate((PackOptions?)new PackOptions(source), Apply)
        : null;

    private static PackOptions? Apply(PackOptions? options, string[] option) => option switch
    {
        _ when options == null => null,
        ["--generated", var folder] => options with { Generated = folder },
        ["--built-in", var folder] => options with { BuiltIn = folder },
        ["--server", var folder] => options with { Server = folder },
        ["--cache", var folder] => options with { Cache = folder },
        ["--version", var text] when int.TryParse(text, out var version) => options with { Version = version },
        ["--package", var name] => options with { PackageName = name },
        ["--platform", var name] => options with { Platform = name },
        _ => null,
    };
}
