using System.Diagnostics.CodeAnalysis;
using Google.Protobuf;
using Google.Protobuf.Reflection;

namespace Tarn;

/// <summary>The schemas of one interpreter. A compiled schema is a descriptor set, and what it imports must have come before.</summary>
internal sealed class SchemaSet
{
    private readonly Dictionary<string, MessageType> _messages = [];
    private readonly Dictionary<string, EnumDescriptor> _enums = [];
    private OrderedDictionary<string, ByteString> _files = [];

    /// <summary>Adds the files of a compiled schema, replacing those of the same names. A refused one changes nothing.</summary>
    public bool TryAdd(ReadOnlySpan<byte> schema, [NotNullWhen(false)] out string? problem)
    {
        var files = new OrderedDictionary<string, ByteString>(_files);
        try
        {
            var added = FileDescriptorSet.Parser.ParseFrom(schema).File;
            if (added.Count == 0)
                throw new InvalidDataException("it holds no file");

            foreach (var file in added)
                files[file.Name] = file.ToByteString();
            Index(FileDescriptor.BuildFromByteStrings(files.Values));
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // The library has no one exception for a schema that makes no sense.
            problem = $"the schema was refused: {e.Message}";
            return false;
        }

        (_files, problem) = (files, null);
        return true;
    }

    public MessageType Message(string? name) => Find(_messages, name);

    public EnumDescriptor Enum(string? name) => Find(_enums, name);

    private static T Find<T>(Dictionary<string, T> types, string? name) => types.TryGetValue(name?.TrimStart('.') ?? "", out var type)
        ? type
        : throw new InvalidDataException($"type '{name}' does not exist");

    private static IEnumerable<MessageDescriptor> WithNested(MessageDescriptor message) =>
        message.NestedTypes.SelectMany(WithNested).Prepend(message);

    private void Index(IReadOnlyList<FileDescriptor> files)
    {
        var messages = files.SelectMany(file => file.MessageTypes).SelectMany(WithNested).ToList();
        var types = messages.Select(message => new MessageType(message, this)).ToList();
        _messages.Clear();
        _enums.Clear();
        foreach (var type in types)
            _messages[type.Name] = type;
        foreach (var enumeration in files.SelectMany(file => file.EnumTypes).Concat(messages.SelectMany(message => message.EnumTypes)))
            _enums[enumeration.FullName] = enumeration;
    }
}
