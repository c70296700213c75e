/*
 * Runs a TCP socket from connect to close and passes its bytes and errors on. Connect starts
 * RunConnection in the background, which adopts the socket once connected and then loops in
 * Receive, while Write sends independently through pooled buffers. The connection field identifies
 * the current socket: each completion compares its own socket with it, and Close clears it. Where
 * both locks are needed, the delivery lock is taken before the connection lock.
 */
using System.Buffers;
using System.Net.Sockets;
using Kiln;
using Tdw2.Util;

namespace Tdw2.Core.Sockets;

/// <summary>
/// A TCP connection with one read always outstanding. Errors are reported and never close it: the line above decides that.
/// Whatever completes for a connection that is no longer the current one is dropped.
/// </summary>
internal sealed class AsyncTCPSocketLayer(ISocketClient client) : BaseSocketLayer(client), ISocketLayer
{
    [FixedName]
    public const int READ_BUFFER_SIZE = 0x8000;

    private const SocketError GeneralError = SocketError.NotSocket;

    [FixedName]
    private readonly ObjectPool<WriteInfo> Pool = new(() => new WriteInfo());
    private readonly Lock _connectionLock = new();

    // Keeps the last read of an old connection out of the packet reader once a new connection has started on it.
    private readonly Lock _deliveryLock = new();
    /// <summary>
    /// Volatile because the read loop and HandleError compare it without taking the connection
    /// lock.
    /// </summary>
    [FixedName]
    private volatile Socket? connection;

    public bool IsConnected => State == States.Connected;

    public bool RequiresConnection => true;

    public Action? OnConnect { get; set; }

    public Action? OnDisconnect { get; set; }

    /// <summary>Gets each read. Throwing <see cref="InvalidDataException"/> reports the stream as broken and ends the reading.</summary>
    public Action<ByteArray>? OnData { get; set; }

    public Action<string, SocketError>? OnError { get; set; }

    public Action<string>? OnStringData
    {
        get => null;
        set { }
    }

    public void Connect(string host, int port)
    {
        if (State != States.Disconnected)
        {
            LogError($"Connect called in state {State}; dropping the earlier connection");
            Disconnect();
        }

        try
        {
            var attempt = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = Tidewire.TcpNoDelay };
            // Socket and state change together, so Close cannot see the new socket with the old
            // state.
            lock (_connectionLock)
            {
                connection = attempt;
                fsm.ApplyTransition(Transitions.StartConnect);
            }

            // Connect returns before the outcome is known; it arrives later through OnConnect or
            // as a reported error.
            _ = Task.Run(() => RunConnection(attempt, host, port));
        }
        catch (Exception e)
        {
            HandleError(connection, e, "Connection error: ", "General exception on connection: ");
        }
    }

    public void Disconnect() => Disconnect(null);

    /// <summary>Closes the connection, or abandons the attempt. Only a close without a reason raises <see cref="OnDisconnect"/>.</summary>
    public void Disconnect(string? reason)
    {
        var before = Close();
        if (before == States.Disconnected)
            LogError("Calling disconnect when the socket is not connected");
        else if (before == States.Connected && reason is null)
            OnDisconnect?.Invoke();
    }

    public void Kill() => Close();

    /// <summary>Starts sending a copy of the bytes. The socket keeps outstanding writes in call order.</summary>
    public void Write(byte[] data, int offset, int len)
    {
        // The socket is copied to a local, so a Disconnect during the call cannot swap it halfway.
        if (connection is not { } socket || !IsConnected)
        {
            LogError("Trying to write to disconnected socket");
            return;
        }

        try
        {
            // Slicing comes first, so a bad range throws before anything is taken from the pools.
            var bytes = data.AsSpan(offset, len);
            var info = Pool.GetObject();
            info.writeClient = socket;
            info.data = ArrayPool<byte>.Shared.Rent(len);
            bytes.CopyTo(info.data);
            // Send runs up to its first await inside this call, so SendAsync is reached in the
            // order of the writes. The length goes along because the rented array may be longer
            // than the data.
            _ = Send(info, len);
        }
        catch (Exception e)
        {
            HandleError(socket, "General exception on Write: " + e.Message, GeneralError);
        }
    }

    public void Write(string data) =>
        LogError("Method Write(string data) is not implemented because it is reserved to websocket communication");

    private static void LogError(string message) => EngineLog.Error($"[AsyncTCPSocketLayer] {message}");

    private async Task RunConnection(Socket socket, string host, int port)
    {
        try
        {
            await socket.ConnectAsync(host, port);
            if (!TryAdopt(socket))
                return;
        }
        catch (Exception e)
        {
            HandleError(socket, e, "ConnectCallback error: ", "General exception on ConnectCallback: ");
            // The field still refers to this disposed socket and the state stays Connecting until
            // Disconnect or Kill is called.
            socket.Dispose();
            return;
        }

        try
        {
            await Receive(socket);
        }
        catch (Exception e)
        {
            HandleError(socket, e, "Receive error: ", "General exception on Receive: ");
        }
    }

    /// <summary>
    /// False means that the attempt was abandoned or replaced while it was connecting, and the
    /// caller then drops it silently.
    /// </summary>
    private bool TryAdopt(Socket socket)
    {
        lock (_deliveryLock)
        {
            lock (_connectionLock)
            {
                if (socket != connection)
                {
                    if (connection is not null)
                        LogError("socket not same!");
                    return false;
                }

                fsm.ApplyTransition(Transitions.ConnectionSuccess);
            }

            // Still under the delivery lock, so no read is delivered until the connect handler has
            // returned.
            OnConnect?.Invoke();
            return true;
        }
    }

    private async Task Receive(Socket socket)
    {
        // One buffer serves all reads, so OnData must use or copy the bytes before it returns.
        var recvByteArray = new ByteArray(READ_BUFFER_SIZE);
        while (socket == connection)
        {
            recvByteArray.DataLength = await socket.ReceiveAsync(recvByteArray.GetRawBytes().AsMemory());
            // A read of zero bytes means that the peer closed its side; it is reported with the
            // code Success, which tells it from a failure.
            if (recvByteArray.DataLength <= 0)
            {
                HandleError(socket, "Connection closed by server.", SocketError.Success);
                return;
            }

            HandleBinaryData(socket, recvByteArray);
        }
    }

    private void HandleBinaryData(Socket socket, ByteArray received)
    {
        try
        {
            lock (_deliveryLock)
            {
                // Checked again under the lock, as the connection may have been closed since the
                // read completed.
                if (socket == connection)
                    OnData?.Invoke(received);
            }
        }
        catch (Exception e) when (e is not InvalidDataException)
        {
            // Other handler exceptions are only logged and reading goes on, whereas
            // InvalidDataException passes through to RunConnection, which reports it and stops.
            LogError("HandleBinaryData exception: " + e.Message);
        }
    }

    private async Task Send(WriteInfo info, int length)
    {
        try
        {
            await info.writeClient!.SendAsync(info.data.AsMemory(0, length)).ConfigureAwait(false);
        }
        catch (Exception e)
        {
            HandleError(info.writeClient, "General exception on SendCallback: " + e.Message, GeneralError);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(info.data);
            (info.data, info.writeClient) = ([], null);
            Pool.ReturnObject(info);
        }
    }

    /// <returns>The state that the layer was in.</returns>
    private States Close()
    {
        Socket? socket;
        States before;
        lock (_connectionLock)
        {
            (socket, connection) = (connection, null);
            before = State;
            fsm.ApplyTransition(before == States.Connected ? Transitions.Disconnect : Transitions.ConnectionFailure);
        }

        try
        {
            if (before == States.Connected && socket is { Connected: true })
                socket.Shutdown(SocketShutdown.Both);
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException)
        {
            LogError("Trying to disconnect a non-connected tcp socket." + e.Message);
        }

        // Disposal makes an outstanding connect or read fail; that error is dropped because its
        // socket is no longer the current one.
        socket?.Dispose();
        return before;
    }

    private void HandleError(Socket? source, Exception e, string socketPrefix, string generalPrefix)
    {
        if (e is SocketException socketError)
            HandleError(source, socketPrefix + e.Message, socketError.SocketErrorCode);
        else
            HandleError(source, generalPrefix + e.Message, GeneralError);
    }

    private void HandleError(Socket? source, string message, SocketError code)
    {
        // For example, after Disconnect the field is null, so an error from the old socket's read
        // ends here unreported.
        if (source != connection)
            return;
        LogError(message);
        socketClient.ReportSocketException(message, code);
    }

    private sealed class WriteInfo
    {
        [FixedName]
        public byte[] data = [];
        [FixedName]
        public Socket? writeClient;
    }
}
