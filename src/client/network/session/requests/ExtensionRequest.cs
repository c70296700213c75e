/*
 * Addresses a game command to ExtensionController instead of the system controller. Execute copies
 * command and payload into the inherited body, so it has to run before the message is sent.
 */
using Kiln;
using Tdw2.Controllers;
using Tdw2.Entities.Data;

namespace Tdw2.Requests;

/// <summary>A game command with its payload.</summary>
[FixedName]
public sealed class ExtensionRequest(string? extCmd, ITDWObject? parameters)
    : BaseRequest(RequestType.CallExtension, ExtensionController.Id)
{
    public const string KEY_CMD = "c";
    public const string KEY_PARAMS = "p";
    public const string KEY_ROOM = "r";

    internal const int NoRoom = -1;

    /// <summary>
    /// An empty payload object passes; only null is rejected, and both faults can appear in one
    /// exception.
    /// </summary>
    public override void Validate(Tidewire tdw) => Reject(
        "ExtensionCall request error",
        (string.IsNullOrEmpty(extCmd), "Missing extension command"),
        (parameters is null, "Missing extension parameters"));

    public override void Execute(Tidewire tdw)
    {
        requestBody.PutUtfString(KEY_CMD, extCmd);
        requestBody.PutInt(KEY_ROOM, NoRoom);
        requestBody.PutTDWObject(KEY_PARAMS, parameters);
    }
}
