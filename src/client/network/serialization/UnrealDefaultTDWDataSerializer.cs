using Kiln;
using Tdw2.Entities.Data;
using Tdw2.Util;

namespace Tdw2.Protocol.Serialization;

/// <summary>Finds the command of an extension response without decoding it, so that its bytes can go to the scripts as they are.</summary>
[FixedName]
public sealed class UnrealDefaultTDWDataSerializer
{
    private const int ParametersDepth = 2;

    private UnrealDefaultTDWDataSerializer()
    {
    }

    public static UnrealDefaultTDWDataSerializer Instance { get; } = new();

    /// <returns>The command name, or null when the body is not the usual envelope of an extension response.</returns>
    public string? DecodeTDWObject_CmdID(ByteArray buffer)
    {
        buffer.Position = 0;
        if (TDWDecoder.ReadType(buffer) != TDWDataType.TDW_OBJECT)
            return null;

        for (int left = buffer.ReadShort(); left > 0; left--)
        {
            buffer.SkipUTF();
            switch (TDWDecoder.ReadType(buffer))
            {
                case TDWDataType.BYTE:
                    if (buffer.ReadByte() == 0)
                        return null;
                    break;
                case TDWDataType.SHORT:
                    buffer.ReadShort();
                    break;
                case TDWDataType.TDW_OBJECT:
                    return FindCommand(buffer);
                default:
                    return null;
            }
        }

        return null;
    }

    private static string? FindCommand(ByteArray buffer)
    {
        if (buffer.ReadShort() != 2)
            return null;

        for (var entry = 0; entry < 2; entry++)
        {
            var key = buffer.TakeUTF();
            if (key.SequenceEqual("c"u8))
                return TDWDecoder.ReadType(buffer) == TDWDataType.UTF_STRING ? buffer.ReadUTF() : null;
            if (!key.SequenceEqual("p"u8))
                return null;
            TDWDecoder.SkipValue(buffer, ParametersDepth);
        }

        return null;
    }
}
