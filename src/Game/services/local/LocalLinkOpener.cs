using Sprintfield.Engine.Platform;

namespace Sprintfield.Game.Services.Local;

/// <summary>Opens nothing: each link is one line of the telemetry channel and is announced, so a notice can show it.</summary>
public sealed class LocalLinkOpener(TelemetryChannel telemetry) : ILinkOpener
{
    public event Action<string>? Opened;

    public void Open(string link)
    {
        telemetry.Call("Open", ("link", link));
        Opened?.Invoke(link);
    }
}
