/*
 * Labels publisher progression calls, which reach the local telemetry alone.
 */
namespace Kelto.Reporting;

public enum HalvarinProgressionStatus
{
    GameStart = 100,
    LevelCompleted = 200,
    LevelFailed = 300,
}
