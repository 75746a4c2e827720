namespace Kelto;

/// <summary>The categories of tagged log lines; the numbers are kept so saved filter lists stay valid.</summary>
public enum LogTag
{
    Default = 0,
    Gameplay = 1,
    Audio = 2,
    UI = 20,
    Messages = 21,
    Web = 30,
    Server = 31,
    BI = 40,
    Social = 41,
    Notifications = 43,
    LowPriority = 99,
    HighPriority = 100,
}
