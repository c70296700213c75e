using Google.Protobuf;
using Google.Protobuf.Reflection;

namespace Protobuf;

/// <summary>The game's schema files in the form that the scripts' "pb" module loads, made from the same source as the classes.</summary>
internal static class ProtocolSchemas
{
    /// <summary>Every file, each after the ones that it imports.</summary>
    public static IReadOnlyList<FileDescriptor> Files { get; } =
    [
        ArmyUnitInfoReflection.Descriptor,
        NpcCityReflection.Descriptor,
        BattleReportReflection.Descriptor,
        BattleRoundPushReflection.Descriptor,
        WorldPointInfoReflection.Descriptor,
        AllianceCityRecordProtoReflection.Descriptor,
    ];

    /// <summary>A descriptor set that holds this one file.</summary>
    public static byte[] Compile(FileDescriptor file) => new FileDescriptorSet { File = { file.ToProto() } }.ToByteArray();
}
