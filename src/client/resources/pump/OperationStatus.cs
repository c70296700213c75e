namespace Cairnhold;

/// <summary>How far an operation has come.</summary>
public enum OperationStatus
{
    Idle,
    Processing,
    Success,
    Failed,
}
