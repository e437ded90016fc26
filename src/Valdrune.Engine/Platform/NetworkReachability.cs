/*
 * Tells how the network is reached; NotReachable is the zero default.
 */
namespace Valdrune.Engine.Platform;

public enum NetworkReachability { NotReachable, ReachableViaCarrierDataNetwork, ReachableViaLocalAreaNetwork }
