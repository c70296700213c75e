/*
 * Speaks just enough of the websocket protocol over a raw TCP stream for a test to send frames in
 * whatever order and shape it likes. The constructor starts listening, then on a pool thread takes
 * one client, answers its handshake and passes the object itself to the test's delegate, which
 * drives it through the send and receive methods. Those methods use the stream that the handshake
 * sets, so they belong inside the delegate. An exception in the handshake or the delegate ends up
 * in the Run task and is seen only by whoever awaits it.
 */
using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;

namespace Keystone.Tests;

/// <summary>
/// A websocket server on the loopback interface that takes one connection and then does what its test says, frame by frame, as no
/// well-behaved server would.
/// </summary>
internal sealed class HostileWebSocket : IDisposable
{
    public const byte Continuation = 0x0, Text = 0x1, Close = 0x8, Ping = 0x9, Pong = 0xA;

    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private TcpClient? _client;
    private NetworkStream? _stream;

    public HostileWebSocket(Func<HostileWebSocket, Task> behaviour)
    {
        // Port 0 lets the system pick a free port, which is known only once the listener has
        // started.
        _listener.Start();
        Port = ((IPEndPoint)_listener.LocalEndpoint).Port;
        Run = Task.Run(async () =>
        {
            await Accept();
            await behaviour(this);
        });
    }

    public int Port { get; }

    public string Address => $"ws://127.0.0.1:{Port}/";

    /// <summary>The behaviour, which ends when it has done all it does.</summary>
    public Task Run { get; }

    public void Dispose()
    {
        _client?.Dispose();
        _listener.Dispose();
    }

    public Task SendText(string text) => Send(Text, fin: true, Encoding.UTF8.GetBytes(text));

    /// <summary>Sends one frame, unmasked, as servers do.</summary>
    public async Task Send(byte opcode, bool fin, byte[] payload)
    {
        // The length takes one of three forms: 5 bytes of final text give 81 05, 300 give 81 7E 01
        // 2C, and 70000 give 81 7F and eight big-endian bytes.
        byte[] header = payload.Length switch
        {
            < 126 => [(byte)((fin ? 0x80 : 0) | opcode), (byte)payload.Length],
            <= ushort.MaxValue => [(byte)((fin ? 0x80 : 0) | opcode), 126, (byte)(payload.Length >> 8), (byte)payload.Length],
            _ => [(byte)((fin ? 0x80 : 0) | opcode), 127, .. BigEndian(payload.Length)],
        };
        await _stream!.WriteAsync(header);
        await _stream.WriteAsync(payload);
    }

    /// <summary>Reads the client's next frame, unmasked.</summary>
    public async Task<(byte Opcode, byte[] Payload)> Receive()
    {
        var header = new byte[2];
        await _stream!.ReadExactlyAsync(header);
        // The top bit of this byte is the mask flag; the other seven are the length itself, or 126
        // or 127 for a longer one that follows.
        long length = header[1] & 0x7F;
        if (length >= 126)
        {
            var extended = new byte[length == 126 ? 2 : 8];
            await _stream.ReadExactlyAsync(extended);
            length = extended.Length == 2 ? BinaryPrimitives.ReadUInt16BigEndian(extended) : BinaryPrimitives.ReadInt64BigEndian(extended);
        }

        // The mask is read unconditionally, as clients must mask their frames.
        var mask = new byte[4];
        await _stream.ReadExactlyAsync(mask);
        var payload = new byte[length];
        await _stream.ReadExactlyAsync(payload);
        for (var i = 0; i < payload.Length; i++)
            payload[i] ^= mask[i % 4];
        // Only the opcode is kept, so a caller cannot tell a part of a message from its end.
        return ((byte)(header[0] & 0x0F), payload);
    }

    /// <summary>Reads until the client closes, and gives the code and reason of its close frame.</summary>
    public async Task<(int Code, string Reason)> ReceiveClose()
    {
        while (true)
        {
            var (opcode, payload) = await Receive();
            // Other frames are dropped unanswered, pings too. The close frame has to carry a code,
            // as the first two bytes are read without a check.
            if (opcode == Close)
                return (BinaryPrimitives.ReadUInt16BigEndian(payload), Encoding.UTF8.GetString(payload.AsSpan(2)));
        }
    }

    private static byte[] BigEndian(long value)
    {
        var bytes = new byte[8];
        BinaryPrimitives.WriteInt64BigEndian(bytes, value);
        return bytes;
    }

    private async Task Accept()
    {
        _client = await _listener.AcceptTcpClientAsync();
        _stream = _client.GetStream();
        var request = new byte[4096];
        // 18 is the length of "Sec-WebSocket-Key:", so the slice leaves just the key.
        var key = Encoding.ASCII.GetString(request, 0, await _stream.ReadAsync(request)).Split("\r\n")
            .First(line => line.StartsWith("Sec-WebSocket-Key:", StringComparison.OrdinalIgnoreCase))[18..].Trim();
        // The client checks this hash of its own key and the protocol's fixed GUID, and refuses
        // the connection if it differs.
        var accept = Convert.ToBase64String(SHA1.HashData(Encoding.ASCII.GetBytes(key + "258EAFA5-E914-47DA-95CA-C5AB0DC85B11")));
        await _stream.WriteAsync(Encoding.ASCII.GetBytes(
            $"HTTP/1.1 101 Switching Protocols\r\nUpgrade: websocket\r\nConnection: Upgrade\r\nSec-WebSocket-Accept: {accept}\r\n\r\n"));
    }
}
