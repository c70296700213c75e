using Tdw2.Entities.Data;
using Tdw2.Hivecast;
using Tdw2.Util;

namespace Tdw2.Core;

/// <summary>Stands between packet bodies and the controllers' messages.</summary>
internal interface IProtocolCodec
{
    IoHandler IOHandler { get; set; }

    void OnPacketRead(ITDWObject packet);
    void OnPacketRead(ByteArray packet);
    void OnPacketWrite(IMessage message);
    void OnPacketWrite(byte[] data, int dataLen);
}
