/*
 * Declares the connection that TDWIOHandler writes framed packets to, carrying bytes or strings
 * both ways and telling of connects, disconnects, received data and errors through callbacks that
 * its user sets.
 */
using System.Net.Sockets;
using Tdw2.Util;

namespace Tdw2.Core.Sockets;

/// <summary>A connection that carries the client's frames.</summary>
internal interface ISocketLayer
{
    bool IsConnected { get; }
    bool RequiresConnection { get; }
    Action? OnConnect { get; set; }
    Action? OnDisconnect { get; set; }
    Action<ByteArray>? OnData { get; set; }
    Action<string>? OnStringData { get; set; }
    Action<string, SocketError>? OnError { get; set; }

    void Connect(string host, int port);
    void Disconnect();
    void Disconnect(string? reason);
    void Write(byte[] data, int offset, int len);
    void Write(string data);
    void Kill();
}
