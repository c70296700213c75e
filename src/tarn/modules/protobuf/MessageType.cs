using Google.Protobuf.Reflection;

namespace Tarn;

/// <summary>A message's fields in the order of their numbers, with what the codecs ask of each worked out in advance.</summary>
internal sealed class MessageType
{
    private readonly int[] _numbers;

    public MessageType(MessageDescriptor descriptor, SchemaSet schemas)
    {
        Name = descriptor.FullName;

        // Groups are not part of proto3; one in an older schema is passed over like an unknown field.
        var declared = descriptor.Fields.InFieldNumberOrder().Where(known => known.FieldType != FieldType.Group);
        Fields = [.. declared.Select(known => new MessageField(known, schemas))];
        _numbers = [.. Fields.Select(known => known.Number)];
    }

    public string Name { get; }

    public MessageField[] Fields { get; }

    /// <summary>The position of a field in <see cref="Fields"/>; negative for an unknown number.</summary>
    public int PositionOf(int number) => _numbers.AsSpan().BinarySearch(number);
}
