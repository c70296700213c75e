/*
 * Runs the content packer over a small source tree in a temporary folder and checks the files it
 * puts out, their signatures and its error messages. The constructor writes the sources that the
 * tests start from; a test adds or overwrites some with Add and then usually calls Pack, which
 * writes to an output folder of the given name but shares one cache between calls. Snapshot turns
 * an output folder into paths and hashes, so two runs can be compared. xUnit builds a new instance
 * for each test, so folder and cache start fresh, but ClientConfig.Current is static and has to be
 * put back.
 */
using System.IO.Compression;
using System.Text;
using Cairnhold;
using Google.Protobuf.Reflection;
using Keystone.Packer;
using Keystone.Testing;
using NSec.Cryptography;

namespace Keystone.Tests;

public sealed class PackerTests : IDisposable
{
    /// <summary>
    /// The include is relative to the shader's own folder and resolves to
    /// Assets/Includes/common.glsl. The name in the first line is the one by which wall.mat asks
    /// for the shader.
    /// </summary>
    private const string Shader = "@shader \"Vantor/Standard\"\n#include \"../Includes/common.glsl\"";

    private readonly TemporaryFolder _folder = new();

    /// <summary>
    /// Five sources lie under Assets, the number that the first pack is expected to import;
    /// BuiltIn/config.db is not among them.
    /// </summary>
    public PackerTests()
    {
        Add("Assets/top.txt", "top");
        Add("Assets/Scripts/Main.lua", "return 1");
        Add("Assets/Shaders/standard.shader", Shader);
        Add("Assets/Includes/common.glsl", "// shared");
        Add("Assets/Materials/wall.mat", """{ "shader": "Vantor/Standard" }""");
        Add("BuiltIn/config.db", "seed");
    }

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void The_same_input_gives_the_same_bytes_and_only_changes_are_packed_again()
    {
        Assert.Equal(5, Pack("first").SourcesImported);
        // Only the timestamp moves, not the content, so the next pack must import nothing. That
        // pack goes to a new output folder, which shows that the shared cache, not earlier output,
        // spares the work.
        File.SetLastWriteTime($"{Root}/source/Assets/top.txt", DateTime.Now.AddDays(1));
        Assert.Equal(0, Pack("second").SourcesImported);
        Assert.Equal(Snapshot("first"), Snapshot("second"));
        // The folder already holds these bytes, so packing to it again must not touch a file.
        Assert.Equal(0, Pack("first").FilesWritten);

        Add("Assets/Includes/common.glsl", "// changed");
        // Two, not one: the included text changed, and the shader that includes it must follow.
        Assert.Equal(2, Pack("first").SourcesImported);

        // The built-in folder keeps only the current shader bundle, while the server folder holds
        // the earlier one beside the new.
        Assert.Single(Directory.GetFiles($"{Root}/first/built-in/AssetBundles", "shader_all_*"));
        Assert.Equal(2, Directory.GetFiles($"{Root}/first/server", "shader_all_*", SearchOption.AllDirectories).Length);
    }

    [Fact]
    public void The_manifest_lists_indirect_dependencies_and_only_normal_bundles_ship()
    {
        Add("content.json", """
            { "manifests": [{ "name": "gameres", "version": 7, "bundles": [
                { "path": "Assets/Includes", "name": "includes" }, { "path": "Assets/Scripts/", "mode": "Download" } ] }] }
            """);
        Pack("out");

        var server = $"{Root}/out/server/hotupdate/com.keystone.game/Unsupported";
        // The archive's name carries the version from content.json, and its content unpacks to the
        // manifest file gameres.
        ZipFile.ExtractToDirectory($"{server}/gameres_small_v7", Root);
        var manifest = new Manifest();
        manifest.Load($"{Root}/gameres");

        Assert.True(
            ManifestVersionFile.Load($"{server}/gameres.version") is { version: 7 } version && version.Describes($"{Root}/gameres"));
        Assert.All(manifest.bundles, bundle => Assert.Equal(bundle.crc, Utility.ComputeCRC32($"{server}/{bundle.name}")));
        // The material names only its shader; the includes bundle is reached through that shader,
        // so its presence proves that indirect dependencies are listed.
        Assert.Equal(
            ["includes", "shader_all"], manifest.GetDependencies(BundleOf("Assets/Materials/wall.mat"))
                .Select(used => LocalBundle.OriginName(used!.name)));
        // No rule in content.json covers top.txt and its bundle ships with the build, while the
        // bundle of the scripts, marked Download, is left to the server. The Lua source is looked
        // up under its packed name, Main.bytes.
        Assert.Equal(
            [true, false],
            new[] { "Assets/top.txt", "Assets/Scripts/Main.bytes" }
                .Select(path => File.Exists($"{Root}/out/built-in/AssetBundles/{BundleOf(path).name}")));
        Assert.Equal("seed", File.ReadAllText($"{Root}/out/built-in/config.db"));

        // Throws with the path when the manifest lacks the asset, so a failed test names what was
        // missing.
        BundleInfo BundleOf(string path) =>
            manifest.GetAsset(path, out var entry) ? manifest.GetBundle(entry.bundle)! : throw new KeyNotFoundException(path);
    }

    [Fact]
    public void A_schema_is_compiled_without_its_imports()
    {
        Add("Assets/Proto/Base.proto", "syntax = \"proto3\"; message Base { int32 id = 1; }");
        Add("Assets/Proto/Mail.proto", "syntax = \"proto3\"; import \"Base.proto\"; message Mail { Base head = 1; }");

        var assets = new Importer(new SourceFolder($"{Root}/source"), null).ImportAll();

        var compiled = FileDescriptorSet.Parser.ParseFrom(assets.Single(asset => asset.Path == "Assets/Proto/Mail.bytes").Bytes);
        // Assert.Single is the point: the set holds Mail alone, although Mail cannot be compiled
        // without reading Base.
        Assert.Equal("Mail", Assert.Single(compiled.File).MessageType[0].Name);
    }

    [Fact]
    public void With_a_key_every_version_file_and_manifest_is_signed_and_the_same_input_still_gives_the_same_bytes()
    {
        var key = $"{Root}/keys/content.pem";
        var publicKey = ContentPacker.MakeKey(key);
        // A second call on the same path must fail, or it would replace a key that signed content
        // already depends on.
        Assert.Throws<IOException>(() => ContentPacker.MakeKey(key));
        // The private key may be read and written by its owner alone. Windows has no Unix file
        // modes, and the query throws there.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(key));

        Pack("first", key);
        Pack("second", key);
        // Ed25519 signatures are deterministic, so signing the same bytes with the same key keeps
        // the two outputs equal.
        Assert.Equal(Snapshot("first"), Snapshot("second"));

        var server = Directory.GetFiles($"{Root}/first/server", "gameres.version", SearchOption.AllDirectories).Single();
        var text = $"{Root}/unzipped/gameres";
        using (var zip = ZipFile.OpenRead(Path.Join(Path.GetDirectoryName(server), "gameres_small_v1")))
        {
            // ExtractToFile does not create the folder that it writes to.
            Directory.CreateDirectory(Path.GetDirectoryName(text)!);
            zip.Entries.Single().ExtractToFile(text);
        }

        // The signature check takes its public key from this static setting, so the finally below
        // resets it even when an assertion fails; otherwise the key would reach tests that run
        // later.
        ClientConfig.Current = new ClientConfig { ContentKey = publicKey };
        try
        {
            // Check returns null when it has no complaint.
            Assert.Null(ContentSignature.Check(server, text));
            Assert.Null(ContentSignature.Check($"{Root}/first/built-in/AssetBundles/gameres.version", $"{Root}/first/built-in/AssetBundles/gameres"));
            Assert.Equal((1, Utility.ComputeCRC32(text)), (ManifestVersionFile.Load(server).version, ManifestVersionFile.Load(server).crc));

            // Plain Ed25519 over the bytes as they stand, as any Ed25519 tool would check it: the version file's fourth field signs
            // the three before it, and the manifest's last line signs every byte before that line.
            var ed25519 = SignatureAlgorithm.Ed25519;
            var owner = PublicKey.Import(ed25519, Convert.FromBase64String(publicKey), KeyBlobFormat.PkixPublicKey);
            var line = File.ReadAllText(server);
            // Base64 has no comma, so the last one must be the border between the signed fields
            // and the signature. The comma itself is not signed.
            var comma = line.LastIndexOf(',');
            Assert.True(ed25519.Verify(owner, Encoding.ASCII.GetBytes(line[..comma]), Convert.FromBase64String(line[(comma + 1)..])));
            var manifest = File.ReadAllText(text);
            // Finds where the last line starts, whether or not the text ends in a newline. For
            // "a\nb\n//signature=x\n" the trimmed text has its last newline at 3, so last is 4 and
            // the signed part is "a\nb\n", with its newline.
            var last = manifest.TrimEnd('\n').LastIndexOf('\n') + 1;
            Assert.StartsWith("//signature=", manifest[last..]);
            Assert.True(ed25519.Verify(
                owner, Encoding.UTF8.GetBytes(manifest[..last]), Convert.FromBase64String(manifest[(last + "//signature=".Length)..].Trim())));

            // A well-formed PEM that holds only the public half: the packer has to refuse it by
            // what it contains, not for being unreadable.
            File.WriteAllText($"{Root}/keys/public.pem", $"-----BEGIN PUBLIC KEY-----\n{publicKey}\n-----END PUBLIC KEY-----\n");
            Assert.Contains("no Ed25519 private key", Assert.Throws<PackException>(() => Pack("third", $"{Root}/keys/public.pem")).Message);
        }
        finally
        {
            ClientConfig.Current = new ClientConfig();
        }
    }

    [Theory]
    [InlineData("Assets/a.lua", "x = 1\nif then", "line:2:")]
    [InlineData("Assets/a.png", "no picture", "not a PNG")]
    [InlineData("Assets/a.ogg", "no sound", "not an Ogg")]
    [InlineData("Assets/a.gltf", "{", "")]
    [InlineData("Assets/a.proto", "message {", "a.proto:1:")]
    [InlineData("Assets/a.prefab", "{ \"name\": ", "")]
    [InlineData("Assets/a.shader", "#include \"none.glsl\"", "cannot find \"Assets/none.glsl\"")]
    [InlineData("Assets/a.mat", """{ "shader": "No/Such" }""", "'No/Such'")]
    [InlineData("Assets/a.mat", """{ "shader": "Kiln/Lit", "properties": { "_MainTex": "Assets/none.png" } }""", "'Assets/none.png'")]
    [InlineData("Assets/a.spriteatlas", """{ "sprites": ["Assets/None/"] }""", "'Assets/None/'")]
    [InlineData("Assets/a,b.txt", "", "comma")]
    [InlineData("Assets/top.TXT", "", "another source")]
    [InlineData("content.json", """{ "manifests": [{ "name": "../up" }] }""", "'../up'")]
    [InlineData("content.json", """{ "manifest": [] }""", "'manifest'")]
    public void A_broken_source_is_named_and_nothing_is_written(string file, string text, string problem)
    {
        Add(file, text);

        var message = Assert.Throws<PackException>(() => Pack("out")).Message;

        // Case is ignored because top.TXT clashes with the top.txt from the constructor, and the
        // message may begin with either spelling.
        Assert.StartsWith($"{file}: ", message, StringComparison.OrdinalIgnoreCase);
        Assert.Contains(problem, message);
        // Even the output folder must be absent, so a problem has to be found before the first
        // write.
        Assert.False(Directory.Exists($"{Root}/out"));
    }

    [Fact]
    public void Every_problem_of_a_template_or_data_asset_is_told_at_once_as_the_client_would()
    {
        Add("Assets/UI/Panel.prefab", """
            {
              "name": "Panel",
              "layer": "Ui",
              "colour": "#fff",
              "components": [
                { "$type": "Text", "fontSize": "big" },
                { "$type": "NoSuchComponent" }
              ],
              "children": [{ "name": "Row", "layer": "UI", "spin": 3 }]
            }
            """);
        Add("Assets/Data/Untyped.asset", """{ "value": 3 }""");

        var lines = Assert.Throws<PackException>(() => Pack("out")).Message.Split('\n');

        // Assert.Collection demands exactly these six lines in this order. The layer "Ui" is
        // refused while the child's "UI" brings no line, so the case of a layer name counts.
        Assert.Collection(
            lines,
            line => Assert.Equal("Assets/Data/Untyped.asset: \"$type\" is missing", line),
            line => Assert.Matches(@"^Assets/UI/Panel\.prefab: Panel\.layer: .*Ui", line),
            line => Assert.StartsWith("Assets/UI/Panel.prefab: Panel.colour: ", line, StringComparison.Ordinal),
            line => Assert.Matches(@"^Assets/UI/Panel\.prefab: Panel\.components: .*NoSuchComponent", line),
            line => Assert.StartsWith("Assets/UI/Panel.prefab: Panel/Row.spin: ", line, StringComparison.Ordinal),
            line => Assert.StartsWith("Assets/UI/Panel.prefab: Panel.Text.fontSize: ", line, StringComparison.Ordinal));
    }

    [Fact]
    public void A_json_mistake_is_told_by_the_line_and_column_that_an_editor_shows()
    {
        // The stray comma sits on the fourth line, in its fifth column.
        Add("Assets/Data/Broken.asset", "{\n  \"$type\": \"GameSettings\",\n  \"a\": 1\n   ,,\n}");

        var message = Assert.Throws<PackException>(() => Pack("out")).Message;

        Assert.StartsWith("Assets/Data/Broken.asset: line 4, column 5: ", message, StringComparison.Ordinal);
        // System.Text.Json counts lines and bytes from 0 and appends them to its message under
        // this word. Here it would say 3 and 4, so the raw text must not show beside the corrected
        // 4 and 5.
        Assert.DoesNotContain("LineNumber", message, StringComparison.Ordinal);
    }

    private string Root => _folder.Root;

    private void Add(string file, string text) => _folder.Write($"source/{file}", text);

    /// <summary>
    /// Source and cache are the same for every call, and only the output name and the key vary. A
    /// second call with the same name therefore packs over the first one's output.
    /// </summary>
    private PackReport Pack(string output, string? key = null) => ContentPacker.Pack(new PackOptions($"{Root}/source")
    {
        BuiltIn = $"{Root}/{output}/built-in",
        Server = $"{Root}/{output}/server",
        Cache = $"{Root}/cache",
        Key = key,
    });

    /// <summary>
    /// Keys are relative to the output folder, so the folder's own name does not count. The result
    /// is compared as a dictionary, so the order in which files are found does not matter either.
    /// </summary>
    private Dictionary<string, string> Snapshot(string output) => Directory.GetFiles($"{Root}/{output}", "*", SearchOption.AllDirectories)
        .ToDictionary(path => Path.GetRelativePath($"{Root}/{output}", path), SecurityUtils.ComputeSHA1);
}
