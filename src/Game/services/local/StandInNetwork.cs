using Sprintfield.Engine;
using Sprintfield.Engine.Web;

namespace Sprintfield.Game.Services.Local;

/// <summary>
/// The network the game sees, by the stand-in settings' mode, read at every call so a switch applies at once:
/// online, a local answer and nothing sent (the probe address answers 200, any other 404, each dated by the device's
/// clock, as a server whose clock agrees with it would); offline, unreachable and every request failing at once;
/// probe, the device's network.
/// </summary>
public sealed class StandInNetwork(StandInSettings settings, Network device, GameTime time) : Network
{
    /// <summary>The settings whose mode it follows.</summary>
    public StandInSettings Settings => settings;

    public override NetworkReachability Reachability => settings.Network switch
    {
        NetworkMode.Offline => NetworkReachability.NotReachable,
        NetworkMode.Probe => device.Reachability,
        _ => NetworkReachability.ReachableViaLocalAreaNetwork,
    };

    protected override void Start(HttpRequest request)
    {
        switch (settings.Network)
        {
            case NetworkMode.Offline:
                Fail(request, "No internet connection", isNetworkError: true);
                break;
            case NetworkMode.Probe:
                StartOn(device, request);
                break;
            default:
                var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase) { ["Date"] = time.UtcNow.ToString("R") };
                if (request.Url == settings.ProbeUrl) Answer(request, 200, "OK", headers, []);
                else Answer(request, 404, "Not Found", headers, []);
                break;
        }
    }
}
