using Tdw2.Hivecast;

namespace Tdw2.Controllers;

/// <summary>Handles the messages of one controller id, on the socket thread.</summary>
internal interface IController
{
    void HandleMessage(IMessage message);
}
