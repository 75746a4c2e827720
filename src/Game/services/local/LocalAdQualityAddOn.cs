using Kelto.Advertising;

namespace Sprintfield.Game.Services.Local;

/// <summary>The ad SDK's ad-quality add-on played locally; the app key is never written.</summary>
internal sealed class LocalAdQualityAddOn(TelemetryChannel telemetry) : IAdQualityAddOn
{
    public void Start(string appKey) => telemetry.Call("AdQuality.Start", ("appKeySet", appKey.Length > 0));
}
