namespace Kiln.Web;

/// <summary>A redirect that <see cref="SharedHttp.SendAsync"/> would not follow; its message says where to and why.</summary>
public sealed class RedirectRefusedException(string message) : HttpRequestException(message);
