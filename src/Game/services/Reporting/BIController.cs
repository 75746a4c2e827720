using Kelto.ServiceProviders.Facebook;
using Sprintfield.Engine;
using Sprintfield.Game.Services.Local;

namespace Kelto.Reporting;

/// <summary>
/// The analytics facade: <see cref="Init"/>, before any controller wakes, makes one forwarder per analytics service;
/// waking starts the publisher and event-analytics forwarders. The loading screen waits while the publisher SDK has
/// not reported ready. The SDKs and the telemetry of the stand-in forwarders are set on the asset.
/// </summary>
public class BIController : ScriptableController, ILoadingDelayer
{
    [Required] public IPublisherSdk? publisherSdk;
    /// <summary>Not a forwarder: the stage flow calls the attribution SDK directly.</summary>
    [Required] public IAttributionSdk? attributionSdk;
    /// <summary>Given to the social-network forwarder, which queues app events with it until the SDK has initialised.</summary>
    [Required] public FacebookController? facebookController;
    /// <summary>Where the stand-in forwarders record their calls.</summary>
    public TelemetryChannel? telemetry;
    public string[] remoteBoolKeys = [];
    public string[] remoteFloatKeys = [];
    public string[] remoteIntKeys = [];
    public string[] remoteStringKeys = [];

    private HalvarinEvents? halvarin;
    private GameAnalyticsEvents? gameAnalytics;
    private FacebookEvents? facebook;

    public HalvarinEvents Halvarin => Made(halvarin);
    public GameAnalyticsEvents GameAnalytics => Made(gameAnalytics);
    public FacebookEvents Facebook => Made(facebook);

    public IAttributionSdk Attribution
    {
        get
        {
            DebugLog.Assert(attributionSdk is not null, "BIController has no attribution SDK");
            return attributionSdk!;
        }
    }

    public bool ShouldDelayLoadingScript => halvarin?.ShouldDelayLoadingScript ?? false;

    public bool IsLoadingStopper => true;

    public virtual void Init()
    {
        DebugLog.Assert(publisherSdk is not null, "BIController has no publisher SDK");
        halvarin = new HalvarinEvents(publisherSdk!, remoteBoolKeys, remoteFloatKeys, remoteIntKeys, remoteStringKeys, telemetry);
        gameAnalytics = new GameAnalyticsEvents(telemetry);
        facebook = new FacebookEvents(facebookController);
    }

    public override void OnGameAwake()
    {
        base.OnGameAwake();
        Halvarin.Start();
        GameAnalytics.Start();
    }

    private static T Made<T>(T? forwarder) where T : class
    {
        DebugLog.Assert(forwarder is not null, "BIController.Init has not run");
        return forwarder!;
    }
}
