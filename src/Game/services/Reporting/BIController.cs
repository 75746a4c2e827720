using Kelto.ServiceProviders.Facebook;
using Sprintfield.Engine;
using Sprintfield.Game.Services.Local;

namespace Kelto.Reporting;

/// <summary>
/// The analytics facade: <see cref="Init"/>, before any controller wakes, makes one forwarder per analytics service;
/// waking starts the publisher and event-analytics forwarders. The loading screen waits while the publisher SDK has
/// not reported ready. The SDKs and the telemetry of the publisher's progression hook are set on the asset.
/// </summary>
public class BIController : ScriptableController, ILoadingDelayer
{
    // Tested in this order: the first one the text contains names it.
    private static readonly string[] KnownErrors = ["SSLHandshakeException", "SSLException", "Network is unreachable", "Connection timed out"];

    public BIModel model = new();
    [Required] public IPublisherSdk? publisherSdk;
    [Required] public IEventAnalyticsSdk? eventAnalyticsSdk;
    /// <summary>Not a forwarder: the stage flow calls the attribution SDK directly.</summary>
    [Required] public IAttributionSdk? attributionSdk;
    /// <summary>Given to the social-network forwarder, which queues app events with it until the SDK has initialised.</summary>
    [Required] public FacebookController? facebookController;
    /// <summary>Where the publisher forwarder records the progression hook that sends nothing.</summary>
    public TelemetryChannel? telemetry;
    public string[] remoteBoolKeys = [];
    public string[] remoteFloatKeys = [];
    public string[] remoteIntKeys = [];
    public string[] remoteStringKeys = [];
    // For looking at in an inspector; the game never reads them.
    public RemoteBoolParam[] debugRemoteBools = [];
    public RemoteFloatParam[] debugRemoteFloats = [];
    public RemoteIntParam[] debugRemoteInts = [];
    public RemoteStringParam[] debugRemoteStrings = [];

    private AtomEvents? atom;
    private HalvarinEvents? halvarin;
    private CrashlyticsEvents? crashlytics;
    private GameAnalyticsEvents? gameAnalytics;
    private FacebookEvents? facebook;

    public AtomEvents Atom => Made(atom);
    public HalvarinEvents Halvarin => Made(halvarin);
    public CrashlyticsEvents Crashlytics => Made(crashlytics);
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
        DebugLog.Assert(eventAnalyticsSdk is not null, "BIController has no event-analytics SDK");
        atom = new AtomEvents(model);
        halvarin = new HalvarinEvents(publisherSdk!, remoteBoolKeys, remoteFloatKeys, remoteIntKeys, remoteStringKeys, telemetry);
        crashlytics = new CrashlyticsEvents();
        gameAnalytics = new GameAnalyticsEvents(eventAnalyticsSdk!);
        facebook = new FacebookEvents(facebookController);
    }

    public override void OnGameAwake()
    {
        base.OnGameAwake();
        Halvarin.Start();
        GameAnalytics.Start();
    }

    /// <summary>The first well-known network failure the text names, else the text unchanged.</summary>
    public static string SimplifyErrorMessage(string error)
    {
        foreach (var known in KnownErrors)
        {
            if (error.Contains(known, StringComparison.Ordinal)) return known;
        }
        return error;
    }

    private static T Made<T>(T? forwarder) where T : class
    {
        DebugLog.Assert(forwarder is not null, "BIController.Init has not run");
        return forwarder!;
    }
}
