using Kelto;
using Kelto.Advertising;
using Kelto.Audio;
using Kelto.UI.Messages;
using Kelto.Web.Messages;
using Sprintfield.Engine;
using Sprintfield.Engine.Platform;
using Sprintfield.Game.Services;
using Sprintfield.Game.Services.Local;

namespace Sprintfield.Game.Tests.Services.Ads;

/// <summary>
/// The ads controller and the rewarded-video flow awake over the ad stand-in, as the game wires them, with the
/// start-up component for their routines and an online connectivity tracker. The publisher SDK is not started:
/// tests send its messages themselves. Time moves in 1/60 s frames, each pumping the stand-ins. Every message the
/// flows send is written to <see cref="Journal"/>, in order, briefly ("input off", "started Shop", "paid").
/// </summary>
internal sealed class AdsRig : IDisposable
{
    public const string Placement = "Shop";

    private static readonly (Type Type, Func<object, string> Entry)[] Watched =
    [
        (typeof(RequestDisableInputMessage), _ => "input off"),
        (typeof(RequestEnableInputMessage), _ => "input on"),
        (typeof(RequestShowInfoMessage), message => "info " + ((RequestShowInfoMessage)message).Text),
        (typeof(RewardedVideoStartedMessage), message => "started " + Placed(message)),
        (typeof(RewardedVideoEndedMessage), message => "ended " + Placed(message)),
        (typeof(RewardedVideoFailedMessage), message => "failed " + Placed(message)),
        (typeof(WatchedRewardedVideoMessage), message => "watched " + Placed(message)),
        (typeof(RewardedVideoFinishedAndClosedMessage), message => "finished and closed " + Placed(message)),
        (typeof(RewardedVideoSkippedMessage), message => "skipped " + Placed(message)),
        (typeof(TestVideoPaid), message => "paid " + ((TestVideoPaid)message).Request),
        (typeof(TestVideoNotPaid), message => "not paid " + ((TestVideoNotPaid)message).Request),
        (typeof(RewardedVideoAvailabilityChangedMessage), _ => "availability changed"),
        (typeof(InterstitialReadyMessage), _ => "interstitial ready"),
        (typeof(InterstitialClosedMessage), message => "interstitial closed " + Placed(message)),
        (typeof(InterstitialFailedMessage), message => "interstitial failed " + Placed(message)),
        (typeof(BannerShownMessage), _ => "banner shown"),
        (typeof(BannerHiddenMessage), _ => "banner hidden"),
        (typeof(RequestPauseMusicMessage), _ => "pause music"),
        (typeof(RequestMuteSoundMessage), _ => "mute sound"),
        (typeof(RequestUnpauseMusicMessage), _ => "unpause music"),
        (typeof(RequestUnMuteSoundMessage), _ => "unmute sound"),
    ];

    private readonly StandInFixture fixture;

    public AdsRig(StandInSettings? settings = null)
    {
        fixture = new StandInFixture(settings ?? new StandInSettings { AdLoadDelay = 1f, RewardedVideoDuration = 5f });
        var world = fixture.World.World;
        world.Network = new StandInNetwork(fixture.Settings, world.Network, world.Time);
        // Wired while inactive, so it is created with its model.
        var host = new SceneObject("GameController");
        host.SetActive(false);
        host.AddComponent<GameController>().model = new GameModel { AppleAppId = "1" };
        host.SetActive(true);
        GameState.Instance = new GameState { UserId = "user-1" };

        // First on the hub, so each message is written before what its handlers send in turn.
        var probe = new JournalProbe(Journal);
        foreach (var (type, _) in Watched) GlobalMessagesHub.Instance.Subscribe(type, probe);
        StandIns = new StandIns(fixture.Sdks);
        StandIns.Analytics.Init();
        StandIns.SocialNetwork.OnGameAwake();
        // No probe comes while a test runs, so a set state stays set.
        StandIns.Connectivity.basePollConnectionInterval = 1000;
        StandIns.Connectivity.OnGameAwake();
        Ads.OnGameAwake();
        Videos.rewardedVideoMessages = [new TestVideoRequestPredicate()];
        Videos.OnGameAwake();
    }

    public StandIns StandIns { get; }
    public AdsController Ads => StandIns.Ads;
    public RewardedVideoController Videos => StandIns.RewardedVideos;
    public LocalAdMediationSdk Sdk => (LocalAdMediationSdk)fixture.Sdks.AdMediation;
    public StandInSettings Settings => fixture.Settings;
    public List<string> Journal { get; } = [];
    public List<(LogType Type, string Text)> Log => fixture.World.Lines;
    public IEnumerable<string> Warnings => Log.Where(line => line.Type == LogType.Warning).Select(line => line.Text);

    /// <summary>The journal since the last call.</summary>
    public List<string> Take()
    {
        var taken = new List<string>(Journal);
        Journal.Clear();
        return taken;
    }

    /// <summary>Whole frames of 1/60 s, as many as make up the seconds.</summary>
    public void Seconds(double seconds)
    {
        for (var i = (int)Math.Round(seconds * 60); i > 0; i--) Frame();
    }

    public void Frame()
    {
        fixture.World.Frames(1);
        fixture.Sdks.Pump();
    }

    /// <summary>Past the stand-in's start: a video is available.</summary>
    public void Started()
    {
        Seconds(1.1);
        Take();
    }

    public void Dispatch(object message) => GlobalMessagesHub.Instance.Dispatch(message);

    public void SetConnected(bool connected) => Dispatch(new RequestSetConnectionStateMessage(connected));

    /// <summary>The ad events of the analytics telemetry, as "action placement".</summary>
    public List<string> AdEvents(string kind) => [.. fixture.Lines("analytics")
        .Where(line => line.GetProperty("op").GetString() == "GameAnalytics.Event" + kind)
        .Select(line => line.GetProperty("args"))
        .Select(args => args.GetProperty("action").GetString() + " " + args.GetProperty("placement").GetString())];

    /// <summary>The messages of the analytics error events.</summary>
    public List<string> ErrorEvents() => [.. fixture.Lines("analytics")
        .Where(line => line.GetProperty("op").GetString() == "GameAnalytics.EventError")
        .Select(line => line.GetProperty("args").GetProperty("message").GetString()!)];

    /// <summary>The social network's app events, as "name value".</summary>
    public List<string> SocialEvents() => [.. fixture.Lines("social")
        .Where(line => line.GetProperty("op").GetString() == "LogAppEvent")
        .Select(line => line.GetProperty("args"))
        .Select(args => args.GetProperty("name").GetString() + " " + args.GetProperty("valueToSum"))];

    /// <summary>The ad stand-in's calls, by operation, in order.</summary>
    public List<string> SdkCalls() => [.. fixture.Operations("ads").Where(op => op.StartsWith("call ", StringComparison.Ordinal)).Select(op => op[5..])];

    /// <summary>The same, each followed by its arguments' values.</summary>
    public List<string> SdkCallsWithArguments() => [.. fixture.Lines("ads")
        .Where(line => line.GetProperty("dir").GetString() == "call")
        .Select(line => string.Join(' ', [line.GetProperty("op").GetString()!, .. line.GetProperty("args").EnumerateObject().Select(arg => arg.Value.ToString())]))];

    public void Dispose() => fixture.Dispose();

    private static string? Placed(object message) => ((RewardedVideoMessageBase)message).Placement;

    private sealed class JournalProbe(List<string> journal) : IMessageHandler
    {
        public void OnMessage(object message)
        {
            foreach (var (type, entry) in Watched)
            {
                if (type == message.GetType()) journal.Add(entry(message));
            }
        }
    }
}

/// <summary>A rewarded-video request of the tests' own, named so a reply tells which request it answers.</summary>
internal sealed class TestVideoRequest(string placement, string name = "request") : RequestShowRewardedVideoMessage(placement)
{
    public string Name { get; } = name;

    public override object GenerateSuccessResponseMessage() => new TestVideoPaid(Name);

    public override object GenerateFailedResponseMessage() => new TestVideoNotPaid(Name);
}

internal sealed class TestVideoRequestPredicate : RequestShowRewardedVideoMessagePredicate<TestVideoRequest>;

internal sealed record TestVideoPaid(string Request);

internal sealed record TestVideoNotPaid(string Request);
