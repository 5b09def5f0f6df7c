/*
 * Gives network reachability as a property to poll; no event signals changes.
 */
namespace VlogClicker.Platform;

public interface INetwork
{
    bool IsReachable { get; }
}
