using System.Collections.Concurrent;
using Tdw2.Entities.Data;

namespace Keystone.Tests;

/// <summary>A script game with one connection line to the stand-in game server, which notes what it hears.</summary>
public abstract class OnlineTest : ClientTest
{
    private const string Script = """
        network, sdk = CS.GameEntry.Network, CS.GameEntry.Sdk
        local events = LuaEntry.Network
        function events:OnConnection(line) note("connected", line.proxyName) return true end
        function events:OnConnectionError(line, code, message) note("refused", code, message) end
        function events:OnConnectionLost(reason, line) note("lost", reason) end
        function events:OnLogin(data) note("login", data.uid) end
        function events:OnLoginError(code, message) note("login error", code, message) end
        function HostsideCallLuaInterface.GetConfigMd5() return "tables" end
        function HostsideCallLuaInterface.OnUploadPicStart() note("uploading") end
        function GameMain.Protocal(...) onReply(...) end
        function onReply(command, payload) reply = payload note(command, payload._id) end
        function Update() if line then line:UpdateTidewireClient() end end
        """;

    private readonly Queue<string> _notes = new();
    private readonly ConcurrentQueue<ITDWObject> _requests = new();

    protected OnlineTest()
    {
        UseServers().Game.Received += (_, envelope) => _requests.Enqueue(envelope.GetTDWObject("p")!);
        StartScriptGame(Script);
    }

    protected void Connect()
    {
        RunLua($"line = CS.Keystone.Toolkit.NetProxy('main', '127.0.0.1', {Servers.Game.Port}, network)");
        RunLua("network:SetCurProxy(line) line:Connect()");
    }

    /// <summary>Connects with the clock held: the line pings every five seconds, and a ping before it is up logs a warning.</summary>
    protected void GoOnline()
    {
        Connect();
        Assert.Equal("connected main", NextNote(holdClock: true));
    }

    /// <summary>Runs until the scripts have noted something, and returns it. Hold the clock while a request that can time out runs.</summary>
    protected string NextNote(bool holdClock = false)
    {
        StepUntil(() =>
        {
            Array.ForEach(TakeNotes(), _notes.Enqueue);
            return _notes.Count > 0;
        }, holdClock);
        return _notes.Dequeue();
    }

    protected void Expect(params string[] notes) => Assert.All(notes, note => Assert.Equal(note, NextNote()));

    /// <summary>Runs until the server has had this command, or a login for null, and returns its payload.</summary>
    protected ITDWObject AwaitRequest(string? command)
    {
        ITDWObject? request = null;
        StepUntil(() => _requests.TryDequeue(out request) && request.ContainsKey("p") && request.GetUtfString("c") == command);
        return request!.GetTDWObject("p")!;
    }
}
