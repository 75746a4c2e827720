/*
 * Labels the progression events that GameAnalyticsEvents passes to the analytics SDK unchanged.
 */
namespace Kelto.Reporting;

public enum GAProgressionStatus
{
    Undefined = 0,
    Start = 1,
    Complete = 2,
    Fail = 3,
}
