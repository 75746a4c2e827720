using System.Text.Json;
using Kelto;
using Kelto.Reporting;
using Kelto.ServiceProviders.Facebook;
using Product;
using Sprintfield.Engine.Platform;
using Sprintfield.Game.Services;
using Sprintfield.Game.Services.Local;
using Sprintfield.Game.Tests.State;

namespace Sprintfield.Game.Tests.Progression;

/// <summary>
/// A wallet awake on a started game: a loaded record over in-memory state files, the real state manager, and an
/// analytics facade whose currency events land in a telemetry file.
/// </summary>
internal sealed class WalletRig : IDisposable
{
    private const string CurrencyOperation = "GameAnalytics.EventVirtualCurrency";

    private readonly StateDisk disk = new();
    private readonly StateStart start;
    private readonly LogSink telemetryLog = new(TextWriter.Null);
    private readonly Sdks sdks;
    private readonly BIController bi;

    public WalletRig()
    {
        HalvarinEvents.ResetForTests();
        start = new StateStart(disk);
        sdks = new Sdks(disk.Root, TelemetryFolder, start.World.Time, telemetryLog, new StandInSettings());
        bi = new BIController
        {
            publisherSdk = sdks.Publisher,
            eventAnalyticsSdk = sdks.EventAnalytics,
            facebookController = new FacebookController { sdk = sdks.SocialNetwork },
            telemetry = sdks.AnalyticsTelemetry,
            remoteIntKeys = RemoteKeys.Ints,
        };
        bi.Init();
        Wallet = new CurrencyController { gameStateManager = start.Manager, bi = bi };
        Wallet.OnGameAwake();
    }

    public CurrencyController Wallet { get; }
    public StateStart Start => start;
    public GameState State => start.State;

    /// <summary>The balance in the state file, as the next start would read it.</summary>
    public uint CoinsOnDisk => disk.Read(disk.StateFile).Coins;

    private string TelemetryFolder => Path.Combine(disk.Root, "telemetry");

    public void RunFor(double realSeconds) => start.RunUntil(start.RealTime + realSeconds);

    /// <summary>The publisher's settings load over this remote-config text, as at start-up.</summary>
    public void DeliverRemoteConfig(string json)
    {
        File.WriteAllText(Path.Combine(disk.Root, RemoteConfigFile.FileName), json);
        bi.Halvarin.Start();
        RunFor(sdks.Settings.SettingsLoadDelay);
        sdks.Pump();
    }

    /// <summary>Every currency event so far: flow, currency, amount, item type and item id.</summary>
    public List<(string? Flow, string? Currency, double Amount, string? ItemType, string? ItemId)> CurrencyEvents()
    {
        var events = new List<(string?, string?, double, string?, string?)>();
        var path = Path.Combine(TelemetryFolder, sdks.AnalyticsTelemetry.Name + ".jsonl");
        if (!File.Exists(path)) return events;
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        while (reader.ReadLine() is { } line)
        {
            var root = JsonDocument.Parse(line).RootElement;
            if (root.GetProperty("op").GetString() != CurrencyOperation) continue;
            var args = root.GetProperty("args");
            events.Add((args.GetProperty("flow").GetString(), args.GetProperty("currency").GetString(), args.GetProperty("amount").GetDouble(),
                args.GetProperty("itemType").GetString(), args.GetProperty("itemId").GetString()));
        }
        return events;
    }

    public void Dispose()
    {
        sdks.Dispose();
        telemetryLog.Dispose();
        start.Dispose();
        disk.Dispose();
        HalvarinEvents.ResetForTests();
    }
}
