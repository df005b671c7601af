namespace RagdollArena.Platform.Hosting;

/// <summary>How the machine can reach the network.</summary>
public enum NetworkReachability
{
    /// <summary>No usable connection.</summary>
    NotReachable,
    /// <summary>A mobile data connection (never detected on the desktop).</summary>
    ReachableViaCarrierDataNetwork,
    /// <summary>A wired or wireless local network with a route out.</summary>
    ReachableViaLocalAreaNetwork,
}
