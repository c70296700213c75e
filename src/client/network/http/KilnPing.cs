using System.Collections;
using Kiln;
using Kiln.Web;

/// <summary>Measures the latency to a host. One probe runs at a time: a new one replaces it.</summary>
public sealed class KilnPing : Behaviour
{
    private const int TimeoutSeconds = 2;
    private const int ChecksPerSecond = 10;

    [FixedName]
    private Action<int>? s_callback;
    [FixedName]
    private Routine? curProbe;

    /// <summary>The callback gets milliseconds, or -1 after about two seconds without an answer. An unknown host gets no call.</summary>
    public void CreatePing(string? ip, Action<int>? callback)
    {
        if (callback is null || string.IsNullOrEmpty(ip))
            return;

        StopProbe();
        s_callback = callback;
        curProbe = StartRoutine(Probe(ip));
    }

    protected override void OnDestroy() => StopProbe();

    private void StopProbe()
    {
        if (curProbe is not null)
            StopRoutine(curProbe);
        curProbe = null;
        s_callback = null;
    }

    private IEnumerator Probe(string host)
    {
        if (HostPing.Resolve(host) is not [var address, ..])
            yield break;

        var ping = new HostPing(address);
        var pause = new WaitForSeconds(1f / ChecksPerSecond);
        for (var n = 0; !ping.IsDone; n++)
        {
            yield return pause;
            if (n > TimeoutSeconds * ChecksPerSecond)
                break;
        }

        s_callback?.Invoke(ping.Time);
    }
}
