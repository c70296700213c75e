using Tdw2.Core;
using Tdw2.Exceptions;
using Tdw2.Hivecast;
using Tdw2.Requests;
using Tdw2.Util;

namespace Tdw2.Controllers;

/// <summary>Queues the replies to game commands for the main thread.</summary>
internal sealed class ExtensionController(Tidewire tdw) : IController
{
    public const int Id = 1;

    public void HandleExtensionResponse(string cmd, ByteArray? rawData) =>
        tdw.DispatchEvent(new ExtensionEvent(TDWEvent.EXTENSION_RESPONSE, cmd, rawData));

    /// <summary>Takes a reply whose envelope was too unusual for the command scan.</summary>
    public void HandleMessage(IMessage message) => HandleExtensionResponse(
        message.Content?.GetUtfString(ExtensionRequest.KEY_CMD) ?? throw new TDWCodecError("Extension response without a command"),
        message.RawData ?? message.Header?.ToBinary());
}
