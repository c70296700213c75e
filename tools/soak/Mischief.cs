using Cairnhold;
using Keystone.Servers;
using Kiln;

namespace Keystone.Soak;

/// <summary>The trouble that a client meets in the field, dealt out at random from a bag so that every kind comes round.</summary>
internal sealed class Mischief(Random random, ServerRack servers)
{
    private const int ShortestGap = 150;
    private const int LongestGap = 450;

    private static readonly Kind[] Bag =
        [Kind.SwitchScene, Kind.SwitchScene, Kind.SwitchScene, Kind.Reload, Kind.DropConnection, Kind.RestartServers, Kind.FailDownloads];

    private static readonly ContentFault[] Faults =
        [ContentFault.ServerError, ContentFault.Cut, ContentFault.Corrupt, ContentFault.NoLength, ContentFault.Stall];

    private readonly Queue<Kind> _dealt = new();
    private readonly Dictionary<Kind, int> _done = Enum.GetValues<Kind>().ToDictionary(kind => kind, _ => 0);
    private string[] _scenes = [];
    private int _nextAt = ShortestGap;
    private int _serversBackAt = -1;
    private int _faultsEndAt = -1;
    private int _forgetAt = -1;
    private string[] _forgotten = [];
    private bool _atBundles;
    private int _faultsEndedAt = -1;

    public enum Kind
    {
        SwitchScene,
        Reload,
        DropConnection,
        RestartServers,
        FailDownloads,
    }

    // What the client rightly logs as an error when the connection goes, and for how many frames after.
    private const int Aftermath = 600;
    private static readonly (Kind[] Causes, string Text)[] Consequences =
    [
        ([Kind.DropConnection, Kind.RestartServers], "Connection closed by server"),
        ([Kind.DropConnection, Kind.RestartServers], "General exception on SendCallback: Broken pipe"),
    ];

    // A file that fails to arrive is logged with the reason, the refused checksum among them, by itself and in the failure of
    // the update that wanted it, while the faults last and until the last transfer that began under them has given up: it
    // retries, and a stalled one waits out its time-out first. In frames of the fixed step, 45 s of the game's clock.
    private const string FailedFile = "Unable to download ";
    private const string FailedUpdate = "#Delver# Unable to complete DownloadVersions with error: ";
    private const int DownloadAftermath = 2250;

    private readonly Dictionary<Kind, int> _lastAt = [];

    public IReadOnlyDictionary<Kind, int> Done => _done;

    /// <summary>How many of the failed downloads were aimed at bundles alone, which the client had to fetch again.</summary>
    public int BundleFaults { get; private set; }

    /// <summary>Whether an error is one that recent mischief gives. Any thread may ask.</summary>
    public bool Explains(string error, int frame)
    {
        lock (_lastAt)
        {
            return (DownloadsMayFail(frame) && (error.StartsWith(FailedUpdate, StringComparison.Ordinal) || IsFailedFile(error)))
                || Consequences.Any(consequence => error.Contains(consequence.Text, StringComparison.Ordinal)
                    && consequence.Causes.Any(cause => _lastAt.TryGetValue(cause, out var at) && frame - at <= Aftermath));
        }
    }

    /// <summary>
    /// Whether the content server fails transfers now, or holds a stalled one open: a wait that a player sees, and puts down to the
    /// connection, while the client retries or waits out its time-out.
    /// </summary>
    public bool ExplainsStall() => _faultsEndAt >= 0 || servers.Servers?.Content.Stalling > 0;

    // In a round aimed at bundles, only the bundles that it deleted fail; the log names a file by its address.
    private bool IsFailedFile(string error)
    {
        if (!error.StartsWith(FailedFile, StringComparison.Ordinal))
            return false;

        var address = error[FailedFile.Length..].Split(' ')[0];
        return !_atBundles || _forgotten.Contains(address[(address.LastIndexOfAny(['/', '=']) + 1)..]);
    }

    private bool DownloadsMayFail(int frame) =>
        _faultsEndAt >= 0 || (_faultsEndedAt >= 0 && frame - _faultsEndedAt <= DownloadAftermath) || ExplainsStall();

    /// <summary>Ends what is due to end, and starts the next trouble when the game is ready for it.</summary>
    public void Step(int frame, bool gameIsReady)
    {
        if (frame == _serversBackAt)
        {
            servers.Start();
            lock (_lastAt)
                _lastAt[Kind.RestartServers] = frame;
        }

        if (frame == _forgetAt)
            ForgetBundles();

        if (frame == _faultsEndAt)
            EndFaults(frame);

        if (frame < _nextAt || !gameIsReady || servers.Servers == null)
            return;

        if (_dealt.Count == 0)
        {
            foreach (var kind in Bag.OrderBy(_ => random.Next()))
                _dealt.Enqueue(kind);
        }

        var next = _dealt.Dequeue();
        // Noted first: what it makes the client log may come on another thread before it returns.
        lock (_lastAt)
            _lastAt[next] = frame;
        Do(next, frame);
        _done[next]++;
        _nextAt = frame + random.Next(ShortestGap, LongestGap);
    }

    private void Do(Kind kind, int frame)
    {
        switch (kind)
        {
            case Kind.SwitchScene:
                OpenScene(PickScene());
                break;
            case Kind.Reload:
                ApplicationLaunch.Instance.ReloadGame();
                break;
            case Kind.DropConnection:
                foreach (var session in servers.Servers!.Game.Sessions)
                    session.Kick();
                break;
            case Kind.RestartServers:
                servers.Stop();
                _serversBackAt = frame + random.Next(1, 200);
                break;
            case Kind.FailDownloads:
                FailDownloads(frame);
                break;
        }
    }

    /// <summary>
    /// The scripts check the content again when they start, so a reload meets the faults. Half the time the check itself fails;
    /// otherwise a few of the downloaded bundles are gone from the device once the reload has let go of them, as when a new
    /// version changes them, and only those fail.
    /// </summary>
    private void FailDownloads(int frame)
    {
        var atBundles = random.Next(2) == 0 && DownloadedBundles().Length > 0;
        var fault = Faults[random.Next(Faults.Length)];
        // What an earlier round makes fail may still come, so its names stay, and a round of every file excuses any file.
        lock (_lastAt)
        {
            var lingering = DownloadsMayFail(frame);
            var anyFile = !atBundles || (lingering && !_atBundles);
            (_atBundles, _forgotten) = (!anyFile, lingering ? _forgotten : []);
            (_faultsEndAt, _forgetAt) = (frame + random.Next(50, 400), atBundles ? frame + 1 : -1);
        }

        BundleFaults += atBundles ? 1 : 0;
        EngineLog.Info($"The soak fails downloads ({fault}) of {(atBundles ? "the bundles that it deletes next" : "every file")}.");
        servers.Servers!.Content.FaultFor = name => !atBundles || IsForgotten(name) ? fault : ContentFault.None;
        ApplicationLaunch.Instance.ReloadGame();
    }

    // The reload has run by the frame after the one that asked for it, and the new game has yet to plan its downloads.
    private void ForgetBundles()
    {
        var bundles = DownloadedBundles();
        var forgotten = bundles.OrderBy(_ => random.Next()).Take(random.Next(1, 4)).ToArray();
        foreach (var bundle in forgotten)
            File.Delete(Path.Join(Versions.DownloadDataPath, bundle));

        lock (_lastAt)
            _forgotten = [.. _forgotten, .. forgotten];
        EngineLog.Info($"The soak deleted {string.Join(", ", forgotten)}.");
    }

    // The content server asks on its own threads.
    private bool IsForgotten(string name)
    {
        lock (_lastAt)
            return _forgotten.Contains(name);
    }

    private void EndFaults(int frame)
    {
        if (servers.Servers is { } up)
            up.Content.FaultFor = _ => ContentFault.None;

        lock (_lastAt)
            (_faultsEndAt, _faultsEndedAt) = (-1, frame);
    }

    private static string[] DownloadedBundles() => Directory.Exists(Versions.DownloadDataPath)
        ? [.. Directory.EnumerateFiles(Versions.DownloadDataPath).Select(Path.GetFileName).OfType<string>().Where(name => !name.Contains('.')).Order()]
        : [];

    private string PickScene()
    {
        if (_scenes.Length == 0)
        {
            var names = GameEntry.Lua.Env?.DoString(
                "local names = {} for _, s in ipairs(require('Registry').scenes) do names[#names + 1] = s.name end " +
                "return table.concat(names, ' ')", "soak");
            _scenes = names is [string list, ..] ? list.Split(' ') : [];
        }

        return _scenes.Length == 0 ? "" : _scenes[random.Next(_scenes.Length)];
    }

    private static void OpenScene(string name)
    {
        if (name != "")
            GameEntry.Lua.Env?.DoString($"require('Game.Scenes').Open('{name}')", "soak");
        else
            EngineLog.Error("The soak found no scenes in the registry.");
    }
}
