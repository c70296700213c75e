using System.Text;
using Google.Protobuf.Reflection;
using static Google.Protobuf.WireFormat;

namespace Tarn;

/// <summary>One field of a <see cref="MessageType"/>.</summary>
internal sealed class MessageField(FieldDescriptor descriptor, SchemaSet schemas)
{
    public FieldDescriptor Descriptor => descriptor;

    public int Number { get; } = descriptor.FieldNumber;

    public byte[] Key { get; } = Encoding.UTF8.GetBytes(descriptor.Name);

    public FieldType Type { get; } = descriptor.FieldType;

    /// <summary>The wire type of a single value.</summary>
    public WireType Wire { get; } = WireTypeOf(descriptor.FieldType);

    public bool IsRepeated { get; } = descriptor.IsRepeated;

    public bool IsMap { get; } = descriptor.IsMap;

    public bool IsPacked { get; } =
        descriptor.IsRepeated && WireTypeOf(descriptor.FieldType) != WireType.LengthDelimited && descriptor.IsPacked;

    /// <summary>Whether an absent value differs from the default, as it does for messages and the members of a oneof.</summary>
    public bool HasPresence { get; } = descriptor.HasPresence;

    public OneofDescriptor? Oneof { get; } = descriptor.RealContainingOneof;

    /// <summary>The type of a message field, or of a map's entries.</summary>
    public MessageType Message => field ??= schemas.Message(descriptor.MessageType.FullName);

    /// <summary>Whether a value of that wire type belongs to the field; a list takes packed values however it is declared.</summary>
    public bool Takes(WireType wire) => wire == Wire || IsRepeated && wire == WireType.LengthDelimited;

    private static WireType WireTypeOf(FieldType type) => type switch
    {
        FieldType.Double or FieldType.Fixed64 or FieldType.SFixed64 => WireType.Fixed64,
        FieldType.Float or FieldType.Fixed32 or FieldType.SFixed32 => WireType.Fixed32,
        FieldType.String or FieldType.Bytes or FieldType.Message => WireType.LengthDelimited,
        _ => WireType.Varint,
    };
}
