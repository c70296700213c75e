using Kiln;
using Tdw2.Hivecast;
using Tdw2.Util;

namespace Tdw2.Core;

/// <summary>Stands between the socket's bytes and the codec's packets.</summary>
[FixedName]
internal interface IoHandler
{
    IProtocolCodec Codec { get; }

    void OnDataRead(ByteArray data);
    void OnDataRead(string jsonData);
    void OnDataWrite(IMessage message);
    void OnDataWrite(byte[] data, int dataLen);
}
