/*
 * Names three network states: none, carrier data and local network.
 */
namespace Questbook.Platform;

public enum NetworkReachability
{
    NotReachable,
    ReachableViaCarrierDataNetwork,
    ReachableViaLocalAreaNetwork,
}
