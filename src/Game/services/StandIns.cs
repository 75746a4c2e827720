using Kelto;
using Kelto.Advertising;
using Kelto.EditorGadgets;
using Kelto.Messages;
using Kelto.Reporting;
using Kelto.ServiceProviders.Facebook;
using Kelto.Utils;
using Kelto.Web;
using Product;
using Sprintfield.Engine;
using Sprintfield.Engine.UI;

namespace Sprintfield.Game.Services;

/// <summary>
/// The shared assets of the services and of the subsystems the race calls before they exist in full: the analytics
/// facade over the SDKs, the social-network controller, the connectivity check, the ads and rewarded videos, the wallet, the arenas, the cosmetic
/// catalogues, names, flags and palettes. Each is the real type with only what the race uses, and content where the
/// race reads it. The content takes what its scenes need from here and lists <see cref="Controllers"/> in the start-up
/// model.
/// </summary>
public sealed class StandIns
{
    // Arena tuning: onboarding first, then the ladder with 9, 11, 13 and 15 rivals.
    private static readonly (string Name, int Rivals)[] ArenaTable =
    [
        ("Meadow", 9), ("Harbour", 9), ("Canyon", 11), ("Glacier", 13), ("Volcano", 15),
    ];

    public StandIns(Sdks sdks)
    {
        Sdks = sdks;
        SocialNetwork = new FacebookController { sdk = sdks.SocialNetwork };
        Analytics = new BIController
        {
            facebookController = SocialNetwork,
            model = new BIModel
            {
                attributionDevKey = sdks.Settings.AttributionDevKey,
                atomEndpoint = sdks.Settings.EventsEndpoint,
                atomKey = sdks.Settings.EventsKey,
            },
            publisherSdk = sdks.Publisher,
            eventAnalyticsSdk = sdks.EventAnalytics,
            attributionSdk = sdks.Attribution,
            telemetry = sdks.AnalyticsTelemetry,
            remoteBoolKeys = RemoteKeys.Bools,
            remoteFloatKeys = RemoteKeys.Floats,
            remoteIntKeys = RemoteKeys.Ints,
            remoteStringKeys = RemoteKeys.Strings,
        };
        Connectivity = new InternetConnectionChecker { urlToPoll = sdks.Settings.ProbeUrl };
        sdks.FollowConnectivity(Connectivity.GetIsConnected);
        Ads = new AdsController
        {
            bi = Analytics,
            connectionChecker = Connectivity,
            sdk = sdks.AdMediation,
            advertisingIdService = sdks.AdvertisingId,
            analyticsAppKey = sdks.Settings.AdsAnalyticsAppKey,
            adQualityAppKey = sdks.Settings.AdQualityAppKey,
        };
        RewardedVideos = new RewardedVideoController { ads = Ads, bi = Analytics };
        Timeouts = new TimeoutsController
        {
            model = new TimeoutsModel { pollTimeoutsOnMessages = [new GotUTCTimeMessagePredicate(), new MessagePredicateBase<SceneLoadedMessage>()] },
        };
        Wallet = new CurrencyController { bi = Analytics };
        Arenas = CreateArenas();
    }

    public Sdks Sdks { get; }
    public BIController Analytics { get; }
    public FacebookController SocialNetwork { get; }
    /// <summary>The server-corrected clock; its operations are static, the instance only wakes it.</summary>
    public RealUtcTime ServerClock { get; } = new();
    public InternetConnectionChecker Connectivity { get; }
    public AdsController Ads { get; }
    /// <summary>The request types it serves are the content's, listed with the rewards they pay.</summary>
    public RewardedVideoController RewardedVideos { get; }
    public WebRequestsController WebRequests { get; } = new();
    public TimeoutsController Timeouts { get; }
    public CurrencyController Wallet { get; }
    public AllArenasModel Arenas { get; }
    public ArenasController ArenasController { get; } = new();
    public AllHatsModel Hats { get; } = new();
    public AllSkinsModel Skins { get; } = new();
    public AllAccessoriesModel Accessories { get; } = new();
    /// <summary>Filled by the race content, which owns the materials the looks change.</summary>
    public MaterialPaletteSettings Palettes { get; } = new();

    /// <summary>The controllers among them, in their start-up order, the analytics facade first.</summary>
    public IEnumerable<ScriptableController> Controllers => [Analytics, SocialNetwork, ServerClock, Connectivity, Ads, RewardedVideos, WebRequests, Timeouts, Wallet, ArenasController, Palettes];

    private static AllArenasModel CreateArenas()
    {
        var arenas = new ArenaModel[ArenaTable.Length];
        for (var i = 0; i < arenas.Length; i++)
        {
            arenas[i] = new ArenaModel
            {
                arenaName = ArenaTable[i].Name,
                paletteIndex = i,
                npcCountPerArena = ArenaTable[i].Rivals,
                maxZDistanceFromPlayer = 30,
            };
        }
        return new AllArenasModel
        {
            arenasMinStageLength = new FloatRange(120, 200),
            onboardingArena = arenas[0],
            arenas = arenas[1..],
        };
    }
}
