using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Keystone.Tests;

/// <summary>One process runs many clients in turn, so every static that a run can change is put back between them.</summary>
public sealed class StaticStateTests
{
    // State that a run may leave as it is, and why.
    private static readonly Dictionary<Type, string> Kept = new()
    {
        [typeof(ArabicImageMirror)] = Scratch,
        [typeof(BulletInfo)] = Scratch,
        [typeof(GameObjectPool)] = Scratch,
        [typeof(Glyphwright)] = Scratch,
        [typeof(StackComposite)] = Scratch,
        [typeof(StringFormat)] = Scratch,
        [typeof(ScriptCodec)] = Scratch,
        [typeof(Tdw2.Util.ByteArrayPool)] = "Idle buffers, handed out cleared.",
        [typeof(FontUpdateTracker)] = "Each text leaves it as the text goes, and every text goes with its run.",
        [typeof(SpriteMeshRenderer)] = "Each renderer gives its mesh back as it goes, and every renderer goes with its run.",

        [typeof(Cairnhold.Manifest)] = Fixed,
        [typeof(DeviceLanguage)] = Fixed,
        [typeof(GameDefines.EntityAssets)] = Fixed,
        [typeof(Tdw2.Util.TDWErrorCodes)] = Fixed,
        [typeof(nimbra.NimbraLighting)] = Fixed,
        [typeof(Protobuf.ProtocolSchemas)] = Fixed,
        [typeof(Protobuf.AllianceCityRecordProtoReflection)] = Fixed,
        [typeof(Protobuf.ArmyUnitInfoReflection)] = Fixed,
        [typeof(Protobuf.BattleReportReflection)] = Fixed,
        [typeof(Protobuf.BattleRoundPushReflection)] = Fixed,
        [typeof(Protobuf.NpcCityReflection)] = Fixed,
        [typeof(Protobuf.WorldPointInfoReflection)] = Fixed,
        [typeof(MessageFactory)] = Fixed,
        [typeof(Tdw2.Protocol.Serialization.DefaultTDWDataSerializer)] = "The assembly whose types the wire names; the same for the process.",

        [typeof(StringUtils)] = "A cache of the texts of small numbers, and a call counter that only salts random seeds.",
        [typeof(YieldUtils)] = Cache,
        [typeof(Tdw2.Util.ByteArray)] = Cache,
        [typeof(CitySpaceManAnimationListener)] = Cache,
        [typeof(MonsterSandworm)] = Cache,
        [typeof(SQLiteConnection)] = "One lock per database file, for the whole process, as the file is.",

        [typeof(BaseGFXConsole)] = Current,
        [typeof(ChangePFdisplayName)] = Current,
        [typeof(FcmTokenMessage)] = Current,
        [typeof(PushRecordMessage)] = Current,
        [typeof(UserBindGaidMessage)] = Current,
        [typeof(FogRenderPassFeature)] = Current,
        [typeof(GrabRenderPassFeature)] = Current,
        [typeof(RadialBlur)] = Current,
        [typeof(Lumenforge.SkyRenderFeature)] = Current,
        [typeof(MaterialChangeMgr)] = Current,
        [typeof(WallControll)] = Current,
        [typeof(nimbra.NimbraMoon)] = Current,
        [typeof(nimbra.NimbraPro)] = Current,
        [typeof(nimbra.NimbraSun)] = Current,
        [typeof(nimbra.NimbraTimeline)] = Current,
        [typeof(DatabaseManager)] = Current,
        [typeof(DynamicResourceManager)] = Current,
        [typeof(YieldUtils.CoroutineUtil)] = Current,
        [typeof(ScrollView)] = Current,
        [typeof(SingletonBehaviour<>)] = "Each closed type forgets its instance as the instance is destroyed, and so knows a quit.",
        [typeof(WorldLodManager)] = "Each world's manager starts the cache afresh.",
        [typeof(Keystone.ClientConfig)] = "Every start sets it.",
        [typeof(PlatformAndroid)] = "The host sets its activity once for the process.",
        [typeof(MapEditor.MapEditorUtil)] = "The map tools' own interpreter, closed by EndTarn, and their data folder.",
    };

    private const string Scratch = "Scratch space, empty again whenever a call returns.";
    private const string Fixed = "Made once from what is compiled in, the same for every run.";
    private const string Cache = "A cache of values that do not depend on the run.";
    private const string Current = "Set as the run's instance is made, and replaced, or found missing and made again, in the next run.";

    [Fact]
    public void Every_type_with_static_state_is_reset_between_runs_or_said_to_keep_it()
    {
        var reset = ClientStatics.Resets.SelectMany(entry => entry.Owners).ToHashSet();
        var unaccounted = typeof(ClientStatics).Assembly.GetTypes()
            .Where(type => !IsGenerated(type) && StateOf(type).Any())
            .Where(type => !Outward(type).Any(owner => reset.Contains(owner) || Kept.ContainsKey(owner)))
            .Select(type => $"{type.FullName}: {string.Join(", ", StateOf(type).Select(field => field.Name))}")
            .Order(StringComparer.Ordinal)
            .ToList();

        Assert.True(unaccounted.Count == 0, $"Static state that no reset covers:\n{string.Join('\n', unaccounted)}");
    }

    [Fact]
    public void What_is_said_to_be_kept_still_has_state_and_is_not_reset_too()
    {
        var reset = ClientStatics.Resets.SelectMany(entry => entry.Owners).ToHashSet();
        Assert.All(Kept.Keys, type => Assert.True(!reset.Contains(type) && StateOf(type).Any(), type.FullName));
    }

    private static IEnumerable<FieldInfo> StateOf(Type type) =>
        type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
            .Where(field => !field.IsLiteral && (!field.IsInitOnly || IsMutableCollection(field.FieldType)));

    private static bool IsMutableCollection(Type type) =>
        !type.IsArray && typeof(IEnumerable).IsAssignableFrom(type) && type != typeof(string)
        && type.Namespace is "System.Collections.Generic" or "System.Collections.Concurrent" or "System.Collections";

    private static bool IsGenerated(Type type) =>
        Outward(type).Any(owner => owner.IsDefined(typeof(CompilerGeneratedAttribute)) || owner.Name.Contains('<'));

    private static IEnumerable<Type> Outward(Type type)
    {
        for (var owner = type; owner != null; owner = owner.DeclaringType)
            yield return owner;
    }
}
