using System.Runtime.Serialization;

/// <summary>A misuse of one of the client's services.</summary>
[Serializable]
public sealed class KeystoneException : Exception
{
    public KeystoneException()
    {
    }

    public KeystoneException(string message) : base(message)
    {
    }

    public KeystoneException(string message, Exception innerException) : base(message, innerException)
    {
    }

    [Obsolete("For formatter-based serialization only.", DiagnosticId = "SYSLIB0051")]
    private KeystoneException(SerializationInfo info, StreamingContext context) : base(info, context)
    {
    }
}
