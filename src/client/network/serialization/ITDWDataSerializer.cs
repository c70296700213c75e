using Tdw2.Entities.Data;
using Tdw2.Util;

namespace Tdw2.Protocol.Serialization;

/// <summary>Converts typed data to and from its binary form and JSON.</summary>
public interface ITDWDataSerializer
{
    ByteArray Object2Binary(ITDWObject obj, ByteArray buffer);
    ByteArray Array2Binary(ITDWArray array, ByteArray buffer);
    ITDWObject Binary2Object(ByteArray data);
    ITDWArray Binary2Array(ByteArray data);
    string Object2Json(Dictionary<string, object?> map);
    string Array2Json(List<object?> list);
    ITDWObject Json2Object(string jsonStr);
    ITDWArray Json2Array(string jsonStr);
}
