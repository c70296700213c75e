using System.Reflection;
using Keystone.Packer;
using Keystone.Servers;
using Keystone.Testing;

namespace Keystone.Desktop.Tests;

/// <summary>The sample, drawn and packed once for all of its tests.</summary>
public sealed class PackedSample : IDisposable
{
    private readonly TemporaryFolder _folder = new();

    public PackedSample()
    {
        var art = _folder.PathOf("art");
        Assert.Equal(0, SampleArt.Program.Main([art]));
        var options = new PackOptions(Sources) { Generated = art, Cache = _folder.PathOf("cache") };
        ContentPacker.Pack(options with { BuiltIn = BuiltIn });

        // The server is a version ahead, so that the scripts fetch a manifest too.
        ContentPacker.Pack(options with { Server = _folder.PathOf("server"), Version = 2 });
    }

    public static string Sources { get; } = typeof(PackedSample).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
        .Single(metadata => metadata.Key == "SampleContent").Value!;

    public string BuiltIn => _folder.PathOf("built-in");

    public void Dispose() => _folder.Dispose();

    internal StandInServers Serve() =>
        new(new StandInOptions { Content = _folder.PathOf("server"), World = _folder.PathOf("art/world.json") });

    /// <summary>Serves a later version, packed from a copy of the sources that <paramref name="change"/> has edited.</summary>
    internal StandInServers Serve(int version, Action<string> change)
    {
        var sources = _folder.PathOf($"v{version}/sources");
        foreach (var file in Directory.EnumerateFiles(Sources, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Join(sources, Path.GetRelativePath(Sources, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }

        change(sources);
        var server = _folder.PathOf($"v{version}/server");
        ContentPacker.Pack(new PackOptions(sources) { Generated = _folder.PathOf("art"), Server = server, Version = version });
        return new(new StandInOptions { Content = server, World = _folder.PathOf("art/world.json") });
    }
}
