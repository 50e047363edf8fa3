/*
 * Names the start-up stages; a failed simulated initialisation returns to `Uninitialized`.
 */
namespace Ledgecat.Engine.Cloud;

public enum CloudServicesState
{
    Uninitialized,
    Initializing,
    Initialized,
}
