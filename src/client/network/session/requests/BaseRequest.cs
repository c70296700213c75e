using Kiln;
using Tdw2.Entities.Data;
using Tdw2.Hivecast;

namespace Tdw2.Requests;

/// <summary>The action ids of the envelope.</summary>
public enum RequestType { Handshake = 0, Login = 1, Logout = 2, CallExtension = 13, ManualDisconnection = 26, PingPong = 29 }

/// <summary>A request whose body stays empty unless a derived one fills it.</summary>
[FixedName]
public abstract class BaseRequest(RequestType type, int targetController = 0) : IRequest
{
    public const string KEY_ERROR_CODE = "ec";
    public const string KEY_ERROR_PARAMS = "ep";

    [FixedName]
    private protected readonly ITDWObject requestBody = new TDWObject();

    private Message? _message;

    public RequestType Id { get; } = type;

    public int TargetController { get; set; } = targetController;

    public bool IsEncrypted { get; set; }

    /// <summary>
    /// The message to send, one for the life of the request: sending reads it and keeps nothing of it, so that a request sent
    /// again, as the ping is, makes no new one.
    /// </summary>
    public IMessage Message
    {
        get
        {
            var message = _message ??= new Message();
            (message.Id, message.IsEncrypted, message.TargetController, message.Content) =
                ((int)Id, IsEncrypted, TargetController, requestBody);
            return message;
        }
    }

    public virtual void Validate(Tidewire tdw)
    {
    }

    public virtual void Execute(Tidewire tdw)
    {
    }

    // A span, as every request that is sent is checked.
    private protected static void Reject(string title, params ReadOnlySpan<(bool Applies, string Text)> faults)
    {
        foreach (var fault in faults)
        {
            if (fault.Applies)
                throw new InvalidOperationException(
                    $"{title}: {string.Join("; ", faults.ToArray().Where(f => f.Applies).Select(f => f.Text))}");
        }
    }
}
