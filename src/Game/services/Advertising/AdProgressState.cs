/*
 * Stage of an ad attached to the progress events sent to analytics.
 */
namespace Kelto.Advertising;

public enum AdProgressState
{
    InProgress = 0,
    Complete = 1,
    Failed = 2,
}
