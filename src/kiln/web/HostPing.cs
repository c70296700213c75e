using System.Net;
using System.Net.NetworkInformation;
using System.Net.Sockets;

namespace Kiln.Web;

/// <summary>One ping of an address, started at construction. Where the system does not allow pings, it stays unanswered.</summary>
public sealed class HostPing
{
    private const int Unanswered = -1;
    private const int PatienceMilliseconds = 5000;

    private readonly Task<int> _echo;

    public HostPing(string address)
    {
        Address = address;
        _echo = Echo(address);
    }

    public string Address { get; }

    public bool IsDone => Time != Unanswered;

    /// <summary>The round trip in milliseconds, or -1 while there is no answer.</summary>
    public int Time => _echo.IsCompletedSuccessfully ? _echo.Result : Unanswered;

    /// <summary>What sends the echo request. It needs a privilege that a test cannot count on.</summary>
    internal static Func<string, Task<int>> Echo { get; set; } = address => Task.Run(() => SendEcho(address));

    /// <summary>The addresses of a host name, in text form; none when it is unknown. This blocks until the name is resolved.</summary>
    public static string[] Resolve(string host)
    {
        try
        {
            return [.. Dns.GetHostAddresses(host).Select(address => address.ToString())];
        }
        catch (Exception e) when (e is SocketException or ArgumentException)
        {
            return [];
        }
    }

    private static async Task<int> SendEcho(string address)
    {
        try
        {
            using var ping = new Ping();
            var reply = await ping.SendPingAsync(IPAddress.Parse(address), PatienceMilliseconds);
            return reply.Status == IPStatus.Success ? (int)reply.RoundtripTime : Unanswered;
        }
        catch (Exception e) when (e is PingException or PlatformNotSupportedException or FormatException)
        {
            return Unanswered;
        }
    }
}
