namespace Corvane.Engine.Core;

/// <summary>What the device can reach right now.</summary>
public enum Reachability
{
    NotReachable = 0,
    ViaCarrierDataNetwork = 1,
    ViaLocalAreaNetwork = 2,
}
