using Kelto.Advertising;
using Kelto.Reporting;
using Kelto.Vibration;
using Kelto.ServiceProviders.Facebook;
using Sprintfield.Engine;
using Sprintfield.Engine.Platform;
using Sprintfield.Game.Services.Local;

namespace Sprintfield.Game.Services;

/// <summary>
/// The outside services the game talks to, chosen once at start-up. Today every one is a local stand-in, set by
/// <c>stand-ins.json</c>, reading <c>remote-config.json</c> and writing <c>telemetry/*.jsonl</c> in the data folder;
/// links too, unless <c>stand-ins.json</c> asks for the desktop's opener.
/// Their callbacks wait for <see cref="Pump"/>, once a frame on the main thread.
/// </summary>
public sealed class Sdks : IDisposable
{
    private readonly IPumpedStandIn[] pumped;
    private readonly LocalHaptics localHaptics;
    private readonly LocalAdMediationSdk ads;

    /// <summary>The stand-ins over a data folder (none: no files read or written), driven by the given clocks.</summary>
    public Sdks(string? dataFolder, string? telemetryFolder, GameTime time, ILogSink log, StandInSettings? settings = null)
    {
        Settings = settings ?? (dataFolder is null ? new StandInSettings() : StandInSettings.Load(Path.Combine(dataFolder, StandInSettings.FileName)));
        Settings.ReportSecrets();
        Telemetry = new TelemetryLog(telemetryFolder, time, log);
        AnalyticsTelemetry = Telemetry.Channel("analytics");
        var publisher = new LocalPublisherSdk(dataFolder is null ? null : Path.Combine(dataFolder, RemoteConfigFile.FileName), Settings, Telemetry.Channel("publisher"), time);
        ads = new LocalAdMediationSdk(Settings, Telemetry.Channel("ads"), time);
        Publisher = publisher;
        AdMediation = ads;
        Attribution = new LocalAttributionSdk(AnalyticsTelemetry);
        EventAnalytics = new LocalEventAnalyticsSdk(AnalyticsTelemetry);
        localHaptics = new LocalHaptics(Telemetry.Channel("haptics"), time);
        var social = new LocalSocialNetworkSdk(Settings, Telemetry.Channel("social"), time);
        SocialNetwork = social;
        LinksStandIn = new LocalLinkOpener(Telemetry.Channel("links"));
        pumped = [publisher, ads, social];
    }

    public StandInSettings Settings { get; }
    public TelemetryLog Telemetry { get; }
    /// <summary>The event-analytics and attribution stand-ins write here, and the publisher's progression hook.</summary>
    public TelemetryChannel AnalyticsTelemetry { get; }
    public IPublisherSdk Publisher { get; }
    public IAdMediationSdk AdMediation { get; }
    /// <summary>The platform's advertising id, which this machine does not have.</summary>
    public IAdvertisingIdService AdvertisingId { get; } = new LocalAdvertisingIdService();
    public IAttributionSdk Attribution { get; }
    public IEventAnalyticsSdk EventAnalytics { get; }
    /// <summary>The platform's haptics: telemetry and a flash at the window's edge.</summary>
    public IHapticsLibrary Haptics => localHaptics;
    public ISocialNetworkSdk SocialNetwork { get; }
    /// <summary>Records the links the game opens, unless the settings ask for the desktop's opener.</summary>
    public LocalLinkOpener LinksStandIn { get; }

    /// <summary>The ad stand-in's loads and shows fail whenever this answers false (by default: while the settings say offline).</summary>
    public void FollowConnectivity(Func<bool> isConnected) => ads.IsConnected = isConnected;

    /// <summary>
    /// The stand-ins over the world's data folders, pumped every frame by an object kept across scene loads, and the
    /// network stand-in in front of the world's network.
    /// </summary>
    public static Sdks Install(World world)
    {
        var folders = world.Folders;
        var sdks = new Sdks(folders?.Root, folders?.TelemetryPath, world.Time, world.Log);
        world.Network = new StandInNetwork(sdks.Settings, world.Network, world.Time);
        // Wired while inactive, so the pump is created with its stand-ins.
        var pump = new SceneObject(nameof(SdksPump), world.Scenes.Persistent);
        pump.SetActive(false);
        pump.AddComponent<SdksPump>().sdks = sdks;
        pump.SetActive(true);
        HapticsMarker.Place(world.Scenes.Persistent, sdks.localHaptics);
        BannerStrip.Place(world, sdks.ads);
        AdOverlay.Place(world, sdks.ads);
        if (sdks.Settings.OpenLinks)
        {
            world.Links.Opener = new SystemLinkOpener(world.Log);
        }
        else
        {
            world.Links.Opener = sdks.LinksStandIn;
            LinkNotice.Place(world, sdks.LinksStandIn);
        }
        return sdks;
    }

    /// <summary>Runs every callback that has come due; allocates nothing when none has.</summary>
    public void Pump()
    {
        foreach (var standIn in pumped) standIn.Pump();
    }

    public void Dispose() => Telemetry.Dispose();
}
