namespace Kiln;

/// <summary>How the device reaches a network.</summary>
public enum NetworkReachability
{
    NotReachable,
    ViaCarrierData,
    ViaLocalNetwork,
}
