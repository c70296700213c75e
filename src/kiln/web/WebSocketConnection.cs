using System.Diagnostics.CodeAnalysis;
using System.Net.WebSockets;
using System.Text;
using System.Threading.Channels;

namespace Kiln.Web;

/// <summary>
/// A websocket client, for ws and wss addresses. Its events come on a background thread, and the last is either <see cref="Closed"/>
/// or <see cref="Failed"/>.
/// </summary>
[SuppressMessage("Design", "CA1001",
    Justification = "The socket is disposed as its run ends; a Close after that still cancels the abort.")]
public sealed class WebSocketConnection(string address)
{
    private const string CloseMessage = "Bye!";
    private const string TooBigMessage = "Message too big";
    private const string SilenceMessage = "No message received in time";

    // The factor of four fifths rests on how the runtime's socket times its pings, which it does not document: it looks at its
    // ping on a beat of a quarter of its interval, and sends it on the first beat after a whole interval without an incoming
    // frame. On a quiet line that frame is the answer to the last ping, so pings go out five beats apart, and an interval of four
    // fifths of ours puts them ours apart. A beat that fires late can let one go a beat early. Should a runtime beat otherwise,
    // the test A_quiet_websocket_pings_at_its_interval fails.
    private const int PlatformBeats = 4;
    private const int BeatsBetweenPings = 5;

    private static readonly TimeSpan OpeningLimit = TimeSpan.FromSeconds(20);
    private static readonly TimeSpan CloseGrace = TimeSpan.FromSeconds(2);

    // Real pings are sent only when there is a limit for their answers. It is out of reach, because messages are what counts.
    private static readonly TimeSpan PongLimit = TimeSpan.FromDays(1);

    private readonly ClientWebSocket _socket = new();
    private readonly Channel<string> _outbox = Channel.CreateUnbounded<string>(new UnboundedChannelOptions { SingleReader = true });
    private readonly CancellationTokenSource _abort = new();
    private volatile bool _open;
    private volatile bool _closing;
    private WebSocketCloseStatus _closeStatus = WebSocketCloseStatus.NormalClosure;
    private string _closeMessage = CloseMessage;

    public event Action? Opened;

    public event Action<string>? TextReceived;

    public event Action<byte[]>? BinaryReceived;

    /// <summary>One side ended the connection, with this code and message.</summary>
    public event Action<int, string>? Closed;

    public event Action<string>? Failed;

    /// <summary>For connections opened from now on.</summary>
    public static int ReceiveBufferSize { get; set; } = 4096;

    public static int SendBufferSize { get; set; } = 4096;

    public string Address { get; } = address;

    public bool IsOpen => _open;

    /// <summary>How far apart the pings of a quiet connection go out.</summary>
    public TimeSpan PingInterval { get; set; } = TimeSpan.FromSeconds(3);

    /// <summary>The connection is closed when no whole message has come in for this long; pings and parts of a message do not count.</summary>
    public TimeSpan SilenceLimit { get; set; } = TimeSpan.FromSeconds(25);

    /// <summary>
    /// The longest message that is taken, in bytes. A longer one is not gathered: the connection is closed with 1009 (too big), and
    /// ends with <see cref="Failed"/>.
    /// </summary>
    public int MaxMessageBytes { get; set; } = 64 * 1024 * 1024;

    /// <summary>Adds a header to the opening request.</summary>
    public void SetHeader(string name, string? value) => _socket.Options.SetRequestHeader(name, value ?? "");

    public void Open() => _ = Task.Run(Run);

    /// <summary>Queues a text message. Messages leave in order; on a connection that is not open they are dropped.</summary>
    public void Send(string text)
    {
        if (_open)
            _outbox.Writer.TryWrite(text);
    }

    /// <summary>Closes after the queued messages, or gives up a connection that is not open yet.</summary>
    public void Close()
    {
        _closing = true;
        _abort.CancelAfter(_open ? CloseGrace : TimeSpan.Zero);
        _open = false;
        _outbox.Writer.TryComplete();
    }

    private async Task Run()
    {
        using var socket = _socket;
        var sending = Task.CompletedTask;
        var failure = default(string);
        using var silence = CancellationTokenSource.CreateLinkedTokenSource(_abort.Token);
        try
        {
            await Connect();
            sending = SendQueued();
            await ReceiveUntilClosed(silence);
        }
        catch (Exception e)
        {
            failure = _closing || silence.IsCancellationRequested ? null : e.GetBaseException().Message;
        }

        var message = silence.IsCancellationRequested && !_closing ? SilenceMessage : CloseMessage;
        Close();
        await sending.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        if (failure is not null)
            Failed?.Invoke(failure);
        else
            Closed?.Invoke((int)(socket.CloseStatus ?? WebSocketCloseStatus.NormalClosure), socket.CloseStatusDescription ?? message);
    }

    private async Task Connect()
    {
        _socket.Options.SetBuffer(ReceiveBufferSize, SendBufferSize);
        _socket.Options.KeepAliveInterval = PingInterval * PlatformBeats / BeatsBetweenPings; // see PlatformBeats
        _socket.Options.KeepAliveTimeout = PongLimit;
        await _socket.ConnectAsync(new Uri(Address), _abort.Token).WaitAsync(OpeningLimit);
        if (_closing)
            return;
        _open = true;
        Opened?.Invoke();
    }

    private async Task SendQueued()
    {
        await foreach (var text in _outbox.Reader.ReadAllAsync(_abort.Token))
            await _socket.SendAsync(Encoding.UTF8.GetBytes(text), WebSocketMessageType.Text, endOfMessage: true, _abort.Token);
        await _socket.CloseOutputAsync(_closeStatus, _closeMessage, _abort.Token);
    }

    private async Task ReceiveUntilClosed(CancellationTokenSource silence)
    {
        var buffer = new byte[ReceiveBufferSize];
        var message = new MemoryStream();
        silence.CancelAfter(SilenceLimit);
        while (await _socket.ReceiveAsync(buffer.AsMemory(), silence.Token) is { MessageType: not WebSocketMessageType.Close } frame)
        {
            if (message.Length + frame.Count > MaxMessageBytes)
            {
                (_closeStatus, _closeMessage) = (WebSocketCloseStatus.MessageTooBig, TooBigMessage);
                throw new InvalidDataException($"A message is longer than {MaxMessageBytes} bytes.");
            }

            message.Write(buffer, 0, frame.Count);
            if (!frame.EndOfMessage)
                continue;

            silence.CancelAfter(SilenceLimit);

            if (frame.MessageType == WebSocketMessageType.Text)
                TextReceived?.Invoke(Encoding.UTF8.GetString(message.GetBuffer(), 0, (int)message.Length));
            else
                BinaryReceived?.Invoke(message.ToArray());
            message.SetLength(0);
        }
    }
}
