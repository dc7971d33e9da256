namespace RailHaul.Engine.Platform;

/// <summary>How the device reaches the network, as far as it knows.</summary>
public enum NetworkReachability
{
    /// <summary>No network interface is up.</summary>
    NotReachable,
    /// <summary>A wired or wireless local network is up.</summary>
    ReachableViaLocalAreaNetwork,
}
