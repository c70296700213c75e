using System.Text;
using Cairnhold;
using Keystone.Desktop;
using Keystone.Packer;
using Keystone.Servers;
using Keystone.Testing;
using Kiln;

namespace Keystone.Tests;

/// <summary>
/// The real client, headless on a driven clock. A test adds its content and settings, and then starts either the whole client or only
/// its services.
/// </summary>
public abstract partial class ClientTest : EngineTest
{
    protected const string FrameworkTemplate = "Assets/Main/Framework_Game/Keystone.prefab";

    private const string FrameworkTemplateText = """
        { "components": [{ "$type": "BaseComponent" }], "children": [{ "name": "UI", "children": [
            { "name": "UICamera", "tag": "UICamera", "components": [{ "$type": "Camera", "Orthographic": true }] },
            { "name": "UIContainer", "rect": {} } ] }] }
        """;

    private StandInServers? _servers;

    /// <param name="configure">Puts other devices in place of the headless ones, such as off-screen drawing.</param>
    protected ClientTest(Func<EngineOptions, EngineOptions>? configure = null) : base(configure)
    {
        TemplateTypes.Add(typeof(GameEntry).Assembly);
        ClientStatics.Reset();
        ClientConfig.Current = new ClientConfig();
        AddContent(FrameworkTemplate, FrameworkTemplateText);
        AddContent(GameDefines.DefaultDialog, "");
        AddDefaultScripts();
    }

    /// <summary>The content's sources, laid out as docs/content.md describes.</summary>
    protected string SourceFolder => Folder.PathOf("source");

    /// <summary>What the content stand-in serves.</summary>
    protected string ServerFolder => Folder.PathOf("server");

    private protected DesktopActivity Activity { get; } = DesktopActivity.Install();

    private protected StandInServers Servers => _servers ?? throw new InvalidOperationException($"Call {nameof(UseServers)} first.");

    public override void Dispose()
    {
        EndRun();
        Activity.Dispose();
        _servers?.Dispose();
        ClientConfig.Current = new ClientConfig();
        base.Dispose();
    }

    /// <summary>Adds or replaces a source file: an asset such as "Assets/Main/LuaTxt/GameMain.lua", or "content.json".</summary>
    protected void AddContent(string path, string text) => AddContent(path, Encoding.UTF8.GetBytes(text));

    protected void AddContent(string path, byte[] bytes) => FileUtils.WriteFile($"{SourceFolder}/{path}", bytes);

    private protected static void Configure(Func<ClientConfig, ClientConfig> change) => ClientConfig.Current = change(ClientConfig.Current);

    /// <summary>Starts the stand-in servers and points the settings at them. Call it before the client starts.</summary>
    private protected StandInServers UseServers()
    {
        _servers ??= new StandInServers { Content = { Folder = ServerFolder } };
        Configure(_servers.Configure);
        return _servers;
    }

    /// <summary>Makes the services and the asset pump, without content or launcher. Frames do not tick the services.</summary>
    protected static void StartServices()
    {
        GameEntry.Init();
        Versions.InitializeOnLoad();
    }

    /// <summary>Packs the content as the built-in one, starts the launcher, and runs until it has started the game.</summary>
    protected void StartClient()
    {
        PackBuiltIn();
        Launch();
        AwaitGameStart();

        // The start loads the dialog dictionary, and lets go of its asset and bundle again.
        StepUntil(() => !Asset.Cache.ContainsKey(GameDefines.DefaultDialog), holdClock: true);
        Step();
    }

    protected void PackBuiltIn() => ContentPacker.Pack(new PackOptions(SourceFolder) { BuiltIn = Application.BuiltInDataPath });

    /// <summary>Packs the content as it is now onto the content stand-in, signed when a key file is given.</summary>
    protected void Publish(int version, string? key = null) =>
        ContentPacker.Pack(new PackOptions(SourceFolder)
        {
            Server = ServerFolder,
            Version = version,
            PackageName = ClientConfig.Current.PackageName,
            Key = key,
        });

    protected static ApplicationLaunch Launch() => new SceneObject("Launcher").AddComponent<ApplicationLaunch>();

    protected void AwaitGameStart() => StepUntil(() => ApplicationLaunch.Instance.HasRunGameStart, holdClock: true);

    protected void Reload()
    {
        ApplicationLaunch.Instance.ReloadGame();
        Step();
    }

    /// <summary>Ends the run as a kill would, without the launcher's quit, and starts the client again on the same folders.</summary>
    protected void Restart()
    {
        EngineObject.DestroyImmediate(ApplicationLaunch.Instance.SceneObject);
        EndRun();
        Engine.Start(Engine.Options with { });
        Launch();
        AwaitGameStart();
    }

    /// <summary>Runs frames until the pump has completed an operation.</summary>
    protected T Finish<T>(T operation) where T : Operation
    {
        StepUntil(() => !Operation.Processing.Contains(operation), holdClock: true);
        return operation;
    }

    protected int CountLogged(string fragment) => Logged.Messages().Count(text => text.Contains(fragment));

    /// <summary>The text of a template that is one empty node.</summary>
    protected static string EmptyTemplate(string name) => $$"""{ "name": "{{name}}" }""";

    private static void EndRun()
    {
        if (Engine.IsRunning)
            Engine.Shutdown();

        ClientStatics.Reset();
    }
}
