namespace Cairnhold;

/// <summary>An answer that is not the file that was asked for, such as one longer than the file is declared to be. It is not tried again.</summary>
internal sealed class RefusedAnswerException(string message) : Exception(message);
