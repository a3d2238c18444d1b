/*
 * Names the stages held in Reachability.reconnectStep, which starts at kConnected rather than at
 * the enum's zero value.
 */
namespace Vek;

public enum ReconnectStep
{
    kWaiting = 0,
    kReconnecting = 1,
    kConnected = 2,
}
