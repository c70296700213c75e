/*
 * Feeds a prepared stream of identical packets to the client as a single read, then processes the
 * resulting events. Both sizes report time per packet, so equal figures mean that the cost is
 * linear in the number of packets.
 */
using BenchmarkDotNet.Attributes;
using Tdw2;
using Tdw2.Core;
using Tdw2.Util;

namespace Keystone.Benchmarks;

/// <summary>Goal: the time grows with the packets in one read, and only the queued replies are allocated.</summary>
public class FramingBenchmarks
{
    private readonly Tidewire _client = new();
    private readonly ByteArray _hundred = Stream(100);
    private readonly ByteArray _tenThousand = Stream(10_000);

    [Benchmark(Baseline = true, OperationsPerInvoke = 100)]
    public void PerPacketOfAHundred() => Read(_hundred);

    [Benchmark(OperationsPerInvoke = 10_000)]
    public void PerPacketOfTenThousand() => Read(_tenThousand);

    private static ByteArray Stream(int packets)
    {
        // The body is encoded once and written again for each packet.
        var (stream, body) = (new ByteArray(), Replies.Envelope(points: 2).ToBinary());
        for (var i = 0; i < packets; i++)
            PacketHeader.WritePacket(stream, body.Span);
        return stream;
    }

    private void Read(ByteArray stream)
    {
        _client.SocketClient.IoHandler.OnDataRead(stream);
        _client.ProcessEvents();
    }
}
