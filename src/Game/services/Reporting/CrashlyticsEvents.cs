namespace Kelto.Reporting;

/// <summary>The crash-reporting forwarder: nothing reaches that SDK.</summary>
public sealed class CrashlyticsEvents
{
    public void Log(string name) { }

    public void SetUserId(string userId) { }
}
