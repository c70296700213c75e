/*
 * Pins the byte form of the protobuf message classes against bytes written out by hand, so that a
 * changed field number or type fails here. It also checks that schemas compiled from the same
 * descriptors let the Lua side decode what the C# classes write.
 */
using Google.Protobuf;
using LuaDLL;
using Protobuf;
using Tarn;
using static Keystone.Tests.Wire;

namespace Keystone.Tests;

public sealed class ProtocolTests
{
    /// <summary>
    /// The first two cases hold the same values with their fields swapped: 0D is field 1 as a
    /// 32-bit float and 10 is field 2 as a varint, while 08 and 15 are the reverse. A006 is a
    /// two-byte tag, for field 100.
    /// </summary>
    [Fact]
    public void Field_numbers_keep_their_gaps_and_swaps()
    {
        (IMessage Message, string Bytes)[] cases =
        [
            (new BattleEffectReason { Value = 1, Reason = 2 }, "0D 0000803F 10 02"),
            (new EffectReason { Value = 1, Reason = 2 }, "08 02 15 0000803F"),
            (new WorldPointInfo { Uuid = 1, ExtraInfo = ByteString.CopyFrom(1, 2) }, "A006 01 AA06 02 0102"),
            (new AllianceCityPointInfo { AllianceId = "a" }, "3A 01 'a"),
            (new UnitAttrInfo { AtkInfo = { new ArmyAttrInfo() } }, "22 00"),
            (new ArmyResultBase { DestroyValue = { 1, 300 } }, "22 03 01 AC02"),
            (new SimpleSelfArmyInfo { CarAnger = 1 }, "48 01"),
        ];
        Assert.All(cases, c => Assert.Equal(Bytes(c.Bytes), c.Message.ToByteArray()));
        Assert.Equal([14, 1, 43, 7, 20, 4], ProtocolSchemas.Files.Select(file => file.MessageTypes.Count));
        // An index is the message's position within its file, so reordering the declarations fails
        // here too.
        Assert.Equal((13, 38), (Skin.Descriptor.Index, BattleEffectGroup.Descriptor.Index));
    }

    /// <summary>
    /// FF and FE can never occur in UTF-8, so each becomes one U+FFFD and parsing does not fail.
    /// </summary>
    [Fact]
    public void Invalid_text_reads_as_replacement_characters() =>
        Assert.Equal("\uFFFD\uFFFD", NpcPlayerInfo.Parser.ParseFrom(Bytes("0A 02 FFFE")).Name);

    [Fact]
    public void The_scripts_read_with_the_compiled_schemas_what_the_classes_write()
    {
        using var env = new LuaEnv();
        env.AddBuildin("pb", Lua.LoadLuaProfobuf);
        // Every file's schema is loaded, and assert turns a refused one into a test failure.
        foreach (var file in ProtocolSchemas.Files)
        {
            env.Global.Set("schema", ProtocolSchemas.Compile(file));
            env.DoString("assert(require('pb').load(schema))");
        }

        env.Global.Set("bytes", new ArmyCombatUnit { ArmyInfo = new() { Name = "Ada" } }.ToByteArray());
        Assert.Equal("Ada", env.DoString("return require('pb').decode('protobuf.ArmyCombatUnit', bytes).armyInfo.name")[0]);
    }
}
