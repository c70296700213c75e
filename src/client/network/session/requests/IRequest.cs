using Tdw2.Hivecast;

namespace Tdw2.Requests;

/// <summary>Something to ask of the game server.</summary>
public interface IRequest
{
    IMessage Message { get; }

    /// <summary>Throws when the request cannot be sent as things stand.</summary>
    void Validate(Tidewire tdw);

    /// <summary>Fills in the body.</summary>
    void Execute(Tidewire tdw);
}
