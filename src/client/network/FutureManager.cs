using Kiln;
using Tdw2.Entities.Data;

namespace Main.Scripts.Network;

/// <summary>Hands out request ids, and measures how long their replies take.</summary>
[FixedName]
public sealed class FutureManager
{
    private const string IdKey = "_id";
    private const string ServerTimeKey = "_time";

    private readonly Dictionary<int, msgSendInfo> _sendInfos = new(256);
    private int _futureId;
    private long _totalCount;
    private float _totalTime;
    private long _minTime = long.MaxValue;
    private long _maxTime;

    private static long Now => TimerComponent.UnixMilliseconds;

    public int getFutureId() => Interlocked.Increment(ref _futureId);

    /// <summary>Notes the send time, unless the id has one already.</summary>
    public void onSendRequest(int fuid, string msgId) => _sendInfos.TryAdd(fuid, new msgSendInfo(fuid, msgId));

    /// <summary>Closes a request. The milliseconds that the server spent on it do not count.</summary>
    public void onServerMsgCome(int fuid, int serverTime)
    {
        if (!_sendInfos.Remove(fuid, out var sent))
            return;

        var time = Now - sent.getSendTime() - serverTime;
        _totalCount++;
        _totalTime += time;
        _minTime = Math.Min(_minTime, time);
        _maxTime = Math.Max(_maxTime, time);
    }

    /// <summary>The mean reply time in milliseconds.</summary>
    public float getPing() => _totalCount == 0 ? 0 : _totalTime / _totalCount;

    public void reset()
    {
        (_futureId, _totalCount, _totalTime, _minTime, _maxTime) = (0, 0, 0, long.MaxValue, 0);
        _sendInfos.Clear();
    }

    /// <summary>Does nothing: records never expire.</summary>
    public void update()
    {
    }

    /// <summary>The key of a request's id, as its bytes.</summary>
    internal static ReadOnlySpan<byte> IdKeyBytes => "_id"u8;

    /// <summary>Gives a payload a fresh id, and records it.</summary>
    internal void Track(string msgId, ITDWObject payload) => payload.PutInt(IdKey, Track(msgId));

    /// <summary>Takes a fresh id for a request, and records it.</summary>
    internal int Track(string msgId)
    {
        var id = getFutureId();
        onSendRequest(id, msgId);
        return id;
    }

    /// <summary>Closes the request that a reply names, if it names one.</summary>
    internal void Close(ITDWObject reply)
    {
        if (reply.ContainsKey(IdKey))
            onServerMsgCome(reply.GetInt(IdKey), reply.TryGetInt(ServerTimeKey));
    }

    [FixedName]
    private readonly struct msgSendInfo(int fuid, string msgId)
    {
        private readonly long _sendTime = Now;

        public int FutureId => fuid;

        [FixedName]
        public long getSendTime() => _sendTime;

        [FixedName]
        public string getMsgId() => msgId;
    }
}
