namespace Cairnhold;

/// <summary>An attempt that the rate floor stopped. It is tried again like any failed attempt.</summary>
internal sealed class SlowAnswerException(string message) : TimeoutException(message);
