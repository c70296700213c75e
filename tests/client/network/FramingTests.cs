using System.IO.Compression;
using CsCheck;
using Keystone.Testing;
using Tdw2;
using Tdw2.Core;
using Tdw2.Entities.Data;
using Tdw2.Hivecast;
using Tdw2.Requests;
using Tdw2.Util;
using static Keystone.Tests.Wire;

namespace Keystone.Tests;

[Collection(Alone.Name)]
public sealed class FramingTests : EngineTest
{
    private static readonly byte[] Good = Packet(Reply("good", Json("{'n':1}")));

    private static List<ExtensionEvent> Read(IEnumerable<byte[]> reads)
    {
        var client = new Tidewire { Logger = { EnableConsoleTrace = false } };
        var replies = new List<ExtensionEvent>();
        client.AddEventListener(TDWEvent.EXTENSION_RESPONSE, e => replies.Add((ExtensionEvent)e));
        foreach (var read in reads)
            client.SocketClient.IoHandler.OnDataRead(new ByteArray(read));
        client.ProcessEvents();
        return replies;
    }

    [Fact]
    public void Any_cut_of_the_stream_gives_the_same_packets() =>
        Gen.Select(Gen.Select(AnyObject, Gen.Bool, Gen.Bool).Array[1, 6], Gen.Int[1, 90]).Sample((packets, readSize) =>
        {
            var stream = packets.SelectMany(packet =>
            {
                var (payload, compressed, big) = packet;
                var body = new ByteArray(Reply("cmd", payload));
                if (compressed)
                    body.Compress();
                var header = (byte)((compressed ? 0x20 : 0) | (big ? 0x08 : 0));
                return (byte[])[header, .. new byte[big ? 2 : 0], .. Packet(body.GetBytes())[1..]];
            });

            Assert.Equal(
                packets.Select(packet => Reply("cmd", packet.Item1)),
                Read(stream.Chunk(readSize)).Select(reply => reply.rawData!.GetBytes()));
        }, iter: 300, threads: 1);

    [Fact]
    public void A_damaged_packet_costs_little_and_the_next_is_delivered() =>
        Gen.Select(DamagedBody, Gen.Int[4, 6].Select(flags => (byte)(flags << 5)), Gen.Int[1, 500]).Sample((body, header, readSize) =>
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            var replies = Read(((byte[])[header, .. Packet(body)[1..], .. Good]).Chunk(readSize));
            Assert.Equal("good", replies[^1].cmd);
            Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 8_000_000);
            Logged.Expect(PacketHeader.FromBinary(header).compressed ? ["ByteArray UnCompress Native Error!"] : []); // the body is not zlib's
        }, iter: 1000, threads: 1);

    // A gigabyte of zeros, compressed: about a megabyte.
    private static readonly Lazy<byte[]> Bomb = new(() =>
    {
        var compressed = new MemoryStream();
        using (var deflater = new ZLibStream(compressed, CompressionLevel.SmallestSize, leaveOpen: true))
        {
            var zeros = new byte[1 << 20];
            for (var i = 0; i < 1024; i++)
                deflater.Write(zeros);
        }

        return BigCompressed(compressed.ToArray());
    });

    private static byte[] Compressed(byte[] body)
    {
        var zipped = new ByteArray(body, 0, body.Length);
        zipped.Compress();
        return BigCompressed(zipped.GetBytes());
    }

    private static byte[] BigCompressed(byte[] zlib) =>
        [0xA8, (byte)(zlib.Length >> 24), (byte)(zlib.Length >> 16), (byte)(zlib.Length >> 8), (byte)zlib.Length, .. zlib];

    [Fact]
    public void A_packet_that_inflates_to_a_gigabyte_is_refused_in_memory_that_the_next_one_uses_again()
    {
        var bomb = Bomb.Value;
        Read([bomb, bomb]);
        Logged.Expect(2, "ByteArray UnCompress Native Error!");
        var resident = Environment.WorkingSet;

        for (var i = 0; i < 20; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Assert.Equal(["good"], Read([bomb, Good]).Select(reply => reply.cmd));

            // The packet's own bytes and a little more: what is inflated goes into pooled memory.
            Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 2L * bomb.Length + 256 * 1024);
            Logged.Expect("ByteArray UnCompress Native Error!");
        }

        Assert.InRange(Environment.WorkingSet - resident, long.MinValue, 64L << 20);
    }

    [Theory]
    [InlineData(0, "x")]
    [InlineData(1, null)]
    public void A_packet_is_inflated_up_to_the_largest_size_and_not_a_byte_more(int over, string? delivered)
    {
        var payload = new TDWObject();
        payload.PutByteArray("b", new ByteArray());
        var empty = Reply("x", payload).Length;
        payload.PutByteArray("b", new ByteArray(new byte[WireLimits.MaxInflatedBytes - empty + over]));

        Assert.Equal(delivered, Read([Compressed(Reply("x", payload))]).SingleOrDefault()?.cmd);
        Logged.Expect(over, "ByteArray UnCompress Native Error!");
    }

    [Fact]
    public void A_length_of_40000_is_unsigned_even_when_split_and_an_empty_packet_is_skipped()
    {
        var packet = Packet(Bytes("12 0003 0001 'c 02 01 0001 'a 03 000D 0001 'p 12 0002 0001 'c 08 0001 'x 0001 'p 0A 00009C1D")
            .Concat(new byte[0x9C1D]).ToArray());
        Assert.Equal(Bytes("80 9C40"), packet[..3]);
        Assert.Equal(["x", "good"], Read([packet[..2], packet[2..], Bytes("80 0000"), Good]).Select(reply => reply.cmd));
    }

    [Fact]
    public void What_a_broken_packet_names_goes_into_the_log_escaped()
    {
        var client = new Tidewire();
        var body = TDWProtocolCodec.Envelope(0, 13, Json("{'$C':'Forged\\n[TDW - INFO] line\\u001b','$F':[]}")).ToBinary().GetBytes();
        client.SocketClient.IoHandler.OnDataRead(new ByteArray(Packet(body)));

        Logged.Expect(@"[TDW - ERROR] Error handling data: Cannot find type: Forged\n[TDW - INFO] line\u001B ");
    }

    [Fact]
    public void A_reply_that_the_scan_misses_is_raised_all_the_same()
    {
        var body = TDWProtocolCodec.Envelope(1, 13, Json("{'c':'wide','r':-1,'p':{'n':1}}")).ToBinary().GetBytes();
        var reply = Assert.Single(Read([Packet(body)]));
        Assert.Equal("wide", reply.cmd);
        Assert.Equal(body, reply.rawData!.GetBytes());
    }

    // Each request as the client sends it, and any object under any controller and action, against the envelope as an object.
    [Fact]
    public void An_envelope_written_in_place_has_the_bytes_of_the_envelope_object()
    {
        var client = new Tidewire();
        IRequest[] requests =
        [
            new PingPongRequest(), new HandshakeRequest("1.7.8", "token", "Keystone"), new HandshakeRequest("1.7.8", null, "é中"),
            new LoginRequest("u", "def", "APS1", Json("{'n':1}")), new LogoutRequest(), new ManualDisconnectionRequest(),
            new ExtensionRequest("go", Json("{'a':[1,2,{'b':'x'}],'o':{'p':{'q':true}}}")),
        ];
        foreach (var request in requests)
        {
            request.Execute(client);
            var message = request.Message;
            var (controller, action, parameters) = (message.TargetController, message.Id, message.Content!);
            Assert.Equal(Encoded(controller, action, parameters), Written(controller, action, parameters));
        }

        Gen.Select(Gen.Int[0, 255], Gen.Short, AnyObject).Sample((controller, action, parameters) =>
            Assert.Equal(Encoded(controller, action, parameters), Written(controller, action, parameters)));

        static byte[] Encoded(int controller, int action, ITDWObject parameters) =>
            TDWProtocolCodec.Envelope(controller, action, parameters).ToBinary().GetBytes();

        static byte[] Written(int controller, int action, ITDWObject parameters)
        {
            var buffer = new ByteArray();
            TDWProtocolCodec.WriteEnvelope(buffer, controller, action, parameters);
            return buffer.GetBytes();
        }
    }

    [Fact]
    public void A_ping_sent_again_allocates_nothing_and_leaves_its_message_as_it_was()
    {
        var client = new Tidewire();
        var codec = (TDWProtocolCodec)client.SocketClient.IoHandler.Codec;
        var recorder = new Recorder();
        codec.IOHandler = recorder;
        var ping = new PingPongRequest();
        codec.OnPacketWrite(ping.Message);

        var before = GC.GetAllocatedBytesForCurrentThread();
        codec.OnPacketWrite(ping.Message);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        Assert.Equal(2, recorder.Count);
        Assert.Equal(Bytes("12 0003 0001 'c 02 00 0001 'a 03 001D 0001 'p 12 0000"), recorder.Last);
        Assert.Equal(0, ping.Message.Content!.Size());
    }

    // Keeps the last body that would be framed, in place: what it is handed is only borrowed.
    private sealed class Recorder : IoHandler
    {
        private readonly byte[] _last = new byte[256];
        private int _length;

        public int Count { get; private set; }

        public byte[] Last => _last[.._length];

        public IProtocolCodec Codec => throw new NotSupportedException();

        public void OnDataRead(ByteArray data) => throw new NotSupportedException();

        public void OnDataRead(string jsonData) => throw new NotSupportedException();

        public void OnDataWrite(IMessage message) => throw new NotSupportedException();

        public void OnDataWrite(byte[] data, int dataLen)
        {
            data.AsSpan(0, dataLen).CopyTo(_last);
            (_length, Count) = (dataLen, Count + 1);
        }
    }

    [Theory]
    [InlineData(65535, "80 FFFF")]
    [InlineData(65536, "88 00010000")]
    public void A_body_is_big_sized_from_65536_bytes_on(int length, string header)
    {
        var frame = new ByteArray();
        PacketHeader.WritePacket(frame, new byte[length]);
        Assert.Equal(Bytes(header), frame.GetBytes()[..^length]);
    }
}
