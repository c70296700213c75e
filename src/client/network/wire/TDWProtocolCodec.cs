/*
 * Routes received bodies to controllers and wraps outgoing messages in an envelope of controller
 * id, action id and parameters. Bodies arrive from PacketReader through OnPacketRead, which passes
 * extension responses on undecoded and sends the rest through DispatchRequest. OnPacketWrite
 * encodes into a pooled buffer and gives it to IOHandler for framing. The key constants are shared
 * by reading and writing, so they must match what the server uses.
 */
using Kiln;
using Tdw2.Controllers;
using Tdw2.Entities.Data;
using Tdw2.Exceptions;
using Tdw2.Hivecast;
using Tdw2.Protocol.Serialization;
using Tdw2.Util;

namespace Tdw2.Core;

/// <summary>Turns packet bodies into messages for the controllers, and messages into the request envelope.</summary>
internal sealed class TDWProtocolCodec(IoHandler ioHandler, HivecastClient hivecast) : IProtocolCodec
{
    [FixedName]
    public const string CONTROLLER_ID = "c";
    [FixedName]
    public const string ACTION_ID = "a";
    [FixedName]
    public const string PARAM_ID = "p";
    [FixedName]
    public const string USER_ID = "u";
    [FixedName]
    public const string UDP_PACKET_ID = "i";

    private const int UsualBodySize = 128;

    public IoHandler IOHandler { get; set; } = ioHandler;

    /// <summary>
    /// The conversions throw OverflowException for ids out of range: a controller id of 256 fails
    /// instead of wrapping to 0.
    /// </summary>
    public static TDWObject Envelope(int controller, int action, ITDWObject? parameters)
    {
        var envelope = new TDWObject();
        envelope.PutByte(CONTROLLER_ID, Convert.ToByte(controller));
        envelope.PutShort(ACTION_ID, Convert.ToInt16(action));
        envelope.PutTDWObject(PARAM_ID, parameters);
        return envelope;
    }

    /// <summary>Writes what <see cref="Envelope"/> encodes to, with no object in between.</summary>
    public static void WriteEnvelope(ByteArray buffer, int controller, int action, ITDWObject parameters)
    {
        // Has to stay in step with Envelope: the same keys, types and order, written by hand.
        buffer.WriteByte(TDWDataType.TDW_OBJECT);
        // The number of entries that follow. Adding one without raising this would make a decoder
        // stop short.
        buffer.WriteShort(3);
        buffer.WriteUTF(CONTROLLER_ID);
        buffer.WriteByte(TDWDataType.BYTE);
        buffer.WriteByte(Convert.ToByte(controller));
        buffer.WriteUTF(ACTION_ID);
        buffer.WriteByte(TDWDataType.SHORT);
        buffer.WriteShort(Convert.ToInt16(action));
        buffer.WriteUTF(PARAM_ID);
        TDWEncoder.EncodeTDWObject(buffer, parameters, depth: 2);
    }

    public void OnPacketRead(ITDWObject packet) => DispatchRequest(packet, rawData: null);

    /// <summary>
    /// DecodeTDWObject_CmdID only peeks: when it finds no command, the same packet is decoded from
    /// its start, so it must leave the packet readable. An exception thrown from here is caught and
    /// logged by PacketReader, which drops just that packet.
    /// </summary>
    public void OnPacketRead(ByteArray packet)
    {
        // Nearly all traffic is extension responses. They leave this thread undecoded.
        if (UnrealDefaultTDWDataSerializer.Instance.DecodeTDWObject_CmdID(packet) is { } cmd)
            (hivecast.GetController(ExtensionController.Id) as ExtensionController)?.HandleExtensionResponse(cmd, packet);
        else
            DispatchRequest(TDWObject.NewFromBinaryData(packet), packet);
    }

    public void OnPacketWrite(IMessage message)
    {
        var secret = Message.HoldsCredentials(message);
        // Comes before the write, so the client is prepared before an answer can arrive.
        if (secret)
            hivecast.ExpectCredentials();
        // In debug mode the content is encoded an extra time, just for this line.
        if (hivecast.Debug && message.Content is { } content)
            hivecast.Log.Debug("Writing message " + (secret ? TDWDump.SizeOnly(content.ToBinary().DataLength) : content.GetHexDump()));

        // The envelope goes straight into a pooled buffer: a request sent again and again, as the ping is, builds nothing.
        var body = ByteArrayPool.Rent(UsualBodySize);
        try
        {
            // TDWIOHandler copies the body into its own frame buffer before it returns, which is
            // why the buffer can be recycled straight afterwards.
            WriteEnvelope(body, message.TargetController, message.Id, message.Content!);
            IOHandler.OnDataWrite(body.GetRawBytes(), body.DataLength);
        }
        finally
        {
            ByteArrayPool.Recycle(body);
        }
    }

    public void OnPacketWrite(byte[] data, int dataLen) => IOHandler.OnDataWrite(data, dataLen);

    /// <summary>
    /// Rejects an envelope that names no controller, no action or an unknown controller. rawData is
    /// null when the packet came as an object and not as bytes.
    /// </summary>
    private void DispatchRequest(ITDWObject envelope, ByteArray? rawData)
    {
        if (envelope.IsNull(CONTROLLER_ID))
            throw new TDWCodecError("Request rejected: No Controller ID in request!");
        if (envelope.IsNull(ACTION_ID))
            throw new TDWCodecError("Request rejected: No Action ID in request!");

        var id = envelope.GetInt(CONTROLLER_ID);
        var controller = hivecast.GetController(id)
            ?? throw new TDWCodecError($"Cannot handle server response. Unknown controller, id: {id}");
        // Handled on the thread that read the packet. IsUDP depends on the presence of its key,
        // whatever the value.
        controller.HandleMessage(new Message
        {
            Id = envelope.GetInt(ACTION_ID),
            Content = envelope.GetTDWObject(PARAM_ID),
            TargetController = id,
            IsUDP = envelope.ContainsKey(UDP_PACKET_ID),
            PacketId = envelope.GetLong(UDP_PACKET_ID),
            Header = envelope,
            RawData = rawData,
        });
    }
}
