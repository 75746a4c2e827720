using Kelto.Reporting;

namespace Sprintfield.Game.Services.Local;

/// <summary>The attribution SDK played locally: each in-app event is one line of the analytics telemetry.</summary>
public sealed class LocalAttributionSdk(TelemetryChannel telemetry) : IAttributionSdk
{
    public void TrackInAppEvent(string eventName, IReadOnlyDictionary<string, string> parameters) =>
        telemetry.Call("Attribution.TrackInAppEvent", ("name", eventName), ("parameters", parameters));
}
