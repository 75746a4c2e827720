using Kelto.ServiceProviders.Facebook;
using Sprintfield.Engine;

namespace Sprintfield.Game.Services.Local;

/// <summary>
/// The social-network SDK played locally: nobody ever logs in. <see cref="Init"/> completes
/// <see cref="StandInSettings.SocialInitDelay"/> later, successfully unless <see cref="StandInSettings.SocialInitFails"/>;
/// after a successful one, with <see cref="StandInSettings.SocialScreenDuration"/> above 0, its own screen covers the
/// game for that long. Every call and callback goes to the telemetry channel.
/// </summary>
public sealed class LocalSocialNetworkSdk(StandInSettings settings, TelemetryChannel telemetry, GameTime time) : ISocialNetworkSdk, IPumpedStandIn
{
    private readonly CallbackQueue callbacks = new();

    public bool IsInitialized { get; private set; }

    public bool IsLoggedIn => false;

    public SocialAccessToken? CurrentAccessToken => null;

    public void Init(Action onInitComplete, Action<bool> onHideUnity)
    {
        telemetry.Call("Init", ("willFail", settings.SocialInitFails));
        After(settings.SocialInitDelay, () =>
        {
            IsInitialized = !settings.SocialInitFails;
            telemetry.Callback("InitComplete", ("initialized", IsInitialized));
            onInitComplete();
            if (IsInitialized && settings.SocialScreenDuration > 0) CoverTheGame(onHideUnity);
        });
    }

    public void ActivateApp() => telemetry.Call("ActivateApp");

    public void LogAppEvent(string logEvent, float? valueToSum, IReadOnlyDictionary<string, object>? parameters) =>
        telemetry.Call("LogAppEvent", ("name", logEvent), ("valueToSum", valueToSum), ("parameters", parameters));

    public void LogPurchase(float price, string currency, IReadOnlyDictionary<string, object>? parameters) =>
        telemetry.Call("LogPurchase", ("price", price), ("currency", currency), ("parameters", parameters));

    public void Pump() => callbacks.RunDue(time.RealTimeSinceStartup);

    private void CoverTheGame(Action<bool> onHideUnity)
    {
        telemetry.Callback("HideUnity", ("isGameShown", false));
        onHideUnity(false);
        After(settings.SocialScreenDuration, () =>
        {
            telemetry.Callback("HideUnity", ("isGameShown", true));
            onHideUnity(true);
        });
    }

    private void After(float delay, Action callback) => callbacks.Schedule(time.RealTimeSinceStartup + delay, callback);
}
