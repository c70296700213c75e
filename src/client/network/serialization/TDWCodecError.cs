namespace Tdw2.Exceptions;

/// <summary>Bytes that are no typed data, or typed data that has no binary form.</summary>
public sealed class TDWCodecError(string message) : Exception(message);
