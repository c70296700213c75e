/*
 * Carries one action in either direction. TDWProtocolCodec fills in all but IsEncrypted for a
 * received packet, and reads just the target, id and content of one to be sent.
 */
using Tdw2.Controllers;
using Tdw2.Entities.Data;
using Tdw2.Requests;
using Tdw2.Util;

namespace Tdw2.Hivecast;

internal sealed class Message : IMessage
{
    public int Id { get; set; }
    public ITDWObject? Content { get; set; }
    public int TargetController { get; set; }
    public bool IsEncrypted { get; set; }
    public bool IsUDP { get; set; }
    public long PacketId { get; set; }
    public ITDWObject? Header { get; set; }
    public ByteArray? RawData { get; set; }

    /// <summary>Handshakes and logins carry the session token or the password digest, which no log may show.</summary>
    public static bool HoldsCredentials(IMessage message) =>
        message is { TargetController: SystemController.Id, Id: (int)RequestType.Handshake or (int)RequestType.Login };

    public override string ToString()
    {
        // The size is that of RawData, so it prints as 0 when RawData is null, even if Content is
        // set.
        var content = HoldsCredentials(this) ? TDWDump.SizeOnly(RawData?.DataLength ?? 0) : Content?.GetDump(format: false);
        return $"{{ Message id: {Id} }} {content}";
    }
}
