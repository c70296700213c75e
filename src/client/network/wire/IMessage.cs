using Tdw2.Entities.Data;
using Tdw2.Util;

namespace Tdw2.Hivecast;

/// <summary>One action for a controller, on its way to or from the server.</summary>
public interface IMessage
{
    int Id { get; set; }
    ITDWObject? Content { get; set; }
    int TargetController { get; set; }
    bool IsEncrypted { get; set; }
    bool IsUDP { get; set; }
    long PacketId { get; set; }

    /// <summary>The envelope of a received message.</summary>
    ITDWObject? Header { get; set; }

    /// <summary>The body of a received message as it came.</summary>
    ByteArray? RawData { get; set; }
}
