using System.Reflection;
using Tdw2.Entities.Data;
using Tdw2.Exceptions;
using Tdw2.Util;

namespace Tdw2.Protocol.Serialization;

/// <summary>The shared serializer of typed data. It holds no state, so any thread may use it.</summary>
public sealed class DefaultTDWDataSerializer : ITDWDataSerializer
{
    private const int SmallestContainer = 3;

    private DefaultTDWDataSerializer()
    {
    }

    public static DefaultTDWDataSerializer Instance { get; } = new();

    /// <summary>Where the class form's names are looked up; the client's own assembly when null.</summary>
    public static Assembly? RunningAssembly { get; set; }

    public ByteArray Object2Binary(ITDWObject obj, ByteArray buffer)
    {
        TDWEncoder.EncodeTDWObject(buffer, obj, depth: 1);
        return buffer;
    }

    public ByteArray Array2Binary(ITDWArray array, ByteArray buffer)
    {
        TDWEncoder.EncodeTDWArray(buffer, array, depth: 1);
        return buffer;
    }

    public ITDWObject Binary2Object(ByteArray data) => TDWDecoder.DecodeTDWObject(Rewind(data, nameof(TDWObject)), depth: 1);

    /// <summary>As <see cref="Binary2Object"/>, for an object that goes out again: a text takes the short form whenever it fits it.</summary>
    internal TDWObject Binary2ObjectToResend(ByteArray data) =>
        TDWDecoder.DecodeTDWObject(Rewind(data, nameof(TDWObject)), depth: 1, resending: true);

    public ITDWArray Binary2Array(ByteArray data) => TDWDecoder.DecodeTDWArray(Rewind(data, nameof(TDWArray)), depth: 1);

    public string Object2Json(Dictionary<string, object?> map) => TDWJson.Write(map);

    public string Array2Json(List<object?> list) => TDWJson.Write(list);

    public ITDWObject Json2Object(string jsonStr) => TDWJson.ReadObject(jsonStr);

    public ITDWArray Json2Array(string jsonStr) => TDWJson.ReadArray(jsonStr);

    public ITDWObject Cs2Tdw(object csObj) => TDWClassForm.Write(csObj, depth: 1);

    public object Tdw2Cs(ITDWObject tdwObj) => TDWClassForm.Read(tdwObj, depth: 1);

    private static ByteArray Rewind(ByteArray data, string kind)
    {
        if (data.DataLength < SmallestContainer)
            throw new TDWCodecError($"Can't decode an {kind}. Byte data is insufficient. Size: {data.DataLength} byte(s)");
        data.Position = 0;
        return data;
    }
}
