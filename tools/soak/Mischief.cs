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

    public enum Kind
    {
        SwitchScene,
        Reload,
        DropConnection,
        RestartServers,
        FailDownloads,
    }

    // What the client rightly logs as an error when the connection goes or a download fails, and for how many frames after.
    private const int Aftermath = 600;
    private static readonly (Kind[] Causes, string Text)[] Consequences =
    [
        ([Kind.DropConnection, Kind.RestartServers], "Connection closed by server"),
        ([Kind.DropConnection, Kind.RestartServers], "General exception on SendCallback: Broken pipe"),
    ];

    private readonly Dictionary<Kind, int> _lastAt = [];

    public IReadOnlyDictionary<Kind, int> Done => _done;

    /// <summary>Whether an error is one that recent mischief gives. Any thread may ask.</summary>
    public bool Explains(string error, int frame)
    {
        lock (_lastAt)
        {
            return Consequences.Any(consequence => error.Contains(consequence.Text, StringComparison.Ordinal)
                && consequence.Causes.Any(cause => _lastAt.TryGetValue(cause, out var at) && frame - at <= Aftermath));
        }
    }

    /// <summary>Ends what is due to end, and starts the next trouble when the game is ready for it.</summary>
    public void Step(int frame, bool gameIsReady)
    {
        if (frame == _serversBackAt)
        {
            servers.Start();
            lock (_lastAt)
                _lastAt[Kind.RestartServers] = frame;
        }

        if (frame == _faultsEndAt && servers.Servers is { } up)
            up.Content.FaultFor = _ => ContentFault.None;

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
                // The scripts check the content again when they start, so a reload meets the faults.
                var fault = Faults[random.Next(Faults.Length)];
                servers.Servers!.Content.FaultFor = _ => fault;
                _faultsEndAt = frame + random.Next(50, 400);
                ApplicationLaunch.Instance.ReloadGame();
                break;
        }
    }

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
